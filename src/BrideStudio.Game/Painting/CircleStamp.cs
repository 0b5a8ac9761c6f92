using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BrideStudio.Game.Painting;

/// <summary>
/// The circular brush stamp over an RGBA buffer, row by row: the rows on the canvas are found
/// once, each row is clipped once, and its alpha bytes are written as one run. Only alpha changes.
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
