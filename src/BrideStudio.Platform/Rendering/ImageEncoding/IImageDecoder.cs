namespace BrideStudio.Platform.Rendering.ImageEncoding;

/// <summary>
/// Turns an image file's bytes into pixels. The engine has a managed PNG decoder for the photos the
/// game writes; a host may plug in a native one through <see cref="Core.WorldServices"/>. Safe to
/// call from any thread.
/// </summary>
public interface IImageDecoder
{
    /// <summary>
    /// The pixels of a PNG file, RGBA with the top row first. The header is checked with
    /// <see cref="PngHeader.TryRead"/> before any pixel memory is taken.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a PNG this decoder can read whole.</exception>
    RawImage DecodePng(byte[] png);
}
