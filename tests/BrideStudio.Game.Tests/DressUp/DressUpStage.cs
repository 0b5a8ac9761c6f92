using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Menus;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.DressUp;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DressUpCollection
{
    /// <summary>Dress-up scenes use the game's class-level state, so they never run side by side.</summary>
    public const string Name = "dress-up scenes";
}

/// <summary>
/// A world holding one dress-up scene built from <see cref="SmallContent"/> (or given content), with
/// a stand-in loading scene so scene changes can be seen, stepped at 60 frames a second.
/// </summary>
internal sealed class DressUpStage
{
    public const string SceneName = "DressUp Test";
    public const float Frame = 1 / 60f;

    /// <param name="built">Runs on the scene once it is built, before its behaviours start.</param>
    public DressUpStage(DressUpContent? content = null, int mode = 0, int girlSelected = 0, Action<World>? before = null,
        int modelIndex = 0, Action<DressUpScene>? built = null)
    {
        World = GameWorlds.New(new WorldServices(ErrorPolicy: ErrorPolicy.Stop));
        GameManager.mode = mode;
        GameManager.girlSelected = girlSelected;
        World.Input.ScreenSize = new Vector2(1280, 720);
        before?.Invoke(World);
        var data = content ?? SmallContent.Make();
        World.Scenes.Register(SceneName, w =>
        {
            Scene = DressUpSceneBuilder.Build(w, data, modelIndex, new ScenePanels(), new PaintingActivities());
            built?.Invoke(Scene);
        });
        World.Scenes.Register(SceneNames.Loading, _ => { });
        World.Scenes.Load(SceneName);
        // The scene is built at the end of the first frame and starts in the second.
        Step(2);
    }

    public World World { get; }
    public DressUpScene Scene { get; private set; } = null!;
    public DressUpScript Script => Scene.Script;
    public Camera Camera => Scene.Camera;
    public FakeDevice Device => (FakeDevice)World.Device;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="seconds"/> of frames.</summary>
    public void RunUntil(Func<bool> done, float seconds = 10, string? what = null)
    {
        for (var i = 0; i < seconds / Frame; i++)
        {
            if (done()) return;
            Step();
        }
        Assert.Fail($"not reached within {seconds} s: {what ?? "condition"}");
    }

    /// <summary>Runs until every tween and routine of the sequence in progress has ended.</summary>
    public void Settle(float seconds = 10) =>
        RunUntil(() => World.Tweens.ActiveCount == 0 && !SweepRunning, seconds, "tweens and sweeps settle");

    private bool SweepRunning => World.Routines.Count > EyelidRoutines;

    // The eyelids always have one delayed call pending.
    private const int EyelidRoutines = 1;

    /// <summary>The model moves in, the pop-up opens (time stands), closes, and the category strip sweeps in.</summary>
    public DressUpStage Arrive()
    {
        RunUntil(() => World.Time.TimeScale == 0, 5, "the intro pop-up pauses");
        Script.PopUpClose();
        RunUntil(() => Script.content.Count > 0, 5, "the category buttons register");
        Settle();
        return this;
    }

    /// <summary>Opens a category and waits for the opening to end.</summary>
    public DressUpStage Open(int index)
    {
        Script.ContentPressed(index);
        Settle();
        return this;
    }

    public SceneObject CategoryStrip => Script.selectionScrollObject;
    public SceneObject ItemStrip => Script.dressUpScrollObject;
    public SceneObject Panel(int index) => StripLayout.Panel(ItemStrip, index);
    public SceneObject Item(int category, int position) => Panel(category).Transform.GetChild(position).Owner;

    public static bool Interactable(SceneObject obj) => obj.RequireComponent<Selectable>().Interactable;
    public static bool Animating(SceneObject obj) => obj.RequireComponent<Animator>().Enabled;
    public Vector2 CameraPlace => new(Camera.Transform.Position.X, Camera.Transform.Position.Y);

    public IEnumerable<string> LogLines => World.Log.Lines.Select(l => l.Text);
}
