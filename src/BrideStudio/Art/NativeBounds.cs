namespace BrideStudio.Art;

/// <summary>A rectangle in a picture's native pixels (origin top left).</summary>
public readonly record struct NativeBounds(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    /// <summary>Whether the rectangles share some area.</summary>
    public bool Overlaps(NativeBounds other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}
