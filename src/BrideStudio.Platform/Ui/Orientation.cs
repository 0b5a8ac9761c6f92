namespace BrideStudio.Platform.Ui;

/// <summary>
/// The axis of a slider or scrollbar. Horizontal: value 0 at the left, 1 at the right. Vertical:
/// value 0 at the bottom, 1 at the top.
/// </summary>
public enum Orientation { Horizontal, Vertical }
