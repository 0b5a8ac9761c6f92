namespace BrideStudio.Window;

/// <summary>An area of a picture in texture coordinates: u from the left, v from the bottom, min to max.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    /// <summary>The whole picture.</summary>
    public static UvRect Full => new(0, 0, 1, 1);

    /// <summary>True when the area holds nothing.</summary>
    public bool IsEmpty => U1 <= U0 || V1 <= V0;

    /// <summary>The area both hold.</summary>
    public UvRect Intersect(UvRect other) =>
        new(MathF.Max(U0, other.U0), MathF.Max(V0, other.V0), MathF.Min(U1, other.U1), MathF.Min(V1, other.V1));

    /// <summary>The area of a raster of <paramref name="width"/> x <paramref name="height"/> pixels between pixel x0..x1 and y0..y1 (rows from the top).</summary>
    public static UvRect FromPixels(float x0, float y0, float x1, float y1, float width, float height) =>
        new(x0 / width, 1f - y1 / height, x1 / width, 1f - y0 / height);
}
