/*
 * Checks the competition modes of the dress-up scene from the opponent's banner to the win. A
 * stage built with mode 1 or 2 first shows the banner, and Arrive carries it on to the make-over.
 * The tick then offers the submit button, which plays the face-off, unless the end-screen routine
 * runs first and closes the competition.
 */
using System.Numerics;
using BrideStudio.Game.Flow;

namespace BrideStudio.Game.Tests.DressUp;

[Collection(DressUpCollection.Name)]
public class DressUpCompetitionTests
{
    [Fact]
    public void The_intro_banner_shows_the_drawn_opponent_for_three_seconds_before_the_usual_start()
    {
        var stage = new DressUpStage(mode: 1, girlSelected: 1);
        var s = stage.Script;

        Assert.Contains("1girl ", stage.LogLines);
        Assert.True(s.versesMode!.ActiveSelf);
        Assert.Same(s.girlsIcons[1], s.icon!.Sprite);
        // 2.9 seconds falls just short of the banner's three, and the 0.2 added below passes them,
        // so the two checks bracket the change.
        stage.Run(2.9f);
        Assert.Equal(new Vector3(0, -25, 0), s.girl.Transform.Position);
        Assert.False(s.defaultDressObject[0].ActiveSelf);

        stage.Run(0.2f);
        Assert.False(s.versesMode.ActiveSelf);
        Assert.True(s.defaultDressObject[0].ActiveSelf);
        // The intro pop-up stops game time, so a time scale of 0 shows that it has opened.
        stage.RunUntil(() => stage.World.Time.TimeScale == 0, 3, "intro pop-up");
        Assert.Equal(new Vector3(0, -5, 0), s.girl.Transform.Position);
    }

    [Fact]
    public void The_scenes_buttons_stay_hidden_under_the_banner_and_come_back_with_the_make_over()
    {
        var stage = new DressUpStage(mode: 1);
        var items = EnableDisableItems.instance!;
        // Assert.All passes on an empty list, so the list must be shown to hold buttons first.
        Assert.NotEmpty(items.buttons);
        Assert.All(items.buttons, b => Assert.False(b.ActiveSelf));
        stage.Arrive();
        Assert.All(items.buttons, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void After_the_tick_the_submit_button_plays_a_face_off_that_always_ends_in_a_win()
    {
        var stage = new DressUpStage(mode: 2).Arrive();
        var s = stage.Script;
        foreach (var c in new[] { SmallContent.Purse, SmallContent.Shoes, SmallContent.Hat, SmallContent.Hair })
            stage.Open(c);
        s.TickButtonPressed();
        stage.Settle();
        Assert.True(s.submitBtn!.ActiveSelf);
        // The tick logs this line outside a competition, so its absence shows that the competition
        // branch ran.
        Assert.DoesNotContain("nothing with u ", stage.LogLines);

        s.SubmitButtonPressed();
        Assert.False(s.submitBtn.ActiveSelf);
        Assert.False(DressUpStage.Interactable(s.cameraButton));
        // The face-off is sampled at about 1.15, 2.25 and 3.35 seconds: both girls side by side,
        // then the win shown with the rival gone, then the bride back in the centre.
        stage.Run(1.15f);
        Assert.Equal(new Vector3(1.58f, -0.98f, 0), s.finalRefGirl!.Transform.Position);
        Assert.Equal(new Vector3(-2.3f, -5, 0), s.girl.Transform.Position);
        Assert.False(s.uwin!.ActiveSelf);
        stage.Run(1.1f);
        // The rival has left the widest view and is put away.
        Assert.Equal(new Vector3(25, -0.98f, 0), s.finalRefGirl.Transform.Position);
        Assert.False(s.finalRefGirl.ActiveSelf);
        Assert.True(s.uwin.ActiveSelf);
        stage.Run(1.1f);
        Assert.Equal(new Vector3(0, -5, 0), s.girl.Transform.Position);
        Assert.True(DressUpStage.Interactable(s.cameraButton));

        // Once the win display has gone, the submit button must not return, so the face-off cannot
        // be played twice.
        stage.Run(4);
        Assert.False(s.uwin.ActiveSelf);
        Assert.False(s.submitBtn.ActiveSelf);
    }

    [Fact]
    public void A_photo_taken_before_the_face_off_ends_the_competition()
    {
        var stage = new DressUpStage(mode: 1).Arrive();
        var s = stage.Script;
        s.TickButtonPressed();
        stage.Settle();
        Assert.True(s.submitBtn!.ActiveSelf);

        // Runs the end-screen routine directly, in place of taking a photo, while the submit
        // button is still on offer.
        s.StartRoutine(s.NextScene());
        stage.Settle();

        Assert.False(s.submitBtn.ActiveSelf);
        Assert.False(s.uwin!.ActiveSelf);
        Assert.True(DressUpStage.Interactable(s.homeButton));
    }
}
