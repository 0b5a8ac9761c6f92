using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Game.DressUp.Looks;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Game.Studio;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering.ImageEncoding;
using ImageMasking;

namespace BrideStudio.Benchmarks.Game;

/// <summary>
/// The recipe's cost in the photo save, on the mehndi with most of the hand painted (the largest
/// canvas, so the largest recipe): reading the look off the scene, which runs in the photo's press
/// frame, and putting it into the photo's PNG (JSON, the deflated masks, the chunk), which runs on
/// the photo writer's thread after the encode. The encode of the 1280 x 720 photo is the scale.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[GameJob]
[BenchmarkCategory("Game")]
public class LookRecipeBenchmarks
{
    private BenchGame _game = null!;
    private DressUpLook _look = null!;
    private LookRecipe _recipe = null!;
    private RawImage _photo;
    private byte[] _png = [];
    private string _photoFile = "";
    private readonly ManagedPngEncoder _encoder = new();

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Start(Backend.Headless);
        GamePlaces.Reach(_game, "Painting.Mehndi");
        var henna = _game.World.FindAll<MyMasking>().Single(c => c.Object.Name == "Henna");
        for (var y = 40; y < henna.texHeight - 40; y += 20)
            for (var x = 20; x < henna.texWidth - 20; x += 10) henna.DrawCircle(x, y);
        _game.Frame();
        var content = DressUpContentLoader.Load(AssetFolders.Data);
        var script = _game.World.FindAll<DressUpScript>().Single();
        _look = new DressUpLook(script, content, content.Models[0], new LookCanvases());
        _recipe = _look.Record();
        _photo = PhotoPicture.Rgb(1280, 720);
        _png = _encoder.EncodePng(_photo);
        _photoFile = Path.Combine(_game.DataDir, "look.png");
        File.WriteAllBytes(_photoFile, LookFile.WithRecipe(_png, _recipe));
        Console.WriteLine($"// recipe {LookRecipeJson.Write(_recipe).Length} bytes, photo {_png.Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "read the look off the scene (press frame)")]
    public LookRecipe Record() => _look.Record();

    [Benchmark(Description = "put it into the photo (writer thread)")]
    public byte[] AddToPhoto() => LookFile.WithRecipe(_png, _recipe);

    [Benchmark(Baseline = true, Description = "encode the photo (writer thread)")]
    public byte[] EncodePhoto() => _encoder.EncodePng(_photo);

    /// <summary>What a drop, wear again or the gallery's check costs in its frame: the whole photo read and walked.</summary>
    [Benchmark(Description = "read the look from a photo file (drop, wear again)")]
    public LookFileRead ReadPhoto() => LookFile.Read(_photoFile);
}

/// <summary>
/// Export big of a finished look (the "Photo" place's photo): the part in the press frame (the
/// figure built again and its draw list) and the whole export to the saved 3840 x 2160 photo,
/// drawn by the executable's Skia renderer from the SVG art on a worker.
/// </summary>
[MemoryDiagnoser]
[SingleInvocationJob(warmups: 1, iterations: 6)]
[BenchmarkCategory("Game")]
public class LookExportBenchmarks
{
    private BenchGame _game = null!;
    private PhotoLooks _looks = null!;
    private string _photo = "";
    private readonly DressUpContent _content = DressUpContentLoader.Load(AssetFolders.Data);
    private readonly ColourwayBook _colourways = ColourwayBook.Load(AssetFolders.Data, null);

    [GlobalSetup]
    public void Setup() => (_game, _looks, _photo) = LookExportPlace.Reach(Backend.Headless);

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [IterationCleanup]
    public void RemoveExports() => LookExportPlace.RemoveExports(_game);

    /// <summary>What <see cref="PhotoLooks.ExportBig"/> does before it hands the drawing to its worker.</summary>
    [Benchmark(Description = "in the press frame")]
    public int StartInTheFrame()
    {
        var look = MatchedLook.Match(LookFile.Read(_photo).Recipe!, _content, _game.World.Settings, _colourways, out _)!;
        return LookFigureBuilder.Draw(LookFigureBuilder.Build(_content, look, new LookCanvases(), _colourways), LookExporter.Width, LookExporter.Height).Count;
    }

    [Benchmark(Description = "press to saved file")]
    public string? Export()
    {
        var job = (LookExportJob)_looks.ExportBig(_photo);
        job.Work.Wait();
        return job.SavedPath;
    }
}

/// <summary>
/// A frame of the end screen with its photo in the window, with and without a big export rendering
/// meanwhile (a new one starts in the frame the last one ended, as a player pressing export again
/// would). Only the window: the headless host waits for background work before each frame, so that
/// its runs repeat exactly.
/// </summary>
[MemoryDiagnoser]
[OperationsPerSecond]
[MedianColumn]
[GameJob]
[BenchmarkCategory("Game")]
public class LookExportFrameBenchmarks
{
    private BenchGame _game = null!;
    private PhotoLooks _looks = null!;
    private string _photo = "";
    private LookExportJob? _job;

    [ParamsAllValues]
    public bool Exporting { get; set; }

    [GlobalSetup]
    public void Setup() => (_game, _looks, _photo) = LookExportPlace.Reach(Backend.Window);

    // The exports pile up in the data folder, a few megabytes each, until it goes with the game.
    [GlobalCleanup]
    public void Cleanup()
    {
        _job?.Work.Wait();
        _game.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        if (Exporting && _job is not { IsDone: false }) _job = (LookExportJob)_looks.ExportBig(_photo);
        _game.Frame();
    }
}

internal static class LookExportPlace
{
    public static (BenchGame, PhotoLooks, string) Reach(Backend backend)
    {
        var game = BenchGame.Start(backend);
        GamePlaces.Reach(game, "Photo");
        var photo = Directory.GetFiles(Path.Combine(game.DataDir, "screenshots"), "screen_1280x720_*.png").Single();
        return (game, game.PhotoLooks, photo);
    }

    /// <summary>The exports would pile up at a few megabytes each; one still being written goes at the next cleanup.</summary>
    public static void RemoveExports(BenchGame game)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(game.DataDir, "screenshots"), "screen_3840x2160_*.png")) File.Delete(file);
    }
}
