namespace BrideStudio.Window;

/// <summary>
/// Where the window sits: the top-left corner of its inner area and its size in screen pixels
/// (the windowed size, also while it covers the screen), and whether it is in full screen.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The smallest window the game lays out in.</summary>
    public const int MinWidth = 320, MinHeight = 180;

    /// <summary>
    /// This placement moved and shrunk to lie whole on one of <paramref name="monitors"/>: the one
    /// it overlaps most, or, when it is on none of them (a monitor unplugged since), centred on the first.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<ScreenArea> monitors)
    {
        if (monitors.Count == 0) return this;
        var best = -1;
        long most = 0;
        for (var i = 0; i < monitors.Count; i++)
        {
            var overlap = OverlapWith(monitors[i]);
            if (overlap > most) (best, most) = (i, overlap);
        }
        var screen = monitors[Math.Max(best, 0)];
        var width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, screen.Width));
        var height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, screen.Height));
        if (best < 0)
            return this with { X = screen.X + (screen.Width - width) / 2, Y = screen.Y + (screen.Height - height) / 2, Width = width, Height = height };
        return this with
        {
            X = Math.Clamp(X, screen.X, Math.Max(screen.X, screen.Right - width)),
            Y = Math.Clamp(Y, screen.Y, Math.Max(screen.Y, screen.Bottom - height)),
            Width = width,
            Height = height,
        };
    }

    private long OverlapWith(ScreenArea screen)
    {
        long w = Math.Min((long)X + Width, screen.Right) - Math.Max(X, screen.X);
        long h = Math.Min((long)Y + Height, screen.Bottom) - Math.Max(Y, screen.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
