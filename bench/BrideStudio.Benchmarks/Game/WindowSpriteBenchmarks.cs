using BenchmarkDotNet.Attributes;
using BrideStudio.Art;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Platform.Core;
using BrideStudio.Window;

namespace BrideStudio.Benchmarks.Game;

/// <summary>
/// The window backend against the floor under it: one frame of 1,000 sprites of one 64 x 64 vector
/// picture, overlapping across the 1280 x 720 view, drawn by the game's window driver (input,
/// world step, compose, draw, present) and by a bare Raylib loop of the same 1,000 textured quads
/// (the baseline), both vsync off. Mesa's llvmpipe rasterises on the CPU and is fill-rate bound.
/// The driver's frames also record where their time went (the renderer's own timings): the
/// engine's CPU per frame (compose and submit, without the GL driver, art waits or the present)
/// and the GL driver's intake of the vertex batch, which the bare loop pays inside its present.
/// </summary>
[MemoryDiagnoser]
[OperationsPerSecond]
[MedianColumn]
[Figures(FrameTimingLog.EngineCpuFigure, FrameTimingLog.DriverFigure, FrameTimingLog.PresentFigure)]
[GameJob]
[BenchmarkCategory("Game")]
public class WindowSpriteBenchmarks
{
    private string _art = "";
    private PictureCache? _pictures;
    private WindowDriver? _driver;
    private WindowBareLoop? _bare;
    private GameWindow? _window;
    private readonly FrameTimingLog _timings = new();

    [GlobalSetup(Target = nameof(WindowBackend))]
    public void SetupBackend()
    {
        _art = Path.Combine(Path.GetTempPath(), "bridestudio-bench", "art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_art, "bench"));
        File.WriteAllText(Path.Combine(_art, SpriteScene.Picture + ".svg"), SpriteScene.BadgeSvg);
        _pictures = new PictureCache(_art, null, new GameLog());
        _driver = new WindowDriver(SpriteScene.Build(), new WindowOptions(VSync: false, MaxFps: 0), _pictures);
        for (var i = 0; i < 60; i++) _driver.Step();
    }

    [GlobalSetup(Target = nameof(BareRaylibLoop))]
    public void SetupBare()
    {
        // The window is opened as the game opens it; the bare loop then draws into it on its own.
        _window = GameWindow.Open(new WindowOptions(VSync: false, MaxFps: 0), new GameLog());
        using var badge = SvgPicture.Parse(SpriteScene.BadgeSvg, "badge");
        _bare = new WindowBareLoop(TileRasteriser.Render(badge, LevelLayout.For(64, 64, 1), new PixelRect(0, 0, 64, 64)));
        for (var i = 0; i < 30; i++) _bare.Frame();
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibLoop() => _bare!.Frame();

    [Benchmark]
    public void WindowBackend()
    {
        _driver!.Step();
        _timings.Add(_driver.Renderer.LastFrame);
    }

    [GlobalCleanup(Target = nameof(WindowBackend))]
    public void CleanupBackend()
    {
        _timings.Record(BenchFigures.Key(nameof(WindowSpriteBenchmarks), nameof(WindowBackend), []));
        _driver?.Dispose();
        _pictures?.Dispose();
        try { Directory.Delete(_art, recursive: true); }
        catch (IOException) { }
    }

    [GlobalCleanup(Target = nameof(BareRaylibLoop))]
    public void CleanupBare()
    {
        _bare?.Dispose();
        _window?.Dispose();
    }
}
