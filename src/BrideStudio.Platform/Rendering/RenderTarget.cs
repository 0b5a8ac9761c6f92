using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>Byte layouts pixels can be read back in.</summary>
public enum TextureFormat
{
    /// <summary>3 bytes per pixel: R, G, B.</summary>
    Rgb24,
    /// <summary>4 bytes per pixel: R, G, B, A.</summary>
    Rgba32,
}

/// <summary>
/// An off-screen image a camera renders into. The backend writes <see cref="Pixels"/> as RGBA,
/// 4 bytes per pixel, row 0 at the bottom as in <see cref="Texture2D"/>.
/// </summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height, int depthBits = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"render target size {width}x{height}");
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Bits of the depth buffer asked for; the 2D backends do not use one.</summary>
    public int DepthBits { get; }

    /// <summary>The rendered RGBA bytes, bottom row first.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Grows each time a render finished writing the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Set once destroyed; the backend frees its copy.</summary>
    public bool IsDestroyed { get; private set; }

    public string Name { get; set; } = "";

    /// <summary>Called by a backend after it wrote <see cref="Pixels"/>.</summary>
    public void MarkRendered() => Version++;

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color color)
    {
        var c = color.ToColor32();
        var span = Pixels.AsSpan();
        for (var i = 0; i < span.Length; i += 4)
        {
            span[i] = c.R;
            span[i + 1] = c.G;
            span[i + 2] = c.B;
            span[i + 3] = c.A;
        }
    }

    /// <summary>Copies the area (x, y from the bottom left, width, height) into a new array, bottom row first.</summary>
    public byte[] ReadPixels(int x, int y, int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        var bytes = new byte[width * height * BytesPerPixel(format)];
        ReadPixels(x, y, width, height, bytes, format);
        return bytes;
    }

    /// <summary>Copies the area into <paramref name="destination"/>, bottom row first.</summary>
    public void ReadPixels(int x, int y, int width, int height, Span<byte> destination, TextureFormat format)
    {
        CheckArea(x, y, width, height);
        var bpp = BytesPerPixel(format);
        if (destination.Length < width * height * bpp)
            throw new ArgumentException($"{destination.Length} bytes cannot hold {width}x{height} pixels of {format}", nameof(destination));
        var o = 0;
        for (var row = 0; row < height; row++)
        {
            var s = ((y + row) * Width + x) * 4;
            for (var col = 0; col < width; col++, s += 4)
            {
                destination[o++] = Pixels[s];
                destination[o++] = Pixels[s + 1];
                destination[o++] = Pixels[s + 2];
                if (bpp == 4) destination[o++] = Pixels[s + 3];
            }
        }
    }

    /// <summary>
    /// Copies the area into <paramref name="texture"/> at (destX, destY). Like a texture written by
    /// hand, it reaches the screen after the texture's Apply.
    /// </summary>
    public void ReadPixels(int x, int y, int width, int height, Texture2D texture, int destX = 0, int destY = 0)
    {
        CheckArea(x, y, width, height);
        if (destX < 0 || destY < 0 || destX + width > texture.Width || destY + height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(texture), $"{width}x{height} at ({destX}, {destY}) does not fit a {texture.Width}x{texture.Height} texture");
        for (var row = 0; row < height; row++)
        {
            var from = Pixels.AsSpan(((y + row) * Width + x) * 4, width * 4);
            from.CopyTo(texture.Pixels.AsSpan(((destY + row) * texture.Width + destX) * 4));
        }
    }

    public void Destroy()
    {
        IsDestroyed = true;
        Pixels = Array.Empty<byte>();
        Version++;
    }

    private static int BytesPerPixel(TextureFormat format) => format == TextureFormat.Rgb24 ? 3 : 4;

    private void CheckArea(int x, int y, int width, int height)
    {
        if (IsDestroyed) throw new InvalidOperationException($"render target '{Name}' was destroyed");
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"area ({x}, {y}, {width}, {height}) is outside the {Width}x{Height} target");
    }
}
