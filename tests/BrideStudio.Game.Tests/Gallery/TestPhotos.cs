using System.Buffers.Binary;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Game.Tests.Gallery;

/// <summary>Photo files for the gallery's tests: real PNGs of one colour, and the hostile files a photos folder may hold.</summary>
internal static class TestPhotos
{
    public static byte[] Png(int width, int height, byte r = 200, byte g = 40, byte b = 90)
    {
        var pixels = new byte[width * height * 3];
        for (var i = 0; i < pixels.Length; i += 3)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
        }
        return new ManagedPngEncoder().EncodePng(new RawImage(pixels, width, height, PixelChannels.Rgb, RowOrder.TopDown));
    }

    /// <summary>A PNG whose header claims <paramref name="width"/> x <paramref name="height"/> pixels over the data of a small one.</summary>
    public static byte[] Claiming(int width, int height)
    {
        var png = Png(4, 4);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>Writes <paramref name="bytes"/> under <paramref name="name"/> in <paramref name="folder"/>, written <paramref name="minutes"/> after a fixed moment.</summary>
    public static string Put(string folder, string name, byte[] bytes, int minutes = 0)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        File.SetLastWriteTimeUtc(path, new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc).AddMinutes(minutes));
        return path;
    }

    /// <summary>Every file under <paramref name="folder"/>, with its bytes, so any change shows.</summary>
    public static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(File.ReadAllBytes(f)));
}
