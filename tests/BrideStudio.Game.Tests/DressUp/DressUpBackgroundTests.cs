/*
 * Checks the background button, which acts at once instead of opening a panel of items. Each test
 * brings a fresh stage to the make-over, presses the button through the script and lets the tweens
 * settle before reading the result. Together they cover the cycle of backgrounds, the counting of
 * the category, and how the item strip and the bgPressed flag change between a background press
 * and the next opening.
 */
using System.Numerics;
using BrideStudio.Game.DressUp;

namespace BrideStudio.Game.Tests.DressUp;

[Collection(DressUpCollection.Name)]
public class DressUpBackgroundTests
{
    private const int Bg = SmallContent.Background;

    [Fact]
    public void Nine_presses_show_backgrounds_0_to_6_then_0_and_1_again()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        var shown = new List<int>();

        for (var press = 0; press < 9; press++)
        {
            s.BackgroundButtonPressed();
            stage.Settle();
            shown.Add(s.background.FindIndex(b => b.ActiveSelf));
            // FindIndex stops at the first active background, so this also proves that the
            // previous one was switched off.
            Assert.Single(s.background, b => b.ActiveSelf);
        }

        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 0, 1 }, shown);
        Assert.False(s.defaultBackground.ActiveSelf);
        // bgIndex points at the background the next press will show: nine presses over seven
        // backgrounds leave 9 - 7 = 2.
        Assert.Equal(2, s.bgIndex);
    }

    [Fact]
    public void A_press_during_a_group_switch_leaves_the_category_buttons_held_until_the_sweep_ends()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        s.MakeUpButtonPressed();
        // The strip has slid back in and sweeps: its buttons scroll under a finger.
        stage.RunUntil(() => stage.World.Routines.Count > 1, 3, "the sweep starts");
        s.BackgroundButtonPressed();
        stage.Step();
        // The press must not enable the buttons early; only the end of the sweep may do that.
        Assert.All(s.content, b => Assert.False(DressUpStage.Interactable(b), $"'{b.Name}' takes presses while the strip sweeps"));
        stage.Settle();
        Assert.True(DressUpStage.Interactable(s.content[0]), "the sweep's end enables the buttons");
    }

    [Fact]
    public void A_press_before_any_opening_records_and_counts_the_background_category()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        var strip = s.dressUpScrollObject.Transform.LocalPosition;

        s.BackgroundButtonPressed();
        stage.Settle();

        Assert.Equal(Bg, s.currentIndex);
        Assert.True(s.itemSelected[Bg]);
        Assert.True(s.allContentSelected[Bg]);
        Assert.False(s.allContentSelected[0]);
        // No opening has raised the item strip yet, so the press must not lower it.
        Assert.Equal(strip, s.dressUpScrollObject.Transform.LocalPosition);
        Assert.Equal(DressUpScript.FullViewSize, stage.Camera.OrthographicSize);
        Assert.Equal(new Vector2(0, DressUpScript.FullViewY), stage.CameraPlace);
    }

    [Fact]
    public void The_first_press_with_a_panel_up_lowers_the_strip_and_hides_that_panel_later_presses_only_change_the_background()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Purse);
        var s = stage.Script;
        var up = s.dressUpScrollObject.Transform.LocalPosition;

        s.BackgroundButtonPressed();
        stage.Settle();

        // The strip travels 254 units between raised and lowered, and the opening test below
        // expects the same distance back up.
        Assert.Equal(up - new Vector3(0, 254, 0), s.dressUpScrollObject.Transform.LocalPosition);
        Assert.False(stage.Panel(SmallContent.Purse).ActiveSelf);
        Assert.True(s.bgPressed);
        // The background's own button is the one left disabled, as the current category.
        for (var i = 0; i < s.content.Count; i++)
            Assert.Equal(i != Bg, DressUpStage.Interactable(s.content[i]));

        // A size the script did not set acts as a marker: if the second press moved the camera
        // again, the 3 would be lost.
        stage.Camera.OrthographicSize = 3;
        s.BackgroundButtonPressed();
        stage.Settle();
        Assert.Equal(3, stage.Camera.OrthographicSize);
        Assert.Equal(up - new Vector3(0, 254, 0), s.dressUpScrollObject.Transform.LocalPosition);
        Assert.True(s.background[1].ActiveSelf);
    }

    [Fact]
    public void An_opening_after_a_background_choice_raises_the_strip_without_lowering_it()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Purse);
        var s = stage.Script;
        s.BackgroundButtonPressed();
        stage.Settle();
        var down = s.dressUpScrollObject.Transform.LocalPosition;

        stage.Open(SmallContent.Shoes);

        // Exactly one rise from the lowered place; a strip lowered again first would end up 254
        // units too low.
        Assert.Equal(down + new Vector3(0, 254, 0), s.dressUpScrollObject.Transform.LocalPosition);
        Assert.False(s.bgPressed);
        Assert.True(stage.Panel(SmallContent.Shoes).ActiveSelf);
    }
}
