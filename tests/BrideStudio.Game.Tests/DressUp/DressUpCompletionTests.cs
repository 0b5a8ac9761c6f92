/*
 * Checks how a make-over ends: the tick puts the strips away and frames the model, the photo
 * brings up the end-screen buttons, and a final button fades to the loading screen. Tests start
 * from Finished and repeat the earlier steps they need, since each stage depends on the one
 * before. Several sample just before and just after a delay, so they are tied to the length of the
 * tweens and waits.
 */
using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;

namespace BrideStudio.Game.Tests.DressUp;

[Collection(DressUpCollection.Name)]
public class DressUpCompletionTests
{
    /// <summary>
    /// Leaves the hair panel up after opening four categories, with the tick not yet pressed. The
    /// raised item strip matters to the tests that measure how far it drops.
    /// </summary>
    private static DressUpStage Finished()
    {
        var stage = new DressUpStage().Arrive();
        foreach (var c in new[] { SmallContent.Purse, SmallContent.Shoes, SmallContent.Hat, SmallContent.Hair })
            stage.Open(c);
        return stage;
    }

    [Fact]
    public void The_tick_puts_both_strips_away_frames_the_whole_model_and_offers_the_photo()
    {
        var stage = Finished();
        var s = stage.Script;
        // Both places are read before the tick, because the checks below measure how far each
        // strip moved from them.
        var categories = s.selectionScrollObject.Transform.LocalPosition;
        var items = s.dressUpScrollObject.Transform.LocalPosition;

        s.TickButtonPressed();

        Assert.False(s.coinImage.ActiveSelf);
        Assert.False(s.reloadBtn.ActiveSelf);
        Assert.False(DressUpStage.Interactable(s.tickButton));
        // Checked before any frame runs: the buttons must be disabled within the press itself, so
        // no second press can slip in during the tweens.
        Assert.All(s.content.Concat(s.dressUpContent), b => Assert.False(DressUpStage.Interactable(b)));
        Assert.True(s.taskCompletePS!.IsPlaying);
        Assert.Equal(s.body.Transform.Position, s.taskCompletePS.Transform.Position);
        stage.Settle();
        Assert.Equal(categories - new Vector3(320, 0, 0), s.selectionScrollObject.Transform.LocalPosition);
        Assert.Equal(items - new Vector3(0, 254, 0), s.dressUpScrollObject.Transform.LocalPosition);
        Assert.Equal(DressUpScript.FullViewSize, stage.Camera.OrthographicSize);
        Assert.Equal(new Vector2(0, DressUpScript.FullViewY), stage.CameraPlace);
        Assert.Equal(Vector3.Zero, s.tickButton.Transform.LocalScale);
        Assert.True(s.backBar.ActiveSelf);
        // With no competition mode the tick logs this line and leaves the submit button hidden.
        Assert.Contains("nothing with u ", stage.LogLines);
        Assert.False(s.submitBtn!.ActiveSelf);
    }

    [Fact]
    public void The_camera_button_becomes_pressable_only_two_tween_lengths_after_the_tick()
    {
        var stage = Finished();
        var s = stage.Script;

        s.TickButtonPressed();
        // The delay follows GameManager.gameSpeed. This stops 0.05 seconds short of two tweens,
        // and the next run ends 0.05 seconds past them.
        stage.Run(2 * GameManager.gameSpeed - 0.05f);
        Assert.True(s.cameraButton.ActiveSelf);
        Assert.False(DressUpStage.Interactable(s.cameraButton));
        stage.Run(0.1f);
        Assert.True(DressUpStage.Interactable(s.cameraButton));
        Assert.True(DressUpStage.Animating(s.cameraButton));
    }

    [Fact]
    public void A_category_counted_after_the_tick_leaves_the_tick_put_away()
    {
        var stage = Finished();
        var s = stage.Script;
        stage.Settle();
        // The background's choice counts its category once its tween ends: after the tick here.
        s.BackgroundButtonPressed();
        // No frame runs between the two presses, so the background's count is still pending when
        // the tick is put away. Counting it must not bring the tick back.
        s.TickButtonPressed();
        stage.Settle();

        Assert.Equal(Vector3.Zero, s.tickButton.Transform.LocalScale);
        Assert.False(DressUpStage.Interactable(s.tickButton));
    }

    [Fact]
    public void A_tick_with_no_panel_up_leaves_the_lowered_item_strip_in_its_place()
    {
        var stage = Finished();
        var s = stage.Script;
        // The background press has already lowered the strip, so a second drop of 254 units would
        // carry it too far.
        s.BackgroundButtonPressed();
        stage.Settle();
        var down = s.dressUpScrollObject.Transform.LocalPosition;

        s.TickButtonPressed();
        stage.Settle();

        Assert.Equal(down, s.dressUpScrollObject.Transform.LocalPosition);
    }

    [Fact]
    public void The_end_screen_buttons_grow_in_a_second_after_the_photo_and_are_pressable_once_grown()
    {
        var stage = Finished();
        var s = stage.Script;
        s.TickButtonPressed();
        stage.Settle();

        stage.Scene.Photo.TakeScreenShot();
        Assert.False(s.cameraButton.ActiveSelf);
        // 0.95 and then 1.05 seconds lie on either side of the one-second wait. At the later point
        // the buttons are visible but still growing, so they must not take presses yet.
        stage.Run(0.95f);
        Assert.False(s.homeButton.ActiveSelf);
        stage.Run(0.1f);
        Assert.True(s.homeButton.ActiveSelf);
        Assert.False(DressUpStage.Interactable(s.replayButton));
        stage.Settle();
        Assert.True(DressUpStage.Interactable(s.homeButton));
        Assert.True(DressUpStage.Interactable(s.replayButton));
    }

    /// <summary>
    /// The button's number is also the number of the scene to load, which the loading screen reads
    /// from LoadingScene.TargetSceneNumber.
    /// </summary>
    [Theory]
    [InlineData(ScreenControlsBuilder.HomeScene, 0)]
    [InlineData(ScreenControlsBuilder.ReplayScene, 1)]
    public void A_final_button_arms_the_ad_pacing_fades_out_and_loads_its_scene_through_the_loading_screen(int pressed, int expected)
    {
        var stage = Finished();
        var s = stage.Script;
        s.TickButtonPressed();
        stage.Settle();
        s.GoToNextScene();
        stage.Settle();

        s.FinalButtonPressed(pressed);

        // Both buttons are disabled at once, so a second press during the fade cannot choose
        // another scene.
        Assert.False(DressUpStage.Interactable(s.homeButton));
        Assert.False(DressUpStage.Interactable(s.replayButton));
        Assert.True(GameManager.showAds);
        Assert.False(s.selectionScrollObject.ActiveSelf);
        stage.RunUntil(() => stage.World.Scenes.ActiveSceneName == SceneNames.Loading, 5, "loading screen");
        Assert.Equal(expected, LoadingScene.TargetSceneNumber);
    }

    [Fact]
    public void The_scene_change_waits_its_0_8_seconds_in_game_time_but_the_fade_in_real_time()
    {
        var stage = Finished();
        var s = stage.Script;
        s.StartRoutine(s.GoToNextScene(1));
        // With game time stopped, two real seconds must not use up any of the 0.8-second wait, so
        // the fader still has its earlier direction of -1.
        stage.World.Time.TimeScale = 0;
        stage.Run(2);
        Assert.Equal(-1, ScreenFader.instance!.FadingDirection);

        stage.World.Time.TimeScale = 1;
        // 0.85 seconds just passes the wait, and the direction turns to 1 as the fade-out begins.
        stage.Run(0.85f);
        Assert.Equal(1, ScreenFader.instance!.FadingDirection);
        // Game time stops again in the middle of the fade; reaching the loading screen shows that
        // the fade does not depend on it.
        stage.World.Time.TimeScale = 0;
        stage.RunUntil(() => stage.World.Scenes.ActiveSceneName == SceneNames.Loading, 2, "loading screen while paused");
    }
}
