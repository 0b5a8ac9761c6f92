using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BrideStudio.Game.Painting;

/// <summary>
/// The circular brush stamp over an RGBA buffer, row by row: the rows on the canvas are found
/// once, each row is clipped once, and its alpha bytes are written as one run. Only alpha changes.
/// A disc wholly inside the canvas (most stamps) skips the clipping: for small brushes it costs
/// as much as the writes.
/// </summary>
public sealed class CircleStamp
{
    private readonly DiscShape _shape = new();

    /// <summary>Sets the alpha of every pixel of the disc to <paramref name="alpha"/>.</summary>
    public void Paint(Span<byte> pixels, int width, int height, int cx, int cy, int radius, byte alpha)
    {
        var words = Words(pixels, width, height);
        _shape.Fit(radius);
        if (!_shape.ClipRows(cx, cy, width, height, out var first, out var end)) return;
        var alphaBits = RgbaLayout.AlphaBits(alpha);
        ref var origin = ref MemoryMarshal.GetReference(words);
        if (IsInside(cx, first, end, radius, width))
        {
            PaintInside(ref Unsafe.Add(ref origin, (cy - radius) * width + cx), width, alphaBits);
            return;
        }
        var lefts = _shape.LeftReaches;
        var rights = _shape.RightReaches;
        var rowStart = (cy - radius + first) * width;
        for (var k = first; k < end; k++, rowStart += width)
        {
            var left = Math.Max(cx - lefts[k], 0);
            var right = Math.Min(cx + rights[k], width - 1);
            if (left <= right) AlphaSpans.Set(ref Unsafe.Add(ref origin, rowStart + left), right - left + 1, alphaBits);
        }
    }

    /// <summary>Gives every pixel of the disc the alpha of the same pixel of <paramref name="source"/> (a buffer of the same size).</summary>
    public void CopyAlpha(Span<byte> pixels, ReadOnlySpan<byte> source, int width, int height, int cx, int cy, int radius)
    {
        var words = Words(pixels, width, height);
        if (source.Length != pixels.Length) throw new ArgumentException("source and canvas differ in size", nameof(source));
        _shape.Fit(radius);
        if (!_shape.ClipRows(cx, cy, width, height, out var first, out var end)) return;
        ref var origin = ref MemoryMarshal.GetReference(words);
        ref var from = ref Unsafe.As<byte, uint>(ref MemoryMarshal.GetReference(source));
        if (IsInside(cx, first, end, radius, width))
        {
            var centre = (cy - radius) * width + cx;
            CopyInside(ref Unsafe.Add(ref origin, centre), ref Unsafe.Add(ref from, centre), width);
            return;
        }
        var lefts = _shape.LeftReaches;
        var rights = _shape.RightReaches;
        var rowStart = (cy - radius + first) * width;
        for (var k = first; k < end; k++, rowStart += width)
        {
            var left = Math.Max(cx - lefts[k], 0);
            var right = Math.Min(cx + rights[k], width - 1);
            if (left > right) continue;
            var at = rowStart + left;
            AlphaSpans.Copy(ref Unsafe.Add(ref origin, at), ref Unsafe.Add(ref from, at), right - left + 1);
        }
    }

    /// <summary>Whether no row of the disc needs clipping: all rows on the canvas, the widest (reaching r left, r − 1 right) too.</summary>
    private static bool IsInside(int cx, int first, int end, int radius, int width) =>
        first == 0 && end == 2 * radius && cx >= radius && cx + radius <= width;

    /// <param name="centre">The pixel under the centre column in the disc's top row.</param>
    private void PaintInside(ref uint centre, int width, uint alphaBits)
    {
        ref var left = ref MemoryMarshal.GetReference(_shape.LeftReaches);
        ref var right = ref MemoryMarshal.GetReference(_shape.RightReaches);
        var rows = 2 * _shape.Radius;
        for (var k = 0; k < rows; k++, centre = ref Unsafe.Add(ref centre, width))
        {
            var reach = Unsafe.Add(ref left, k);
            AlphaSpans.Set(ref Unsafe.Subtract(ref centre, reach), reach + Unsafe.Add(ref right, k) + 1, alphaBits);
        }
    }

    private void CopyInside(ref uint centre, ref uint from, int width)
    {
        ref var left = ref MemoryMarshal.GetReference(_shape.LeftReaches);
        ref var right = ref MemoryMarshal.GetReference(_shape.RightReaches);
        var rows = 2 * _shape.Radius;
        for (var k = 0; k < rows; k++, centre = ref Unsafe.Add(ref centre, width), from = ref Unsafe.Add(ref from, width))
        {
            var reach = Unsafe.Add(ref left, k);
            AlphaSpans.Copy(ref Unsafe.Subtract(ref centre, reach), ref Unsafe.Subtract(ref from, reach), reach + Unsafe.Add(ref right, k) + 1);
        }
    }

    /// <summary>The disc's clipped rows, for stamps that decide pixel by pixel.</summary>
    public DiscRows Rows(int width, int height, int cx, int cy, int radius)
    {
        _shape.Fit(radius);
        return _shape.Rows(cx, cy, width, height);
    }

    private static Span<uint> Words(Span<byte> pixels, int width, int height)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"{pixels.Length} bytes are not a {width}x{height} RGBA canvas", nameof(pixels));
        return MemoryMarshal.Cast<byte, uint>(pixels);
    }
}
