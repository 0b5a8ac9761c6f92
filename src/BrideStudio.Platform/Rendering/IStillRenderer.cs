using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// Draws a finished draw list into pixels on any thread, away from the window: the vector pictures
/// from their art at the size the list draws them (a large export is sharp, never an enlarged
/// screen), texture sprites from their pixels. The commands and their textures must not change meanwhile.
/// </summary>
public interface IStillRenderer
{
    /// <summary>
    /// The RGB pixels, top row first, of <paramref name="commands"/> drawn on a target of their
    /// <see cref="DrawList.TargetSize"/> (a still is opaque, as a photo is: a camera's view starts
    /// with its background). Reports its progress from 0 to 1 as it draws.
    /// </summary>
    RawImage Render(DrawList commands, IProgress<float>? progress = null, CancellationToken cancel = default);
}
