/*
 * Checks the exit pop-up and the Escape key that opens and closes it. `Fixture` builds a scene
 * holding both, with `ExitButtonPressed` as what the key does when nothing is open. Tests either
 * call the pop-up's button handlers directly or press the key through `Escape`, adding targets to
 * `popUps` when there must be something to close. The key takes the first open target in that
 * list, so the order of adding decides which one counts as topmost.
 */
using BrideStudio.Game.Kit;
using BrideStudio.Game.Menus;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;

namespace BrideStudio.Game.Tests.Menus;

public class ExitAndBackKeyTests
{
    private sealed class Fixture
    {
        public Fixture()
        {
            W = new ShellWorld();
            W.Open("Exit Fixture", kit =>
            {
                ShellWorld.Basics(kit);
                var root = kit.World.CreateObject("Exit");
                Hidden = new[] { kit.World.CreateObject("Shown"), kit.World.CreateObject("WasHidden") };
                // Hidden beforehand to show that closing does not restore earlier states:
                // `NoButton` shows every listed object, this one included.
                Hidden[1].SetActive(false);
                Exit = root.AddComponent(new ExitPopUp
                {
                    ExitPopBg = kit.World.CreateObject("ExitPopBg", root.Transform),
                    blackTexture = kit.World.CreateObject("BlackTexture", root.Transform),
                    arrayOfButtonsToHide = Hidden,
                    buttonAudioSource = root.AddComponent(new AudioSource()),
                    buttonClickSound = new AudioClip("click", new float[441]),
                });
                Back = root.AddComponent(new BackKeyScript { whenNoneOpen = Exit.ExitButtonPressed });
            });
            W.Frame();
        }

        public ShellWorld W { get; }
        public ExitPopUp Exit { get; private set; } = null!;
        public BackKeyScript Back { get; private set; } = null!;
        public SceneObject[] Hidden { get; private set; } = null!;

        /// <summary>
        /// One whole press over two frames, so the key is up again before the next call and that
        /// call counts as a new press.
        /// </summary>
        public void Escape()
        {
            W.World.Input.KeyDown(Key.Escape);
            W.Frame();
            W.World.Input.KeyUp(Key.Escape);
            W.Frame();
        }
    }

    [Fact]
    public void The_pop_up_starts_closed_and_no_brings_back_every_listed_object_even_one_hidden_before()
    {
        var f = new Fixture();
        Assert.False(f.Exit.IsOpen);
        Assert.False(f.Exit.blackTexture!.ActiveSelf);
        f.Exit.ExitButtonPressed();
        Assert.True(f.Exit.IsOpen);
        Assert.True(f.Exit.blackTexture.ActiveSelf);
        Assert.All(f.Hidden, o => Assert.False(o.ActiveSelf));
        f.Exit.NoButton();
        Assert.False(f.Exit.IsOpen);
        Assert.All(f.Hidden, o => Assert.True(o.ActiveSelf));
        // Opening and answering together leave a single voice, so only one of the two plays the
        // click.
        Assert.Equal(1, f.Exit.buttonAudioSource!.VoiceCount);
        Assert.False(f.W.World.QuitRequested);
    }

    [Fact]
    public void Yes_clicks_and_quits_through_the_device()
    {
        var f = new Fixture();
        f.Exit.ExitButtonPressed();
        f.Exit.YesButton();
        // The quit must reach the device exactly once as well as being marked on the world.
        Assert.Equal(1, f.W.Device.QuitCount);
        Assert.True(f.W.World.QuitRequested);
        Assert.Equal(1, f.Exit.buttonAudioSource!.VoiceCount);
    }

    [Fact]
    public void Escape_opens_the_exit_pop_up_when_nothing_is_open_and_closes_the_topmost_open_one_first()
    {
        var f = new Fixture();
        var upper = new List<string>();
        var upperOpen = false;
        f.Back.popUps.Add(new BackKeyTarget("upper", () => upperOpen, () => { upperOpen = false; upper.Add("closed"); }));
        // The exit pop-up has to be listed too: `whenNoneOpen` can only open it, and this target
        // is what lets Escape close it.
        f.Back.popUps.Add(ExitBackKey(f.Exit));

        f.Escape();
        Assert.True(f.Exit.IsOpen);
        // Both are now open. The next press closes only the upper one, and it takes another to
        // close the exit pop-up.
        upperOpen = true;
        f.Escape();
        Assert.Equal(new[] { "closed" }, upper);
        Assert.True(f.Exit.IsOpen);
        f.Escape();
        Assert.False(f.Exit.IsOpen);
    }

    [Fact]
    public void Escape_leaves_a_pop_up_that_waits_for_an_answer_and_what_lies_under_it_alone()
    {
        var f = new Fixture();
        // The target is always open and has no close action, so it takes the key and does nothing;
        // `whenNoneOpen` must not run behind it.
        f.Back.popUps.Add(new BackKeyTarget("question", () => true, null));
        f.Escape();
        Assert.False(f.Exit.IsOpen);
    }

    [Fact]
    public void Escape_waits_while_the_scene_fades_out()
    {
        var f = new Fixture();
        var leaving = f.Back.StartRoutine(Forever());
        // While the given routine runs, the scene counts as leaving and Escape is ignored.
        // Stopping the routine makes the key work again.
        f.W.World.Scenes.BeginLeaving(leaving);
        f.Escape();
        Assert.False(f.Exit.IsOpen);

        leaving.Stop();
        f.Escape();
        Assert.True(f.Exit.IsOpen);
    }

    /// <summary>
    /// Never ends by itself, so the test alone decides when the leaving is over.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// Escape closes the pop-up through `NoButton`, the same way as answering no, so the hidden
    /// objects come back as well.
    /// </summary>
    private static BackKeyTarget ExitBackKey(ExitPopUp exit) => new("exit", () => exit.IsOpen, exit.NoButton);
}
