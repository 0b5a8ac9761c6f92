/*
 * Checks the bride selection screen from a press to the scene it leads to. Each test builds its
 * own SelectionFixture, calls the handlers of the selection script or the draw script directly,
 * and lets simulated time run through the fixture's world before it looks at the result. Mode,
 * pause, ads and the chosen girl are static fields of GameManager, so a test sets those it depends
 * on after the fixture is built. The tests cover both ways to a dress-up scene, the random
 * opponent draws and the competition panel.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Selection;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Tests.Selection;

public class GirlSelectionTests
{
    /// <summary>
    /// Models 0 and 2 share one dress-up scene and model 1 has the other, so the target can't be
    /// worked out as the index plus one.
    /// </summary>
    [Theory]
    [InlineData(0, SceneTable.DressUp1)]
    [InlineData(1, SceneTable.DressUp2)]
    [InlineData(2, SceneTable.DressUp1)]
    public void A_pick_plays_its_voice_locks_the_screen_arms_an_ad_and_leads_to_its_models_dress_up_scene(int model, int number)
    {
        var f = new SelectionFixture();
        // Starting from 1 makes the later check for 0 prove that the pick itself resets the mode.
        GameManager.mode = 1;
        f.Selection.ButtonPressed(model);
        Assert.Equal(0, GameManager.mode);
        Assert.True(GameManager.showAds);
        Assert.True(f.Selection.selectPS!.IsPlaying);
        Assert.Equal(1, SoundManager.instance!.effectSource!.VoiceCount);
        Assert.All(f.Models, b => Assert.False(b.Interactable));
        Assert.Equal(number, f.LoadingTarget());
    }

    [Fact]
    public void A_pick_while_paused_only_records_the_model_and_the_competition_start_then_goes_on_with_it_keeping_the_mode()
    {
        var f = new SelectionFixture();
        GameManager.gamePaused = true;
        GameManager.mode = 1;
        f.Selection.ButtonPressed(1);
        // A pick that counted would have started leaving the screen by now, so the wait shows that
        // the scene stays and the buttons remain usable.
        f.W.Seconds(2);
        Assert.Equal(1, f.Selection.pasIndex);
        Assert.Equal(1, GameManager.mode);
        Assert.False(GameManager.showAds);
        Assert.All(f.Models, b => Assert.True(b.Interactable));
        Assert.Equal("Selection Fixture", f.Scene);

        // This press succeeds although gamePaused is still true, and it uses the index recorded by
        // the ignored pick.
        f.Selection.StartButtonPresed();
        // Model 1 shows at the screen's centre: the burst goes off above and right of her, in world units.
        var burst = f.Selection.selectPS!.Transform.Position;
        Assert.Equal(0.3f, burst.X, 3);
        Assert.Equal(1.75f, burst.Y, 3);
        Assert.True(f.Selection.selectPS.IsPlaying);
        Assert.False(f.Selection.startBtn!.GetComponent<Platform.Ui.Button>()!.Interactable);
        Assert.Equal(1, GameManager.mode);
        Assert.Equal(SceneTable.DressUp2, f.LoadingTarget());
    }

    [Fact]
    public void While_paused_the_models_are_not_pressable_by_the_same_rule_that_makes_the_pick_ignore_them()
    {
        var f = new SelectionFixture();
        f.W.Frame();
        Assert.All(f.Models, b => Assert.True(f.W.World.Ui.IsPressable(b, out var why), why));
        GameManager.gamePaused = true;
        Assert.All(f.Models, b =>
        {
            // The UI asks the target script whether it would ignore the press and puts its own
            // words before the script's reason, so both texts must stay in step with this string.
            Assert.False(f.W.World.Ui.IsPressable(b, out var why));
            Assert.Equal("it ignores presses: the game is paused", why);
        });
        Assert.Equal("the game is paused", f.Selection.IgnoresPress(nameof(GirlSelectionScript.CompetitionButtonPressed), null));
        // Null means the press is accepted. Start has to be exempt from the pause rule, or a
        // competition could not go on from a paused screen.
        Assert.Null(f.Selection.IgnoresPress(nameof(GirlSelectionScript.StartButtonPresed), null));
        GameManager.gamePaused = false;
        Assert.True(f.W.World.Ui.IsPressable(f.Models[0], out _));
    }

    [Fact]
    public void The_models_come_alive_three_seconds_after_the_scene_starts()
    {
        var f = new SelectionFixture();
        // The content entry is the button, while the Animator sits on the slot that is its parent.
        Animator Of(int i) => f.Selection.content[i].Transform.Parent!.Owner.GetComponent<Animator>()!;
        f.W.Seconds(2.9);
        Assert.False(Of(0).Enabled);
        // 2.9 + 0.2 = 3.1 seconds, just past the three-second mark; the check before it catches
        // animators enabled too early.
        f.W.Seconds(0.2);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Of(i).Enabled));
    }

    /// <summary>
    /// Without a cancel the counter still stands at 11, so a second run gets a single draw and the
    /// log holds 12. Cancelling sets the counter back to 0, which allows another 11 and makes 22.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 11)]
    public void A_run_of_draws_makes_eleven_draws_and_a_second_run_only_as_many_as_the_counter_allows(bool cancelBetween, int secondRunDraws)
    {
        var f = new SelectionFixture();
        f.Selection.CompetitionButtonPressed();
        f.W.Frame();
        f.Draws.RandomCharacters();
        f.W.Seconds(4);
        Assert.Equal(11, f.DrawsLogged);
        Assert.Equal(11, f.Draws.changeCount);
        Assert.Equal(f.Draws.randomChar, GameManager.girlSelected);
        Assert.Same(f.Draws.characters[GameManager.girlSelected], f.Draws.oponent!.Sprite);

        if (cancelBetween)
        {
            f.Selection.CancelPressed();
            f.Selection.CompetitionButtonPressed();
            f.W.Frame();
        }
        var before = GameManager.girlSelected;
        f.Draws.RandomCharacters();
        f.W.Seconds(4);
        Assert.Equal(11 + secondRunDraws, f.DrawsLogged);
        // The extra draw is logged but must not replace the opponent already chosen. After a
        // cancel a new opponent may come up, so nothing is compared then.
        if (!cancelBetween) Assert.Equal(before, GameManager.girlSelected);
    }

    [Fact]
    public void The_competition_panel_sets_the_mode_its_buttons_pop_up_and_cancel_closes_it_resetting_mode_and_counter()
    {
        var f = new SelectionFixture();
        f.Selection.CompetitionButtonPressed();
        Assert.Equal(1, GameManager.mode);
        Assert.True(f.Selection.compMode!.ActiveSelf);
        Assert.Equal(GirlSelectionScript.CompetitionState, f.Selection.compMode.GetComponent<Animator>()!.CurrentState);
        f.W.Frame();
        // The draws move the counter off zero; without them the check for 0 after the cancel would
        // prove nothing.
        f.Draws.RandomCharacters();
        f.Selection.DelayStartBtn();
        // The fixture starts both buttons at scale zero, so full size here can only come from the
        // pop-up, which needs time to run.
        f.W.Seconds(1.1);
        Assert.Equal(Vector3.One, f.Selection.startBtn!.Transform.LocalScale);
        Assert.Equal(Vector3.One, f.Selection.cancelBtn!.Transform.LocalScale);

        f.Selection.CancelPressed();
        Assert.False(f.Selection.compMode.ActiveSelf);
        Assert.False(f.Selection.compMode.GetComponent<Animator>()!.Enabled);
        Assert.Equal(0, GameManager.mode);
        Assert.Equal(0, f.Draws.changeCount);
        // The panel is inactive at once, but the scales are checked only after this wait. Child 0
        // is the fixture's Window, the part that the opening clip enlarges.
        f.W.Seconds(1.1);
        Assert.Equal(Vector3.Zero, f.Selection.startBtn.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, f.Selection.compMode.Transform.GetChild(0).LocalScale);
    }

    [Fact]
    public void Loading_the_selection_reports_the_scene_by_its_name()
    {
        var f = new SelectionFixture();
        Assert.Contains(f.W.Analytics.Events, e => e.Name == "GamePlay" && e.HasParameter("GameScene", "Selection Fixture"));
    }
}
