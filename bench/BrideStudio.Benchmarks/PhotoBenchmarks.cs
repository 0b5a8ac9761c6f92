using BenchmarkDotNet.Attributes;
using BrideStudio.Art;
using BrideStudio.Game;
using BrideStudio.Game.Capture;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Benchmarks;

/// <summary>
/// The photo's PNG, from a painted background of the game as the capture reads it (RGB, bottom row
/// first), at the game's 1280 x 720 and at a phone's 1080 x 1920: Skia (turned the right way up, as
/// it reads rows) against the engine's managed encoder, both at zlib level 1 with the Sub filter.
/// Run: dotnet run -c Release --project bench/BrideStudio.Benchmarks -- --filter '*Photo*'
/// Measured (Release, this machine's container, .NET 10):
/// | Size      | Skia     | Managed  |
/// | 1280x720  | 14.8 ms  |  6.8 ms  |
/// | 1080x1920 | 25.0 ms  | 11.4 ms  |
/// The managed encoder (zlib-ng behind ZLibStream) wins, so the executable encodes PNG with it.
/// </summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[ShortRunJob]
public class PhotoEncodeBenchmarks
{
    private RawImage _image;
    private readonly ManagedPngEncoder _managed = new();

    [Params("1280x720", "1080x1920")]
    public string Size { get; set; } = "1280x720";

    [GlobalSetup]
    public void Setup()
    {
        var parts = Size.Split('x');
        _image = PhotoPicture.Rgb(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Benchmark(Baseline = true)]
    public byte[] Skia() => PngCodec.EncodePng(DesktopImageEncoder.TopDown(_image), _image.Width, _image.Height, PixelFormat.Rgb888);

    [Benchmark]
    public byte[] Managed() => _managed.EncodePng(_image);
}

/// <summary>
/// The capture's own work in <see cref="CameraScript.TakeScreenShot"/> at 1280 x 720 with the
/// executable's encoder: the render target (filled with a painted background, as a backend's
/// read-back leaves it), reading it into the texture, the name, the photo sprite and the frame's
/// tweens; the PNG is encoded, and saved, on a background task, whose start is all the press pays
/// of it. Measured before the encode moved off the press: 12.9 ms over the palace, 21.7 ms over the
/// garland-dense mandap; after (25 December, loaded machine): 1.4 and 5.4 ms. The window's own
/// off-screen render and read-back come on top: see the photo frame benchmarks.
/// </summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[ShortRunJob]
public class PhotoCaptureBenchmarks
{
    private World _world = null!;
    private CameraScript _capture = null!;
    private SceneObject _frame = null!;

    /// <summary>A calm picture and the densest of the game's backgrounds (garlands everywhere), which compresses slowest.</summary>
    [Params("palace", "mandap")]
    public string Background { get; set; } = "palace";

    [GlobalSetup]
    public void Setup()
    {
        new BrideStudioGame().ResetState();
        var picture = PhotoPicture.Rgba(1280, 720, Background);
        _world = new World(new WorldServices(
            Renderer: new PaintedRenderer(picture),
            ImageEncoder: new DesktopImageEncoder()));
        _world.Scenes.Register("Photo", w =>
        {
            var kit = new SceneKit(w);
            var camera = kit.Camera("Main Camera", 10, new System.Numerics.Vector3(0, 0.8f, -10), Color.Black);
            var photo = PhotoBuilder.Add(kit, camera, new PhotoOptions([]));
            _capture = photo.Capture;
            _frame = photo.Frame;
        });
        _world.Scenes.Load("Photo");
        _world.Step(1 / 60f);
        _world.Step(1 / 60f);
        _capture.savePhotos = false;
    }

    [Benchmark]
    public void TakeScreenShot() => _capture.TakeScreenShot();

    /// <summary>Drops the photo and the tweens of the last capture, so every capture starts alike.</summary>
    [IterationCleanup]
    public void Cleanup()
    {
        _world.Tweens.StopAll();
        foreach (var child in _frame.Transform.Children.ToArray()) _world.Destroy(child.Owner);
        _world.Step(1 / 60f);
    }

    private sealed class PaintedRenderer(byte[] rgba) : IRenderBackend
    {
        public void Render(World world) { }

        public void RenderCamera(World world, Camera camera, RenderTarget target)
        {
            rgba.CopyTo(target.Pixels, 0);
            target.MarkRendered();
        }
    }
}

/// <summary>A background of the game painted at a photo's size, in the capture's layouts.</summary>
internal static class PhotoPicture
{
    public static byte[] Rgba(int width, int height, string background = "palace")
    {
        using var svg = SvgPicture.Load(Path.Combine(AssetFolders.Art, "backgrounds", background + ".svg"));
        var scale = MathF.Max(width / svg.NativeWidth, height / svg.NativeHeight);
        var painted = svg.Rasterise(scale);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var s = (Math.Min(y, painted.Height - 1) * painted.Width + Math.Min(x, painted.Width - 1)) * 4;
                // Bottom row first, as a render target holds it.
                painted.Pixels.AsSpan(s, 4).CopyTo(rgba.AsSpan(((height - 1 - y) * width + x) * 4));
            }
        return rgba;
    }

    public static RawImage Rgb(int width, int height)
    {
        var rgba = Rgba(width, height);
        var rgb = new byte[width * height * 3];
        for (int s = 0, d = 0; d < rgb.Length; s += 4, d += 3)
        {
            rgb[d] = rgba[s];
            rgb[d + 1] = rgba[s + 1];
            rgb[d + 2] = rgba[s + 2];
        }
        return new RawImage(rgb, width, height, PixelChannels.Rgb, RowOrder.BottomUp);
    }
}
