namespace BrideStudio.Art;

/// <summary>What a contact sheet run drew.</summary>
/// <param name="PictureCount">Number of SVG files found.</param>
/// <param name="Failures">Relative paths of pictures that could not be drawn, with the reason.</param>
/// <param name="Width">Sheet width in pixels.</param>
/// <param name="Height">Sheet height in pixels.</param>
public sealed record ContactSheetReport(int PictureCount, IReadOnlyList<string> Failures, int Width, int Height);
