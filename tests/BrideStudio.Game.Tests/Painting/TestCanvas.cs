/*
 * Builds and reads flat RGBA byte arrays, four bytes per pixel and row after row, so pixel (x, y)
 * starts at byte (x + y * width) * 4 and its alpha is the fourth byte.
 */
namespace BrideStudio.Game.Tests.Painting;

/// <summary>Small RGBA buffers for the kernel tests.</summary>
internal static class TestCanvas
{
    public static byte[] Random(int width, int height, int seed)
    {
        var bytes = new byte[width * height * 4];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public static byte[] Filled(int width, int height, byte r, byte g, byte b, byte a)
    {
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            bytes[i] = r;
            bytes[i + 1] = g;
            bytes[i + 2] = b;
            bytes[i + 3] = a;
        }
        return bytes;
    }

    public static byte Alpha(byte[] pixels, int width, int x, int y) => pixels[(x + y * width) * 4 + 3];

    /// <summary>Pixels whose alpha differs between two buffers.</summary>
    public static List<(int X, int Y)> ChangedAlpha(byte[] before, byte[] after, int width)
    {
        var changed = new List<(int, int)>();
        // Starting at 3 and stepping by 4 visits alpha bytes only. With width 4, byte 27 is pixel
        // 27 / 4 = 6, reported as (2, 1).
        for (var i = 3; i < before.Length; i += 4)
            if (before[i] != after[i]) changed.Add((i / 4 % width, i / 4 / width));
        return changed;
    }
}
