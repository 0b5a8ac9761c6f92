namespace BrideStudio.Game.Painting;

/// <summary>
/// The circular brush as row extents: the offsets dx, dy from -r to r - 1 with dx² + dy² ≤ r².
/// Row dy covers dx from -m to min(m, r - 1) with m = ⌊√(r² - dy²)⌋. The table is rebuilt only
/// when the radius changes, so stamping with a steady brush allocates nothing.
/// </summary>
public sealed class DiscShape
{
    private int[] _halfWidths = [];

    public int Radius { get; private set; } = -1;

    /// <summary>Makes the table fit <paramref name="radius"/> (at least 0).</summary>
    public void Fit(int radius)
    {
        radius = Math.Max(radius, 0);
        if (radius == Radius) return;
        if (_halfWidths.Length < radius + 1) _halfWidths = new int[radius + 1];
        var rr = (long)radius * radius;
        for (var dy = 0; dy <= radius; dy++) _halfWidths[dy] = FloorSqrt(rr - (long)dy * dy);
        Radius = radius;
    }

    /// <summary>⌊√(r² − dy²)⌋ for |dy| ≤ r.</summary>
    public int HalfWidth(int dy) => _halfWidths[Math.Abs(dy)];

    /// <summary>The rows of the disc at (cx, cy) that fall inside a width × height canvas, each clipped to it.</summary>
    public DiscRows Rows(int cx, int cy, int width, int height) => new(this, cx, cy, width, height);

    private static int FloorSqrt(long value)
    {
        var m = (long)Math.Sqrt(value);
        while (m * m > value) m--;
        while ((m + 1) * (m + 1) <= value) m++;
        return (int)m;
    }
}

/// <summary>One clipped row of a disc: pixels <see cref="X"/> to <see cref="X"/> + <see cref="Length"/> − 1 of row <see cref="Y"/>.</summary>
public readonly record struct DiscRow(int Y, int X, int Length)
{
    /// <summary>Index of the row's first pixel in a buffer of 32-bit pixels.</summary>
    public int PixelIndex(int width) => X + Y * width;
}

/// <summary>Enumerates the clipped rows of a disc without allocating.</summary>
public struct DiscRows
{
    private readonly DiscShape _shape;
    private readonly long _cx;
    private readonly long _cy;
    private readonly int _width;
    private readonly int _dyEnd;
    private int _dy;

    internal DiscRows(DiscShape shape, int cx, int cy, int width, int height)
    {
        _shape = shape;
        _cx = cx;
        _cy = cy;
        _width = width;
        var r = shape.Radius;
        // Rows outside the canvas are dropped once here, not tested per pixel.
        _dy = (int)Math.Clamp(-(long)cy, -r, r);
        _dyEnd = (int)Math.Clamp(height - (long)cy, -r, r);
        Current = default;
    }

    public DiscRow Current { get; private set; }

    public readonly DiscRows GetEnumerator() => this;

    public bool MoveNext()
    {
        var r = _shape.Radius;
        while (_dy < _dyEnd)
        {
            var dy = _dy++;
            var m = _shape.HalfWidth(dy);
            var left = Math.Max(_cx - m, 0);
            var right = Math.Min(_cx + Math.Min(m, r - 1), _width - 1L);
            if (left > right) continue;
            Current = new DiscRow((int)(_cy + dy), (int)left, (int)(right - left + 1));
            return true;
        }
        return false;
    }
}
