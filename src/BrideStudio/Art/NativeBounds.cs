namespace BrideStudio.Art;

/// <summary>A rectangle in a picture's native pixels (origin top left).</summary>
public readonly record struct NativeBounds(float X, float Y, float Width, float Height)
{
    /// <summary>One past the right edge.</summary>
    public float Right => X + Width;
    /// <summary>One past the bottom edge.</summary>
    public float Bottom => Y + Height;

    /// <summary>Whether the rectangles share some area.</summary>
    public bool Overlaps(NativeBounds other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}
