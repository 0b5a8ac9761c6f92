using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;

namespace BrideStudio.Benchmarks.Game;

/// <summary>
/// One frame of each place of the game, headless and in the window (vsync off, no frame cap):
/// the game is started and played to the place once, then every invocation is one frame of it,
/// input, behaviours, tweens, drawing and, in the window, the present. Op/s is frames per second.
/// Headless, the game draws nothing (its renderer is the null one), so a headless frame is the
/// game's own work; the window's frames also record where their time went: the engine's CPU
/// (draw list and its submission), the GL driver taking the batch, and the present.
/// </summary>
[MemoryDiagnoser]
[OperationsPerSecond]
[MedianColumn]
[Figures(FrameTimingLog.EngineCpuFigure, FrameTimingLog.DriverFigure, FrameTimingLog.PresentFigure)]
[GameJob]
[BenchmarkCategory("Game")]
public class SceneFrameBenchmarks
{
    private BenchGame _game = null!;
    private Action? _hold;
    private readonly FrameTimingLog _timings = new();

    [ParamsAllValues]
    public Backend Backend { get; set; }

    [ParamsSource(nameof(Places))]
    public string Place { get; set; } = "MainMenu";

    public static IEnumerable<string> Places => GamePlaces.Names;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Start(Backend);
        GamePlaces.Reach(_game, Place);
        _hold = GamePlaces.Hold(_game, Place);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _timings.Record(BenchFigures.Key(nameof(SceneFrameBenchmarks), nameof(Frame), [(nameof(Backend), Backend), (nameof(Place), Place)]));
        _game.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        _hold?.Invoke();
        _game.Frame();
        if (_game.Window is { } window) _timings.Add(window.Renderer.LastFrame);
    }
}
