using System.Numerics;
using BenchmarkDotNet.Attributes;
using BrideStudio.Game;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Menus;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;

namespace BrideStudio.Benchmarks;

/// <summary>
/// Building a dress-up scene from the game's data once its pictures' sizes are known (budget: under
/// 300 ms), and one steady frame, drawing included, of a make-over in progress (budget: under 1 KB).
/// Figures in bench/README.md; run: dotnet run -c Release --project bench/BrideStudio.Benchmarks -- --filter '*DressUp*'
/// </summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[ShortRunJob]
public class DressUpBenchmarks
{
    private const float Frame = 1 / 60f;

    private World _builds = null!;
    private World _makeOver = null!;
    private FrameComposer _composer = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var content = DressUpContentLoader.Load(AssetFolders.Data);
        _builds = NewWorld();
        foreach (var name in DressUpScenes.Names)
            _builds.Scenes.Register(name, w => DressUpSceneBuilder.Build(w, content, DressUpScenes.ModelIndexOf(content, name), new ScenePanels(), new PaintingActivities()));
        // The first build reads every picture's size; later builds find them known.
        BuildScene();
        BuildScene();

        _makeOver = NewWorld();
        DressUpScript script = null!;
        _makeOver.Scenes.Register(SceneNames.DressUp1, w => script = DressUpSceneBuilder.Build(w, content, 0, new ScenePanels(), new PaintingActivities()).Script);
        _makeOver.Scenes.Load(SceneNames.DressUp1);
        Run(_makeOver, 3);
        script.PopUpClose();
        Run(_makeOver, 2);
        script.ContentPressed(0);
        Run(_makeOver, 4);
        script.DressButtonPressed(1);
        script.ContentPressed(9);
        Run(_makeOver, 2);
        script.BlushButtonPressed(2);
        Run(_makeOver, 2);
        _composer = new FrameComposer();
    }

    private static World NewWorld()
    {
        new BrideStudioGame().ResetState();
        var world = new World(new WorldServices(ErrorPolicy: ErrorPolicy.Stop));
        world.Input.ScreenSize = new Vector2(1280, 720);
        GameContext.Bind(world);
        return world;
    }

    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) world.Step(Frame);
    }

    /// <summary>Loads the other dress-up scene: the frame that ends destroys the current one and builds it.</summary>
    [Benchmark]
    public void BuildScene()
    {
        _builds.Scenes.Load(DressUpScenes.Names[_next++ % DressUpScenes.Names.Count]);
        _builds.Step(Frame);
    }

    [Benchmark]
    public void MakeOverFrame()
    {
        _makeOver.Step(Frame);
        _composer.Compose(_makeOver);
    }
}
