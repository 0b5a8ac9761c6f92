using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// How the focus ring is drawn around the focused button: an outer band, a thin edge on both sides
/// of the ring that keeps it readable on light and dark art, and the ring. Widths and the gap are in
/// canvas units. Give opaque colours: a translucent band shows where its segments overlap.
/// </summary>
public sealed record FocusRingStyle(Color Outer, Color Ring, Color Edge, float Gap = 6, float Width = 5, float OuterWidth = 11, float EdgeWidth = 1.5f)
{
    /// <summary>A plain white ring, for worlds whose game sets none.</summary>
    public static FocusRingStyle Plain { get; } = new(new Color(0.2f, 0.2f, 0.2f), Color.White, Color.Black);
}
