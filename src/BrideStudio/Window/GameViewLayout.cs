using System.Numerics;

namespace BrideStudio.Window;

/// <summary>
/// Where the 16:9 game view sits in a window of any size: as large as fits up to
/// <see cref="MaxWidth"/> x <see cref="MaxHeight"/>, centred, with black bars on the two sides or
/// above and below. All in whole window pixels, origin top left.
/// </summary>
public readonly record struct GameViewLayout(int WindowWidth, int WindowHeight, int X, int Y, int Width, int Height)
{
    /// <summary>The game view's aspect ratio.</summary>
    public const float Aspect = 16f / 9f;

    /// <summary>The widest game view (8K, the largest --size).</summary>
    public const int MaxWidth = 7680;

    /// <summary>The tallest game view.</summary>
    public const int MaxHeight = 4320;

    /// <summary>The layout for a window of <paramref name="windowWidth"/> x <paramref name="windowHeight"/> pixels.</summary>
    public static GameViewLayout For(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(0, windowWidth);
        windowHeight = Math.Max(0, windowHeight);
        // A larger window (a virtual display allows any size) gets wider bars: past 8K the GPU's
        // viewport limit, the art's raster scale and a screenshot's size would have no bound.
        var fitWidth = Math.Min(windowWidth, MaxWidth);
        var fitHeight = Math.Min(windowHeight, MaxHeight);
        int w, h;
        if (fitWidth >= fitHeight * Aspect)
        {
            h = fitHeight;
            w = Math.Min(fitWidth, (int)MathF.Round(h * Aspect));
        }
        else
        {
            w = fitWidth;
            h = Math.Min(fitHeight, (int)MathF.Round(w / Aspect));
        }
        return new GameViewLayout(windowWidth, windowHeight, (windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Whether there is anything to draw (a minimised window has no area).</summary>
    public bool HasArea => Width > 0 && Height > 0;

    /// <summary>The game view's size in pixels.</summary>
    public Vector2 ViewSize => new(Width, Height);

    /// <summary>A window pixel in game-view pixels (outside the view on the bars).</summary>
    public Vector2 WindowToView(Vector2 window) => new(window.X - X, window.Y - Y);

    /// <summary>A game-view pixel in window pixels.</summary>
    public Vector2 ViewToWindow(Vector2 view) => new(view.X + X, view.Y + Y);
}
