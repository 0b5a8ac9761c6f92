namespace BrideStudio.Art;

/// <summary>Byte layout of raw pixels handed to <see cref="PngCodec"/>.</summary>
public enum PixelFormat
{
    /// <summary>4 bytes a pixel, unpremultiplied red, green, blue, alpha.</summary>
    Rgba8888,

    /// <summary>3 bytes a pixel, red, green, blue; fully opaque.</summary>
    Rgb888,
}
