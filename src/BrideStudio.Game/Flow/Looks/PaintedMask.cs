using System.IO.Compression;

namespace BrideStudio.Game.Flow.Looks;

/// <summary>
/// One bit per canvas pixel, row 0 at the bottom, eight pixels to a byte from its lowest bit; a set
/// bit is a painted pixel. Stored deflated: a few strokes over a canvas take a few hundred bytes.
/// </summary>
public sealed class PaintedMask : IEquatable<PaintedMask>
{
    private readonly byte[] _bits;

    private PaintedMask(int width, int height, byte[] bits)
    {
        Width = width;
        Height = height;
        _bits = bits;
    }

    public int Width { get; }
    public int Height { get; }

    public static int ByteLength(int width, int height) => (int)(((long)width * height + 7) / 8);

    /// <summary>The mask of the pixels for which <paramref name="painted"/> holds.</summary>
    public static PaintedMask From(int width, int height, Func<int, bool> painted)
    {
        var bits = new byte[ByteLength(width, height)];
        for (var i = 0; i < width * height; i++)
            if (painted(i)) bits[i >> 3] |= (byte)(1 << (i & 7));
        return new PaintedMask(width, height, bits);
    }

    public bool this[int pixel] => (_bits[pixel >> 3] & (1 << (pixel & 7))) != 0;

    public int PaintedCount => _bits.Sum(b => System.Numerics.BitOperations.PopCount(b));

    public byte[] Deflate()
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(_bits);
        return packed.ToArray();
    }

    /// <summary>The mask packed by <see cref="Deflate"/>; null when the bytes do not unpack to exactly the canvas's bits.</summary>
    public static PaintedMask? Inflate(int width, int height, ReadOnlySpan<byte> packed)
    {
        var bits = new byte[ByteLength(width, height)];
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
            var filled = 0;
            int n;
            while (filled < bits.Length && (n = deflate.Read(bits, filled, bits.Length - filled)) > 0) filled += n;
            // Never more than the canvas holds: a byte past it is refused, not read on.
            if (filled != bits.Length || deflate.ReadByte() >= 0) return null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
        return new PaintedMask(width, height, bits);
    }

    public bool Equals(PaintedMask? other) =>
        other is not null && Width == other.Width && Height == other.Height && _bits.AsSpan().SequenceEqual(other._bits);

    public override bool Equals(object? obj) => Equals(obj as PaintedMask);

    public override int GetHashCode() => HashCode.Combine(Width, Height, PaintedCount);
}
