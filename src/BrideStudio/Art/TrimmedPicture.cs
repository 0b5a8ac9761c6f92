namespace BrideStudio.Art;

/// <summary>
/// A picture with its transparent margins cut away, plus where the kept area sat in the
/// full picture (so the game can draw it at <c>position + Bounds.X/Y</c> and stay aligned).
/// </summary>
/// <param name="Image">The cropped pixels.</param>
/// <param name="Bounds">The kept area within the full, untrimmed picture.</param>
/// <param name="FullWidth">Width of the untrimmed picture.</param>
/// <param name="FullHeight">Height of the untrimmed picture.</param>
public sealed record TrimmedPicture(RgbaImage Image, PixelRect Bounds, int FullWidth, int FullHeight);
