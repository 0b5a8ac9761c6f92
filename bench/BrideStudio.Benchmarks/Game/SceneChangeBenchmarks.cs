using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;

namespace BrideStudio.Benchmarks.Game;

/// <summary>
/// A change of scene, from the load request to the new scene's first frame: the request is made
/// between frames, as the game's buttons make it; the frame that ends carries it out (the old
/// scene's last frame, its tear-down and the new scene's build) and the next frame is the new
/// scene's first, drawn. Every change of the game passes through the loading screen, so the
/// changes measured are those into it and out of it. Each iteration first loads the scene the
/// change starts from (not measured); the window's art is warm after the first change.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SingleInvocationJob(warmups: 3, iterations: 25)]
[BenchmarkCategory("Game")]
public class SceneChangeBenchmarks
{
    private BenchGame _game = null!;

    [ParamsAllValues]
    public Backend Backend { get; set; }

    [Params("MainMenu>Loading", "Loading>Selection", "Selection>Loading", "Loading>DressUp1", "DressUp1>Loading", "Loading>MainMenu")]
    public string Change { get; set; } = "Loading>Selection";

    private string From => Change.Split('>')[0];
    private string To => Change.Split('>')[1];

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Start(Backend);
        // A player's way to the selection passes the consent pop-up once; later scenes start clean.
        GamePlaces.Reach(_game, "Selection");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [IterationSetup]
    public void LoadTheFirstScene()
    {
        Request(From, then: To);
        _game.FramesUntil(() => _game.World.Scenes.ActiveSceneName == SceneNameOf(From));
        _game.Frame();
    }

    [Benchmark]
    public void LoadRequestToFirstFrame()
    {
        Request(To, then: NextAfter(From));
        _game.Frame();
        _game.Frame();
    }

    /// <summary>Asks for <paramref name="place"/>; the loading screen is asked for as the game asks for it, with the scene it leads to.</summary>
    private void Request(string place, string then)
    {
        if (place == "Loading") LoadingScene.LoadScene(NumberOf(then));
        else _game.World.Scenes.Load(SceneNameOf(place));
    }

    /// <summary>Where the game goes from <paramref name="place"/> through the loading screen.</summary>
    private static string NextAfter(string place) => place switch
    {
        "MainMenu" => "Selection",
        "Selection" => "DressUp1",
        _ => "MainMenu",
    };

    private static string SceneNameOf(string place) => place switch
    {
        "MainMenu" => SceneNames.MainMenu,
        "Loading" => SceneNames.Loading,
        "Selection" => SceneNames.Selection,
        "DressUp1" => SceneNames.DressUp1,
        _ => throw new ArgumentException($"no scene for \"{place}\"", nameof(place)),
    };

    private static int NumberOf(string place) => place switch
    {
        "MainMenu" => SceneTable.MainMenu,
        "Selection" => SceneTable.Selection,
        "DressUp1" => SceneTable.DressUp1,
        _ => SceneTable.MainMenu,
    };
}
