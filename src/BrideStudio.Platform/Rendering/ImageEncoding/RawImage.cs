namespace BrideStudio.Platform.Rendering.ImageEncoding;

/// <summary>Bytes per pixel of a <see cref="RawImage"/>.</summary>
public enum PixelChannels
{
    /// <summary>R, G, B.</summary>
    Rgb = 3,

    /// <summary>R, G, B, A.</summary>
    Rgba = 4,
}

/// <summary>Which row of a <see cref="RawImage"/> comes first.</summary>
public enum RowOrder
{
    /// <summary>The top row first, as image files keep them.</summary>
    TopDown,

    /// <summary>The bottom row first, as textures and render targets keep them.</summary>
    BottomUp,
}

/// <summary>Tightly packed 8-bit pixels handed to an <see cref="IImageEncoder"/>.</summary>
public readonly record struct RawImage(ReadOnlyMemory<byte> Pixels, int Width, int Height, PixelChannels Channels, RowOrder Rows)
{
    public int BytesPerPixel => (int)Channels;

    public int Stride => Width * BytesPerPixel;

    /// <summary>The pixels of row <paramref name="y"/>, counted from the top of the picture.</summary>
    public ReadOnlySpan<byte> RowFromTop(int y)
    {
        var stored = Rows == RowOrder.TopDown ? y : Height - 1 - y;
        return Pixels.Span.Slice(stored * Stride, Stride);
    }

    /// <summary>Throws when the size and the byte count do not agree.</summary>
    public void Validate()
    {
        if (Width <= 0 || Height <= 0) throw new ArgumentException($"image size {Width}x{Height}");
        if (Channels is not (PixelChannels.Rgb or PixelChannels.Rgba)) throw new ArgumentException($"unknown pixel layout {Channels}");
        if (Pixels.Length != (long)Stride * Height)
            throw new ArgumentException($"{Pixels.Length} bytes do not hold {Width}x{Height} {Channels} pixels");
    }
}
