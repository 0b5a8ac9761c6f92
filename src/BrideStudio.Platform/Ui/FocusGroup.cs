namespace BrideStudio.Platform.Ui;

/// <summary>
/// Makes the buttons under this object one stop of the Tab key, like a list box: Tab enters the
/// group at the button focused there last (or its first), the arrow keys move between its buttons,
/// and a button scrolled out of its scroll view is scrolled into view when it takes the focus.
/// Buttons under no group are each a Tab stop of their own.
/// </summary>
public sealed class FocusGroup : Core.Behaviour
{
    /// <summary>How round the focus ring is around this group's buttons: 0 square corners, 1 a circle or a pill.</summary>
    public float RingRoundness { get; set; } = 1;

    /// <summary>The button of this group focused last, where Tab comes back in.</summary>
    internal Selectable? LastFocused { get; set; }
}
