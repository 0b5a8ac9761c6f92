namespace BrideStudio.Window;

/// <summary>A rectangle of the desktop in screen pixels (a monitor), origin top left.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    /// <summary>One past the right-most column.</summary>
    public int Right => X + Width;

    /// <summary>One past the bottom row.</summary>
    public int Bottom => Y + Height;
}
