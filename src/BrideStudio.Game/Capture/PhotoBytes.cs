using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Game.Capture;

/// <summary>The bytes of a photo file in each of the capture's formats, from the captured pixels.</summary>
public static class PhotoBytes
{
    /// <summary>Whether <paramref name="encoder"/> can write <paramref name="format"/>.</summary>
    public static bool CanEncode(CameraScript.Format format, IImageEncoder encoder) =>
        format != CameraScript.Format.JPG || encoder.CanEncodeJpeg;

    /// <summary>
    /// The file bytes in <paramref name="format"/> of <paramref name="rgba"/>, pixels of <paramref name="width"/> x
    /// <paramref name="height"/> as RGBA, bottom row first (alpha is left out). Reads nothing else, so it may run on any thread.
    /// </summary>
    /// <exception cref="NotSupportedException">The encoder cannot write the format (see <see cref="CanEncode"/>).</exception>
    public static byte[] Encode(CameraScript.Format format, byte[] rgba, int width, int height, IImageEncoder encoder)
    {
        var rgb = Rgb24(rgba, width * height);
        var image = new RawImage(rgb, width, height, PixelChannels.Rgb, RowOrder.BottomUp);
        return format switch
        {
            CameraScript.Format.PNG => encoder.EncodePng(image),
            CameraScript.Format.JPG => encoder.EncodeJpeg(image),
            CameraScript.Format.RAW => rgb,
            _ => Ppm(rgb, width, height),
        };
    }

    /// <summary>"P6\n{width} {height}\n255\n" in ASCII.</summary>
    public static byte[] PpmHeader(int width, int height) =>
        Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture, $"P6\n{width} {height}\n255\n"));

    /// <summary>The first <paramref name="pixels"/> RGBA pixels as R, G, B bytes, in the same order, as an RGB24 texture holds them.</summary>
    // A capture runs a few times a session, never long enough to be tiered up: compile it optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Rgb24(byte[] rgba, int pixels)
    {
        var rgb = new byte[pixels * 3];
        for (int s = 0, d = 0; d < rgb.Length; s += 4, d += 3)
        {
            rgb[d] = rgba[s];
            rgb[d + 1] = rgba[s + 1];
            rgb[d + 2] = rgba[s + 2];
        }
        return rgb;
    }

    /// <summary>Sets every alpha to opaque, as a texture without an alpha channel shows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MakeOpaque(Texture2D texture)
    {
        // Whole pixels at a time: the press frame does this to a million of them.
        var words = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        var lanes = Vector<uint>.Count;
        var mask = new Vector<uint>(alpha);
        var i = 0;
        for (; i + lanes <= words.Length; i += lanes) (new Vector<uint>(words[i..]) | mask).CopyTo(words[i..]);
        for (; i < words.Length; i++) words[i] |= alpha;
        texture.Apply();
    }

    private static byte[] Ppm(byte[] rgb, int width, int height)
    {
        var header = PpmHeader(width, height);
        var file = new byte[header.Length + rgb.Length];
        header.CopyTo(file, 0);
        rgb.CopyTo(file, header.Length);
        return file;
    }
}
