using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;

namespace BrideStudio.Game.Tests.Flow;

/// <summary>
/// A game world as the host builds it (class-level state reset, the game's scenes registered), with
/// a fake device, in-memory analytics and the simulated ad network, stepped at 1/60 s.
/// </summary>
public sealed class ShellWorld
{
    public const float Step = 1f / 60;

    /// <param name="loadingOnly">Registers the loading scene alone, as in a build that lacks the other scenes.</param>
    public ShellWorld(AdNetworkSettings? ads = null, bool online = true, bool analyticsStartsWithApp = true, bool loadingOnly = false)
    {
        Device.IsInternetReachable = online;
        Analytics = new InMemoryAnalytics(analyticsStartsWithApp);
        World = GameWorlds.New(new WorldServices(Device: Device, Analytics: Analytics,
            AdSettings: ads ?? AdNetworkSettings.Default with { Latency = 0.1, InitDelay = 0.05 }), loadingOnly ? null : Game);
        if (loadingOnly) World.Scenes.Register(SceneNames.Loading, w => LoadingSceneBuilder.Build(w));
    }

    public BrideStudioGame Game { get; } = new();
    public FakeDevice Device { get; } = new();
    public InMemoryAnalytics Analytics { get; }
    public World World { get; }
    public SimulatedAdNetwork Ads => (SimulatedAdNetwork)World.Ads;

    /// <summary>Registers a scene built by <paramref name="build"/>, drawing <paramref name="pictures"/>.</summary>
    public void Scene(string name, Action<SceneKit> build, Func<IEnumerable<string>>? pictures = null) =>
        World.Scenes.Register(name, w => build(new SceneKit(w)), pictures);

    /// <summary>Registers and loads a scene built by <paramref name="build"/>, and runs the frame that loads it.</summary>
    public void Open(string name, Action<SceneKit> build)
    {
        Scene(name, build);
        Load(name);
    }

    /// <summary>Loads a registered scene and runs the frame that loads it.</summary>
    public void Load(string name)
    {
        World.Scenes.Load(name);
        Frame();
    }

    public void Frame(float dt = Step) => World.Step(dt);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step(Step);
    }

    /// <summary>Whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Step - 1e-9));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="seconds"/>.</summary>
    public void Until(Func<bool> condition, double seconds = 10)
    {
        for (var t = 0.0; !condition(); t += Step)
        {
            Assert.True(t < seconds, $"condition not met within {seconds} s");
            World.Step(Step);
        }
    }

    public IEnumerable<string> LogTexts => World.Log.Lines.Select(l => l.Text);

    public int LogCount(string text) => World.Log.Lines.Count(l => l.Text == text);

    /// <summary>Presses the one pressable control bound to <paramref name="operation"/>, as a player's tap would.</summary>
    public void Press(string operation)
    {
        var control = Assert.Single(World.Ui.FindControls(operation, null, anyArgument: true), c => World.Ui.IsPressable(c, out _));
        Tap(World.Ui.ScreenCenter(control));
    }

    public void Tap(Vector2 screen)
    {
        World.Input.MovePointer(screen);
        World.Input.PointerDown(screen);
        Frame();
        World.Input.PointerUp(screen);
        Frame();
    }

    public bool IsPressable(string operation) =>
        World.Ui.FindControls(operation, null, anyArgument: true).Any(c => World.Ui.IsPressable(c, out _));

    /// <summary>A scene with what every game scene carries: a camera, a canvas, the fader.</summary>
    public static SceneObject Basics(SceneKit kit)
    {
        kit.Camera("Main Camera", 5, new Vector3(0, 0, -10), Color.Black);
        var canvas = kit.Canvas();
        ShellKit.AddFader(kit);
        return canvas;
    }
}
