using System.Diagnostics;
using System.Globalization;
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
/// Two processes in turn see different loads on a shared machine, so the ratio is measured in one:
/// <see cref="BackendThenBareLoop"/> draws a frame of each in turn into the one window and times
/// both; its "interleaved" column gives their medians and the ratio.
/// </summary>
[MemoryDiagnoser]
[OperationsPerSecond]
[MedianColumn]
[Figures(FrameTimingLog.EngineCpuFigure, FrameTimingLog.DriverFigure, FrameTimingLog.PresentFigure, InterleavedFigure)]
[GameJob]
[BenchmarkCategory("Game")]
public class WindowSpriteBenchmarks
{
    private const string InterleavedFigure = "interleaved: backend / bare";
    private readonly List<double> _backendMs = new();
    private readonly List<double> _bareMs = new();
    private string _art = "";
    private RasterTileCache? _pictures;
    private WindowDriver? _driver;
    private WindowBareLoop? _bare;
    private GameWindow? _window;
    private readonly FrameTimingLog _timings = new();

    [GlobalSetup(Targets = [nameof(WindowBackend), nameof(BackendThenBareLoop)])]
    public void SetupBackend()
    {
        _art = Path.Combine(Path.GetTempPath(), "bridestudio-bench", "art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_art, "bench"));
        File.WriteAllText(Path.Combine(_art, SpriteScene.Picture + ".svg"), SpriteScene.BadgeSvg);
        _pictures = new RasterTileCache(_art, null, new GameLog());
        _driver = new WindowDriver(SpriteScene.Build(), new WindowOptions(VSync: false, MaxFps: 0), _pictures);
        for (var i = 0; i < 60; i++) _driver.Step();
        // The bare loop draws into the driver's window when the two take turns.
        using var badge = SvgPicture.Parse(SpriteScene.BadgeSvg, "badge");
        _bare = new WindowBareLoop(TileRasteriser.Render(badge, LevelLayout.For(64, 64, 1), new PixelRect(0, 0, 64, 64)));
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

    /// <summary>A frame of the window backend, then one of the bare loop, in the same window, each timed.</summary>
    [Benchmark]
    public void BackendThenBareLoop()
    {
        var start = Stopwatch.GetTimestamp();
        _driver!.Step();
        var between = Stopwatch.GetTimestamp();
        _bare!.Frame();
        _backendMs.Add(Stopwatch.GetElapsedTime(start, between).TotalMilliseconds);
        _bareMs.Add(Stopwatch.GetElapsedTime(between).TotalMilliseconds);
    }

    [GlobalCleanup(Targets = [nameof(WindowBackend), nameof(BackendThenBareLoop)])]
    public void CleanupBackend()
    {
        if (_backendMs.Count > 0)
        {
            var (backend, bare) = (Median(_backendMs), Median(_bareMs));
            BenchFigures.Record(BenchFigures.Key(nameof(WindowSpriteBenchmarks), nameof(BackendThenBareLoop), []), InterleavedFigure,
                string.Create(CultureInfo.InvariantCulture, $"{backend:0.00} / {bare:0.00} ms ({backend / bare:0.00}x)"));
        }
        else _timings.Record(BenchFigures.Key(nameof(WindowSpriteBenchmarks), nameof(WindowBackend), []));
        _bare?.Dispose();
        _driver?.Dispose();
        _pictures?.Dispose();
        try { Directory.Delete(_art, recursive: true); }
        catch (IOException) { }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    [GlobalCleanup(Target = nameof(BareRaylibLoop))]
    public void CleanupBare()
    {
        _bare?.Dispose();
        _window?.Dispose();
    }
}
