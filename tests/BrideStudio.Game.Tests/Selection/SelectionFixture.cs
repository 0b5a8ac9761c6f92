/*
 * Puts together a small selection scene in code, so that tests can press its buttons without the
 * real scene. The constructor opens the scene through a ShellWorld, which runs Build; Build makes
 * the script, the three models and the competition panel and wires them to one another. Tests then
 * use Selection, Draws and Models directly and move time through W. DrawsLogged and LoadingTarget
 * read results back from the log and from the loading screen.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Selection;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Selection;

/// <summary>A selection screen with three models, an opponent panel of five pictures and the shell's parts.</summary>
public sealed class SelectionFixture
{
    public static readonly AudioClip Voice = new("voice", new float[441]);

    public SelectionFixture(bool online = true)
    {
        W = new ShellWorld(online: online);
        // Selection and Draws are null until Build has run, so nothing may use them before this
        // call.
        W.Open("Selection Fixture", Build);
    }

    public ShellWorld W { get; }
    public GirlSelectionScript Selection { get; private set; } = null!;
    public selectionCharacter Draws { get; private set; } = null!;
    public List<Button> Models { get; } = new();

    public string Scene => W.World.Scenes.ActiveSceneName;

    private void Build(SceneKit kit)
    {
        var canvas = ShellWorld.Basics(kit).Transform;
        ShellKit.AddSoundManager(kit);
        ShellKit.AddGameManager(kit);
        ShellKit.AddItemsSwitch(kit.World.CreateObject("Items"));
        // The script has to exist before the buttons, since they take it as their target and its
        // lists are filled as they are made.
        Selection = kit.World.CreateObject("Selection").AddComponent(new GirlSelectionScript
        {
            selectPS = kit.World.CreateObject("Burst").AddComponent(new ParticleEffect()),
        });
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its turns, so a handler that captured i would
            // pass 3 for every model when pressed later.
            var index = i;
            var slot = kit.Rect(canvas, $"Slot{i}", new Vector2(-300 + 300 * i, 0), new Vector2(200, 400));
            // The Animator goes on the slot, not the button, and starts disabled so that a test
            // can see the script enable it.
            Clips.Animate(slot, Clips.Sway(), enabled: false);
            var button = kit.Button(slot.Transform, $"Model{i}", Vector2.Zero, null, Selection,
                nameof(GirlSelectionScript.ButtonPressed), i, () => Selection.ButtonPressed(index), new Vector2(200, 400));
            Models.Add(button);
            Selection.content.Add(button.Object);
            Selection.GirlSound.Add(Voice);
        }
        var panel = kit.Rect(canvas, "Competition", Vector2.Zero, new Vector2(1280, 720));
        // Window must remain the panel's first child and keep its name: a test reads it as child
        // 0, and the opening clip below finds it by path.
        kit.Rect(panel.Transform, "Window", Vector2.Zero, new Vector2(600, 400));
        Selection.startBtn = kit.Button(panel.Transform, "Start", new Vector2(100, -200), null, Selection,
            nameof(GirlSelectionScript.StartButtonPresed), Selection.StartButtonPresed).Object;
        Selection.cancelBtn = kit.Button(panel.Transform, "Cancel", new Vector2(-100, -200), null, Selection,
            nameof(GirlSelectionScript.CancelPressed), Selection.CancelPressed).Object;
        Selection.startBtn.Transform.LocalScale = Vector3.Zero;
        Selection.cancelBtn.Transform.LocalScale = Vector3.Zero;
        // Picture numbers run from 1 to 5 but array indexes from 0 to 4, so a draw of 0 shows
        // opponent_1_icon.
        var characters = Enumerable.Range(1, 5).Select(n => Sprite.FromPicture($"opponents/opponent_{n}_icon", new Vector2(96, 96))).ToArray();
        Draws = panel.AddComponent(new selectionCharacter
        {
            characters = characters,
            oponent = kit.Image(panel.Transform, "Opponent", Vector2.Zero, null, new Vector2(96, 96)),
        });
        Clips.Animate(panel, new AnimationClip(GirlSelectionScript.CompetitionState)
            .Add(new LocalScaleTrack(new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(0.4f, Vector3.One)) { Path = "Window" }), enabled: false);
        Selection.compMode = panel;
        // The panel begins closed, and pressing the competition button is what activates it.
        panel.SetActive(false);
    }

    /// <summary>The draws written to the log so far: each writes the counter, a bare number.</summary>
    public int DrawsLogged => W.World.Log.Lines.Count(l => int.TryParse(l.Text, out _));

    /// <summary>Runs until the loading screen is up and returns the number it was asked to lead to.</summary>
    public int LoadingTarget()
    {
        // The target number is read only after the loading scene is active, because until then it
        // may not have been set for this run.
        W.Until(() => Scene == SceneNames.Loading, 5);
        return LoadingScene.TargetSceneNumber;
    }
}
