using System.Runtime.InteropServices;

namespace BrideStudio.Game.Painting;

/// <summary>
/// The circular brush stamp over an RGBA buffer, row by row: each row of the disc is clipped once
/// and its alpha bytes are written as one run. Only alpha changes.
/// </summary>
public sealed class CircleStamp
{
    private readonly DiscShape _shape = new();

    /// <summary>Sets the alpha of every pixel of the disc to <paramref name="alpha"/>.</summary>
    public void Paint(Span<byte> pixels, int width, int height, int cx, int cy, int radius, byte alpha)
    {
        var words = Words(pixels, width, height);
        _shape.Fit(radius);
        foreach (var row in _shape.Rows(cx, cy, width, height))
            AlphaSpans.Set(words.Slice(row.PixelIndex(width), row.Length), alpha);
    }

    /// <summary>Gives every pixel of the disc the alpha of the same pixel of <paramref name="source"/> (a buffer of the same size).</summary>
    public void CopyAlpha(Span<byte> pixels, ReadOnlySpan<byte> source, int width, int height, int cx, int cy, int radius)
    {
        var words = Words(pixels, width, height);
        if (source.Length != pixels.Length) throw new ArgumentException("source and canvas differ in size", nameof(source));
        var from = MemoryMarshal.Cast<byte, uint>(source);
        _shape.Fit(radius);
        foreach (var row in _shape.Rows(cx, cy, width, height))
        {
            var index = row.PixelIndex(width);
            AlphaSpans.Copy(words.Slice(index, row.Length), from.Slice(index, row.Length));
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
