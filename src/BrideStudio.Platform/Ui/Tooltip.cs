namespace BrideStudio.Platform.Ui;

/// <summary>Which side of its control a tooltip shows on, when there is room there.</summary>
public enum TooltipSide { Below, Above, Right, Left }

/// <summary>
/// The name of a control that shows only a picture, shown by the scene's <see cref="TooltipPresenter"/>
/// after the pointer has rested on the control a moment (or the keyboard focus has).
/// </summary>
public sealed class Tooltip : Core.Behaviour
{
    public string Text { get; set; } = "";

    public TooltipSide Side { get; set; } = TooltipSide.Below;
}
