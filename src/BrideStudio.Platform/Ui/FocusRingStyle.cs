using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// How the focus ring is drawn around the focused button: a soft glow, the ring, and a thin edge
/// inside it that keeps the ring readable on light and dark art. Widths and the gap are in canvas units.
/// </summary>
public sealed record FocusRingStyle(Color Glow, Color Ring, Color Edge, float Gap = 6, float Width = 4, float GlowWidth = 12)
{
    /// <summary>A plain white ring, for worlds whose game sets none.</summary>
    public static FocusRingStyle Plain { get; } = new(new Color(1, 1, 1, 0.35f), Color.White, new Color(0, 0, 0, 0.6f));
}
