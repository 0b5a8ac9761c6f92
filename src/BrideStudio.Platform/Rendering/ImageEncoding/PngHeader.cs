using System.Buffers.Binary;

namespace BrideStudio.Platform.Rendering.ImageEncoding;

/// <summary>What reading a PNG header found.</summary>
public enum PngHeaderStatus
{
    /// <summary>A header of a size a decoder may be given.</summary>
    Fit,

    /// <summary>The file does not start as a PNG does.</summary>
    NotPng,

    /// <summary>A PNG signature, but no whole header after it.</summary>
    Damaged,

    /// <summary>A header claiming more pixels than <see cref="PngHeader.MaxSide"/> and <see cref="PngHeader.MaxPixels"/> allow.</summary>
    TooLarge,
}

/// <summary>
/// What a PNG file's first chunk says about its picture, read before anything is decoded, so that
/// a file claiming a huge picture is refused before its pixels are given any memory.
/// </summary>
/// <param name="Width">Pixels across, as the file claims.</param>
/// <param name="Height">Pixels down, as the file claims.</param>
/// <param name="BitDepth">Bits per sample.</param>
/// <param name="ColourType">0 grey, 2 RGB, 3 palette, 4 grey and alpha, 6 RGBA.</param>
/// <param name="Interlaced">Whether the rows are stored interlaced.</param>
public readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColourType, bool Interlaced)
{
    /// <summary>The longest side a decoder is given: a 3840 x 2160 export and far more pass.</summary>
    public const int MaxSide = 16_384;

    /// <summary>The most pixels a decoder is given: twice a 3840 x 2160 export (about 66 MB of RGBA).</summary>
    public const long MaxPixels = 2L * 3840 * 2160;

    /// <summary>The eight bytes every PNG file starts with.</summary>
    public static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Whether <paramref name="file"/> starts as a PNG file does.</summary>
    public static bool HasSignature(ReadOnlySpan<byte> file) => file.StartsWith(Signature);

    /// <summary>
    /// Reads the header of <paramref name="file"/>; false with the reason when it is not a PNG, is cut
    /// short, or claims a size outside <see cref="MaxSide"/> and <see cref="MaxPixels"/>.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out PngHeader header, out string problem) =>
        Read(file, out header, out problem) == PngHeaderStatus.Fit;

    /// <summary>As <see cref="TryRead"/>, saying which way the header failed.</summary>
    public static PngHeaderStatus Read(ReadOnlySpan<byte> file, out PngHeader header, out string problem)
    {
        header = default;
        if (!HasSignature(file))
        {
            problem = "it is not a PNG file";
            return PngHeaderStatus.NotPng;
        }
        // Length, "IHDR", 13 bytes of header, CRC.
        if (file.Length < 8 + 8 + 13 || !file.Slice(12, 4).SequenceEqual("IHDR"u8)
            || BinaryPrimitives.ReadUInt32BigEndian(file[8..]) != 13)
        {
            problem = "its PNG header is missing or damaged";
            return PngHeaderStatus.Damaged;
        }
        var body = file.Slice(16, 13);
        var width = BinaryPrimitives.ReadUInt32BigEndian(body);
        var height = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        if (width == 0 || height == 0 || width > MaxSide || height > MaxSide || (long)width * height > MaxPixels)
        {
            problem = $"its header claims a picture of {width} x {height} pixels, more than a photo can be";
            return PngHeaderStatus.TooLarge;
        }
        header = new PngHeader((int)width, (int)height, body[8], body[9], body[12] != 0);
        problem = "";
        return PngHeaderStatus.Fit;
    }
}
