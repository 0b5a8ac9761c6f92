namespace BrideStudio.Platform.Rendering.ImageEncoding;

/// <summary>
/// Turns raw pixels into an image file's bytes. The engine has a managed PNG encoder; a host may
/// plug in a faster native one through <see cref="Core.WorldServices"/>.
/// </summary>
public interface IImageEncoder
{
    /// <summary>The PNG file of <paramref name="image"/> (RGB or RGBA as given).</summary>
    byte[] EncodePng(RawImage image);

    /// <summary>Whether <see cref="EncodeJpeg"/> works with this encoder.</summary>
    bool CanEncodeJpeg { get; }

    /// <summary>The JPEG file of <paramref name="image"/> at the encoder's default quality.</summary>
    /// <exception cref="NotSupportedException">The encoder has no JPEG support (<see cref="CanEncodeJpeg"/> is false).</exception>
    byte[] EncodeJpeg(RawImage image);
}
