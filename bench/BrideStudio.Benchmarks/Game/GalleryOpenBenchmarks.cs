using System.Globalization;
using BenchmarkDotNet.Attributes;
using BrideStudio.Art;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Game;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Gallery;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Benchmarks.Game;

/// <summary>
/// The gallery's opening with 3,000 photos of 1280 x 720 in the folder: from the load request to
/// the frame in which every thumbnail of the first page shows, the frames stepped as fast as they
/// come while the thumbnails are made off the main thread. The twelve newest photos are painted
/// backgrounds of the game (slow to decode, as real photos are); the rest are plain ones, which only
/// the listing reads. "cold": an empty thumbnail cache, so the page's twelve photos are decoded,
/// shrunk and kept; "warm": the cache of an earlier visit. Decoded by Skia, as in the window, and by
/// the engine's managed decoder, as headless. The target is under 300 ms.
/// Measured (medians, load average about 28): cold 81.7 ms with Skia, 151.1 ms managed; warm
/// 26.2 ms with Skia, 45.3 ms managed.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SingleInvocationJob(warmups: 2, iterations: 15)]
[BenchmarkCategory("Game")]
public class GalleryOpenBenchmarks
{
    private const int PhotoCount = 3000;
    private const string Blank = "Blank";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "bride-gallery-bench-" + Guid.NewGuid().ToString("N"));
    private readonly FakeDevice _device = new();
    private World _world = null!;
    private int _visit;

    [Params("cold", "warm")]
    public string Cache { get; set; } = "cold";

    [Params("Skia", "Managed")]
    public string Decoder { get; set; } = "Skia";

    [GlobalSetup]
    public void Setup()
    {
        var photos = Path.Combine(_data, GallerySceneBuilder.PhotosFolderName);
        Directory.CreateDirectory(photos);
        var encoder = new ManagedPngEncoder();
        var plain = encoder.EncodePng(new RawImage(new byte[1280 * 720 * 3], 1280, 720, PixelChannels.Rgb, RowOrder.TopDown));
        string[] painted = ["palace", "mandap", "garden", "temple", "lakeside", "haldi"];
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        for (var i = 0; i < PhotoCount; i++)
        {
            var path = Path.Combine(photos, string.Create(CultureInfo.InvariantCulture, $"screen_1280x720_{i}.png"));
            var newest = i >= PhotoCount - GalleryScript.PageSize;
            File.WriteAllBytes(path, newest ? Painted(encoder, painted[i % painted.Length]) : plain);
            File.SetLastWriteTimeUtc(path, start.AddMinutes(i));
        }
        _device.DataPath = _data;
        new BrideStudioGame().ResetState();
        _world = new World(new WorldServices(Device: _device, ImageEncoder: new DesktopImageEncoder(),
            ImageDecoder: Decoder == "Skia" ? new DesktopImageDecoder() : new ManagedPngDecoder()));
        _world.Scenes.Register(Blank, _ => { });
        _world.Scenes.Register(SceneNames.Gallery, w => GallerySceneBuilder.Build(w, new NoPhotoLooks()));
        if (Cache == "warm")
        {
            Open();
            LeaveGallery();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_data, recursive: true);

    [IterationSetup]
    public void LeaveGallery()
    {
        _world.Scenes.Load(Blank);
        _world.Step(1 / 60f);
        _world.Background.WaitAll(TimeSpan.FromSeconds(30));
        // A cold visit finds a cache of its own, empty.
        _device.CachePath = Path.Combine(_data, Cache == "cold" ? $"cache-{_visit++}" : "cache");
    }

    [Benchmark]
    public void LoadRequestToFirstPageShown() => Open();

    private void Open()
    {
        _world.Scenes.Load(SceneNames.Gallery);
        _world.Step(1 / 60f);
        var gallery = _world.Find("Gallery")!.RequireComponent<GalleryScript>();
        while (!gallery.slotPictures.All(p => p.Showing is not null))
        {
            Thread.Yield();
            _world.Step(1 / 60f);
        }
    }

    private static byte[] Painted(ManagedPngEncoder encoder, string background) =>
        encoder.EncodePng(new RawImage(PhotoPicture.Rgba(1280, 720, background), 1280, 720, PixelChannels.Rgba, RowOrder.BottomUp));
}
