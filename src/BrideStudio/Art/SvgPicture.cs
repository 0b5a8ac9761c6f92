using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace BrideStudio.Art;

/// <summary>
/// An SVG file parsed once into a Skia drawing, which can be rasterised at any scale as often
/// as needed without parsing again. The native size is the SVG view box size in pixels.
/// </summary>
public sealed class SvgPicture : IDisposable
{
    private readonly SKPicture _picture;
    private readonly SKRect _source;

    private SvgPicture(SKPicture picture, string path, float width, float height)
    {
        _picture = picture;
        Path = path;
        NativeWidth = width;
        NativeHeight = height;
        _source = picture.CullRect;
    }

    /// <summary>The file the picture came from (or the source name given to <see cref="Parse"/>).</summary>
    public string Path { get; }

    /// <summary>View box width: the size in pixels at scale 1.</summary>
    public float NativeWidth { get; }

    /// <summary>View box height: the size in pixels at scale 1.</summary>
    public float NativeHeight { get; }

    /// <summary>Parses the SVG file at <paramref name="path"/>.</summary>
    /// <exception cref="PictureLoadException">The file is missing, unreadable or not a drawable SVG.</exception>
    public static SvgPicture Load(string path)
    {
        return Parse(ReadText(path), path);
    }

    /// <summary>
    /// The SVG file at <paramref name="path"/> drawn with each colour of <paramref name="swaps"/> as
    /// its new colour: a recoloured copy of its parsed model (<paramref name="model"/> when one is
    /// kept), or, where the model holds colour a copy cannot change, a parse of the recoloured text.
    /// </summary>
    /// <exception cref="PictureLoadException">The file is missing, unreadable or not a drawable SVG.</exception>
    internal static SvgPicture LoadRecoloured(string path, IReadOnlyDictionary<Color32, Color32> swaps, SvgModel? model = null)
    {
        if (swaps.Count == 0) return Load(path);
        return (model ?? SvgModel.Load(path)).ToPicture(swaps) ?? Parse(PictureRecolour.Apply(ReadText(path), swaps), path);
    }

    /// <summary>The SVG text of the file at <paramref name="path"/>.</summary>
    /// <exception cref="PictureLoadException">The file is missing or unreadable.</exception>
    public static string ReadText(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
        {
            throw new PictureLoadException(path, "file not found");
        }

        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new PictureLoadException(path, ex.Message, ex);
        }
    }

    /// <summary>Parses SVG markup held in memory; <paramref name="sourceName"/> is used in error messages.</summary>
    /// <exception cref="PictureLoadException">The markup is not a drawable SVG.</exception>
    public static SvgPicture Parse(string svgText, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(svgText);
        // The parsed document and its drawable model are managed trees of about a megabyte a
        // picture; only the native drawing is needed from here on.
        using var svg = new SKSvg();
        var picture = LoadInto(svg, svgText, sourceName);
        (float w, float h) = NativeSize(svg, picture, sourceName);
        return new SvgPicture(Detached(picture), sourceName, w, h);
    }

    /// <summary>A picture of the native drawing <paramref name="picture"/>, which it owns from now on.</summary>
    internal static SvgPicture Of(SKPicture picture, string sourceName, float width, float height) =>
        new(picture, sourceName, width, height);

    /// <summary>Parses <paramref name="svgText"/> into <paramref name="svg"/>, giving its native drawing.</summary>
    /// <exception cref="PictureLoadException">The markup is not a drawable SVG.</exception>
    internal static SKPicture LoadInto(SKSvg svg, string svgText, string sourceName)
    {
        try
        {
            using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
            return svg.Load(stream) ?? throw new PictureLoadException(sourceName, "not a valid SVG document");
        }
        catch (Exception ex) when (ex is not PictureLoadException)
        {
            // Svg.Skia surfaces XML and attribute errors as assorted exception types.
            throw new PictureLoadException(sourceName, ex.Message, ex);
        }
    }

    /// <summary>A drawing of its own that replays <paramref name="picture"/>, so the parser that made it can go.</summary>
    private static SKPicture Detached(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(picture.CullRect);
        canvas.DrawPicture(picture);
        return recorder.EndRecording();
    }

    /// <summary>Pixel size of a raster made at <paramref name="scale"/> (rounded, at least 1 x 1).</summary>
    public (int Width, int Height) SizeAt(float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "Scale must be a positive finite number.");
        }

        return (Math.Max(1, (int)MathF.Round(NativeWidth * scale)), Math.Max(1, (int)MathF.Round(NativeHeight * scale)));
    }

    /// <summary>
    /// Renders the picture at <paramref name="scale"/> times its native size into unpremultiplied
    /// RGBA8888 pixels, rows top to bottom. Reuses the parsed drawing.
    /// </summary>
    public RgbaImage Rasterise(float scale)
    {
        (int w, int h) = SizeAt(scale);
        // Skia can only draw into premultiplied surfaces, so draw premultiplied and convert on read.
        var drawInfo = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(drawInfo);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            DrawInto(canvas, new SKRect(0, 0, w, h));
        }

        var pixels = new byte[w * h * 4];
        var outInfo = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* dst = pixels)
            {
                using SKPixmap source = bitmap.PeekPixels();
                if (!source.ReadPixels(outInfo, (IntPtr)dst, outInfo.RowBytes, 0, 0))
                {
                    throw new InvalidOperationException($"Skia could not read back the raster of '{Path}'.");
                }
            }
        }

        return new RgbaImage(w, h, pixels);
    }

    /// <summary>Draws the whole picture stretched into <paramref name="destination"/> on a Skia canvas.</summary>
    public void DrawInto(SKCanvas canvas, SKRect destination)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        float srcW = _source.Width > 0 ? _source.Width : NativeWidth;
        float srcH = _source.Height > 0 ? _source.Height : NativeHeight;
        canvas.Save();
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / srcW, destination.Height / srcH);
        canvas.Translate(-_source.Left, -_source.Top);
        canvas.DrawPicture(_picture);
        canvas.Restore();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _picture.Dispose();
    }

    /// <summary>The view box size, or what the drawing covers when there is none.</summary>
    /// <exception cref="PictureLoadException">The SVG has no size.</exception>
    internal static (float Width, float Height) NativeSize(SKSvg svg, SKPicture picture, string sourceName)
    {
        var doc = svg.SourceDocument;
        (float w, float h) = doc is not null && doc.ViewBox.Width > 0 && doc.ViewBox.Height > 0
            ? (doc.ViewBox.Width, doc.ViewBox.Height)
            // No view box: fall back to what the drawing itself covers (width/height attributes).
            : (picture.CullRect.Width, picture.CullRect.Height);
        if (!(w > 0 && h > 0)) throw new PictureLoadException(sourceName, "the SVG has no size (set width, height and viewBox)");
        return (w, h);
    }
}
