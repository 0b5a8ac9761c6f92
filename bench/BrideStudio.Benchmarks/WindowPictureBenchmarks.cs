using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using BrideStudio.Art;

namespace BrideStudio.Benchmarks;

/// <summary>
/// The picture cache's work for one tile, off the frame path: render a 40-path SVG at 512 x 1024
/// (warm: parsed already), trim it and bleed its rim (target under 30 ms); and the disk-cache hit
/// that replaces it on a second start, a PNG decode.
/// </summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[ShortRunJob]
public class WindowPictureBenchmarks
{
    private SvgPicture _picture = null!;
    private LevelLayout _layout;
    private byte[] _png = null!;

    [GlobalSetup]
    public void Setup()
    {
        _picture = SvgPicture.Parse(FortyPaths(), "forty-paths");
        _layout = LevelLayout.For(_picture.NativeWidth, _picture.NativeHeight, 1f);
        _png = PngCodec.EncodePng(MakeTile(_picture, _layout));
    }

    [GlobalCleanup]
    public void Cleanup() => _picture.Dispose();

    /// <summary>Render, trim and bleed one whole 512 x 1024 tile.</summary>
    [Benchmark]
    public RgbaImage RasteriseTile512x1024() => MakeTile(_picture, _layout);

    /// <summary>Decode the same tile from its cached PNG.</summary>
    [Benchmark]
    public RgbaImage DecodeCachedTile() => PngCodec.DecodePng(_png);

    /// <summary>What the picture cache does with a tile of a picture.</summary>
    public static RgbaImage MakeTile(SvgPicture picture, LevelLayout layout)
    {
        var raster = TileRasteriser.Render(picture, layout, layout.TileRect(0, 0));
        var bounds = PictureTrim.FindPaintedBounds(raster);
        var kept = bounds.Width == raster.Width && bounds.Height == raster.Height ? raster : PictureTrim.Crop(raster, bounds);
        EdgeBleed.Apply(kept);
        return kept;
    }

    /// <summary>A 512 x 1024 SVG of 40 outlined curved paths, half with a gradient, translucent.</summary>
    public static string FortyPaths()
    {
        var sb = new StringBuilder();
        sb.Append("""<svg xmlns="http://www.w3.org/2000/svg" width="512" height="1024" viewBox="0 0 512 1024">""");
        sb.Append("""<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#e91e63"/><stop offset="1" stop-color="#6d0f24"/></linearGradient></defs>""");
        for (var i = 0; i < 40; i++)
        {
            var y = 20 + i * 24.5;
            var w = 120 + i * 37 % 260;
            sb.Append(CultureInfo.InvariantCulture,
                $"""<path d="M{256 - w / 2:0.#},{y:0.#} C{256 - w:0.#},{y + 60:0.#} {256 + w:0.#},{y + 80:0.#} {256 + w / 2:0.#},{y + 20:0.#} Q256,{y + 140:0.#} {256 - w / 2:0.#},{y:0.#}Z" fill="{(i % 2 == 0 ? "url(#g)" : "#f2c94c")}" stroke="#9e1b32" stroke-width="3" opacity="0.85"/>""");
        }
        sb.Append("</svg>");
        return sb.ToString();
    }
}
