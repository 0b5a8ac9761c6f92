using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using BrideStudio.Art;

namespace BrideStudio.Benchmarks;

/// <summary>
/// Cost of turning pictures into textures: a warm re-rasterise of a 40-path SVG at 512 x 1024
/// (target under 30 ms) and a fast PNG encode of a 1280 x 720 frame.
/// </summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[ShortRunJob]
public class SvgBenchmarks
{
    private SvgPicture _picture = null!;
    private RgbaImage _frame = null!;

    /// <summary>Parses the picture once and prepares a photo-sized frame.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _picture = SvgPicture.Parse(FortyPathSvg(), "bench-40-paths");
        _ = _picture.Rasterise(1f);
        _frame = _picture.Rasterise(1f) is { } src ? Stretch(src, 1280, 720) : null!;
    }

    /// <summary>Frees the parsed picture.</summary>
    [GlobalCleanup]
    public void Cleanup() => _picture.Dispose();

    /// <summary>Rasterise the already parsed 512 x 1024 picture.</summary>
    [Benchmark]
    public RgbaImage RasteriseWarm512x1024() => _picture.Rasterise(1f);

    /// <summary>PNG encode of a 1280 x 720 RGBA frame with the fast settings.</summary>
    [Benchmark]
    public byte[] EncodePng1280x720() => PngCodec.EncodePng(_frame);

    /// <summary>A 512 x 1024 SVG with 40 gradient-filled, outlined curved paths.</summary>
    private static string FortyPathSvg()
    {
        var sb = new StringBuilder();
        sb.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"512\" height=\"1024\" viewBox=\"0 0 512 1024\">");
        sb.Append("<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#e91e63\"/><stop offset=\"1\" stop-color=\"#6d0f24\"/></linearGradient></defs>");
        for (int i = 0; i < 40; i++)
        {
            double y = 20 + i * 24.5;
            double w = 120 + (i * 37) % 260;
            sb.Append(CultureInfo.InvariantCulture,
                $"<path d=\"M{256 - w / 2:0.#},{y:0.#} C{256 - w:0.#},{y + 60:0.#} {256 + w:0.#},{y + 80:0.#} {256 + w / 2:0.#},{y + 20:0.#} Q256,{y + 140:0.#} {256 - w / 2:0.#},{y:0.#}Z\" fill=\"{(i % 2 == 0 ? "url(#g)" : "#f2c94c")}\" stroke=\"#9e1b32\" stroke-width=\"3\" opacity=\"0.85\"/>");
        }

        sb.Append("</svg>");
        return sb.ToString();
    }

    /// <summary>Nearest-neighbour resize, only to make a realistic non-flat 1280 x 720 frame.</summary>
    private static RgbaImage Stretch(RgbaImage src, int width, int height)
    {
        var dst = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int sy = y * src.Height / height;
            for (int x = 0; x < width; x++)
            {
                int sx = x * src.Width / width;
                Buffer.BlockCopy(src.Pixels, (sy * src.Width + sx) * 4, dst, (y * width + x) * 4, 4);
            }
        }

        return new RgbaImage(width, height, dst);
    }
}
