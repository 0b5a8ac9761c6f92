namespace BrideStudio.Game.Painting;

/// <summary>
/// The circular brush as row extents: the offsets dx, dy from -r to r - 1 with dx² + dy² ≤ r².
/// Row dy covers dx from -m to min(m, r - 1) with m = ⌊√(r² - dy²)⌋. The tables are rebuilt only
/// when the radius changes, so stamping with a steady brush allocates nothing.
/// </summary>
public sealed class DiscShape
{
    private int[] _left = [];
    private int[] _right = [];

    public int Radius { get; private set; } = -1;

    /// <summary>Makes the tables fit <paramref name="radius"/> (at least 0).</summary>
    public void Fit(int radius)
    {
        radius = Math.Max(radius, 0);
        if (radius == Radius) return;
        if (_left.Length < 2 * radius)
        {
            _left = new int[2 * radius];
            _right = new int[2 * radius];
        }
        var rr = (long)radius * radius;
        for (var dy = -radius; dy < radius; dy++)
        {
            var m = FloorSqrt(rr - (long)dy * dy);
            _left[dy + radius] = m;
            _right[dy + radius] = Math.Min(m, radius - 1);
        }
        Radius = radius;
    }

    /// <summary>How far row dy reaches left of the centre (as a positive count).</summary>
    public int LeftReach(int dy) => _left[dy + Radius];

    /// <summary>How far row dy reaches right of the centre.</summary>
    public int RightReach(int dy) => _right[dy + Radius];

    /// <summary>The left reaches by row, from dy = −r.</summary>
    internal ReadOnlySpan<int> LeftReaches => _left.AsSpan(0, 2 * Radius);

    /// <summary>The right reaches by row, from dy = −r.</summary>
    internal ReadOnlySpan<int> RightReaches => _right.AsSpan(0, 2 * Radius);

    /// <summary>The rows of the disc at (cx, cy) that fall inside a width × height canvas, each clipped to it.</summary>
    public DiscRows Rows(int cx, int cy, int width, int height) => new(this, cx, cy, width, height);

    /// <summary>
    /// The disc's rows (as dy + r, end exclusive) that lie on the canvas, or false when the disc
    /// misses it; afterwards cx and cy are small enough for int arithmetic per row.
    /// </summary>
    internal bool ClipRows(int cx, int cy, int width, int height, out int first, out int end)
    {
        var r = Radius;
        first = end = 0;
        if ((long)cx + r < 0 || (long)cx - r >= width || (long)cy + r <= 0 || (long)cy - r >= height) return false;
        first = Math.Max(0, r - cy);
        end = Math.Min(2 * r, r + height - cy);
        return first < end;
    }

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
    private readonly int _cx;
    private readonly int _cy;
    private readonly int _width;
    private readonly int _end;
    private int _row;

    internal DiscRows(DiscShape shape, int cx, int cy, int width, int height)
    {
        _shape = shape;
        _cx = cx;
        _cy = cy;
        _width = width;
        if (!shape.ClipRows(cx, cy, width, height, out _row, out _end)) _row = _end = 0;
        Current = default;
    }

    public DiscRow Current { get; private set; }

    public readonly DiscRows GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_row < _end)
        {
            var dy = _row++ - _shape.Radius;
            var left = Math.Max(_cx - _shape.LeftReach(dy), 0);
            var right = Math.Min(_cx + _shape.RightReach(dy), _width - 1);
            if (left > right) continue;
            Current = new DiscRow(_cy + dy, left, right - left + 1);
            return true;
        }
        return false;
    }
}
