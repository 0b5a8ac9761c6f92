using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;

namespace BrideStudio.Benchmarks.Game;

/// <summary>
/// One frame of each place of the game, headless and in the window (vsync off, no frame cap):
/// the game is started and played to the place once, then every invocation is one frame of it,
/// input, behaviours, tweens, drawing and, in the window, the present. Op/s is frames per second.
/// </summary>
[MemoryDiagnoser]
[OperationsPerSecond]
[GameJob]
public class SceneFrameBenchmarks
{
    private BenchGame _game = null!;
    private Action? _hold;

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
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void Frame()
    {
        _hold?.Invoke();
        _game.Frame();
    }
}
