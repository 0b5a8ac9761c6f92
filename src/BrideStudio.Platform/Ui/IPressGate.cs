namespace BrideStudio.Platform.Ui;

/// <summary>
/// A behaviour whose bound operations ignore presses for a while (a paused scene, a busy flag). The
/// operations return early by this same answer, and the event system and automation ask it too, so
/// a control that would ignore a press is never called pressable.
/// </summary>
public interface IPressGate
{
    /// <summary>Why <paramref name="operation"/> with <paramref name="argument"/> would ignore a press now, or null when it acts.</summary>
    string? IgnoresPress(string operation, int? argument);
}
