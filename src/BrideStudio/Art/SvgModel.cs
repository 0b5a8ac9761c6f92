using BrideStudio.Platform.Core;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace BrideStudio.Art;

/// <summary>
/// An SVG file parsed as far as its drawing model (the commands and paints Svg.Skia records before
/// they become a native drawing). Kept for the pictures that have colourways: a recoloured copy of
/// the model becomes a drawing in a few milliseconds, where parsing the SVG takes hundreds for the
/// big garments.
/// </summary>
internal sealed class SvgModel
{
    private readonly Shim.SKPicture _model;

    private SvgModel(Shim.SKPicture model, string path, float width, float height)
    {
        _model = model;
        Path = path;
        NativeWidth = width;
        NativeHeight = height;
    }

    /// <summary>The file the model came from (or the source name given to <see cref="Parse"/>).</summary>
    public string Path { get; }

    /// <summary>View box width: the size in pixels at scale 1.</summary>
    public float NativeWidth { get; }

    /// <summary>View box height: the size in pixels at scale 1.</summary>
    public float NativeHeight { get; }

    /// <summary>Parses the SVG file at <paramref name="path"/>.</summary>
    /// <exception cref="PictureLoadException">The file is missing, unreadable or not a drawable SVG.</exception>
    public static SvgModel Load(string path) => Parse(SvgPicture.ReadText(path), path);

    /// <summary>Parses SVG markup held in memory; <paramref name="sourceName"/> is used in error messages.</summary>
    /// <exception cref="PictureLoadException">The markup is not a drawable SVG.</exception>
    public static SvgModel Parse(string svgText, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(svgText);
        using var svg = new SKSvg();
        var picture = SvgPicture.LoadInto(svg, svgText, sourceName);
        var (width, height) = SvgPicture.NativeSize(svg, picture, sourceName);
        return new SvgModel(svg.Model ?? throw new PictureLoadException(sourceName, "not a valid SVG document"), sourceName, width, height);
    }

    /// <summary>
    /// The native drawing with each colour of <paramref name="swaps"/> drawn as its new colour; null
    /// when the model holds colour a copy of it cannot change (then swap the colours in the text).
    /// </summary>
    public SvgPicture? ToPicture(IReadOnlyDictionary<Color32, Color32> swaps)
    {
        if (ModelRecolour.Apply(_model, swaps) is not { } model) return null;
        var native = new SkiaModel(new SKSvgSettings()).ToSKPicture(model)
            ?? throw new PictureLoadException(Path, "the drawing could not be made");
        return SvgPicture.Of(native, Path, NativeWidth, NativeHeight);
    }
}
