namespace BrideStudio.Platform.Ui;

/// <summary>
/// What became of the last press: the control it went down on (null when it landed on no control),
/// whether that control's bound operations were called and acted, and if not, why.
/// </summary>
public sealed record PressReport(Selectable? Pressed, bool Acted, string Why)
{
    public static readonly PressReport None = new(null, false, "no press has been made");
}
