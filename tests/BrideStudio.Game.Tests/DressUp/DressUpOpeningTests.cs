/*
 * Follows what opening a category does to the item strip, its panels, the camera and the category
 * buttons. If a panel is up, the strip goes down, the panels are swapped and it rises again;
 * otherwise it only rises. Category buttons are held until the movement ends. First openings are
 * counted, with the fourth bringing the tick button, while re-openings are not. Several tests
 * depend on the order of openings, because earlier ones decide whether the strip is up and which
 * lock rule applies.
 */
using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.DressUp;

[Collection(DressUpCollection.Name)]
public class DressUpOpeningTests
{
    /// <summary>
    /// How far the item strip moves between its lowered and raised places.
    /// </summary>
    private static readonly Vector3 Up = new(0, 254, 0);

    [Fact]
    public void The_first_opening_raises_the_strip_with_the_panel_and_frames_the_category()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        var down = s.dressUpScrollObject.Transform.LocalPosition;

        stage.Open(SmallContent.Hat);

        Assert.Equal(down + Up, s.dressUpScrollObject.Transform.LocalPosition);
        Assert.True(stage.Panel(SmallContent.Hat).ActiveSelf);
        Assert.Equal(SmallContent.Hat, s.currentIndex);
        Assert.True(s.firstTime);
        Assert.True(s.contentScrolled[SmallContent.Hat]);
        // Tighter than the size of 5 that a group switch returns to.
        Assert.Equal(4, stage.Camera.OrthographicSize);
        var marker = s.cameraPosition[SmallContent.Hat].Transform.Position;
        // Only X and Y are compared, so the marker's depth plays no part.
        Assert.Equal(new Vector2(marker.X, marker.Y), stage.CameraPlace);
        // The log shows the index as it was before the opening, 0, and then the one asked for, 5.
        // Earlier lines are skipped because arriving writes to the log as well.
        Assert.Equal(new[] { "Current Index : 0", "Index : 5", "Item Selected : False" },
            stage.LogLines.SkipWhile(l => !l.StartsWith("Current Index", StringComparison.Ordinal)).Take(3));
    }

    [Fact]
    public void An_opening_while_a_panel_is_up_lowers_the_strip_swaps_the_panels_and_raises_it_again()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Hat);
        var s = stage.Script;
        var up = s.dressUpScrollObject.Transform.LocalPosition;
        var lowest = up.Y;

        s.ContentPressed(SmallContent.Purse);
        // The condition does two jobs: it samples the strip's height each time it is checked, and
        // it ends the run when no tween is left. The end position alone could not reveal the dip,
        // since the strip finishes where it began.
        stage.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, s.dressUpScrollObject.Transform.LocalPosition.Y);
            return stage.World.Tweens.ActiveCount == 0;
        });

        Assert.Equal(up.Y - 254, lowest, 3);
        Assert.Equal(up, s.dressUpScrollObject.Transform.LocalPosition);
        Assert.False(stage.Panel(SmallContent.Hat).ActiveSelf);
        Assert.True(stage.Panel(SmallContent.Purse).ActiveSelf);
    }

    [Fact]
    public void The_category_buttons_stay_disabled_while_an_opening_runs_and_all_but_the_open_one_come_back()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;

        s.ContentPressed(SmallContent.Purse);
        stage.Step();
        // Holding the whole set prevents a second opening from starting in the middle of the
        // first.
        Assert.All(s.content, b => Assert.False(DressUpStage.Interactable(b)));
        stage.Settle();

        for (var i = 0; i < s.content.Count; i++)
            Assert.Equal(i != SmallContent.Purse, DressUpStage.Interactable(s.content[i]));
        // The list is refilled for the open panel, so it has exactly the purse's two buttons, in
        // order.
        Assert.Equal(new[] { stage.Item(SmallContent.Purse, 0), stage.Item(SmallContent.Purse, 1) }, s.dressUpContent);
    }

    [Fact]
    public void The_leaving_panel_takes_no_presses_while_the_next_one_opens_and_is_usable_again_when_reopened()
    {
        // The dress is opened twice before its buttons are noted. First and later openings read
        // different lock settings, so the final comparison has to be between two re-openings.
        var stage = new DressUpStage().Arrive().Open(SmallContent.Dress).Open(SmallContent.Hair).Open(SmallContent.Dress);
        var s = stage.Script;
        var dressItems = Enumerable.Range(0, 3).Select(i => stage.Item(SmallContent.Dress, i)).ToList();
        var before = dressItems.Select(DressUpStage.Interactable).ToList();
        // Without one pressable button the later comparison could pass with everything switched
        // off.
        Assert.Contains(true, before);

        // The open list now holds the purse's two items; a press on the dress's third would index past it.
        s.ContentPressed(SmallContent.Purse);
        stage.Step();
        Assert.All(dressItems, b => Assert.False(DressUpStage.Interactable(b)));
        stage.Settle();

        stage.Open(SmallContent.Dress);
        Assert.Equal(before, dressItems.Select(DressUpStage.Interactable));
    }

    [Fact]
    public void Only_a_dress_panel_sweeps_on_its_first_opening_and_shows_its_arrows()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;

        // The purse panel gets no sweep, so the arrow stays hidden and the strip cannot be dragged
        // sideways.
        stage.Open(SmallContent.Purse);
        Assert.False(StripLayout.Arrow(s.dressUpScrollObject, 1).ActiveSelf);
        Assert.False(StripLayout.ScrollRect(s.dressUpScrollObject).Horizontal);

        stage.Open(SmallContent.Shirt);
        Assert.True(StripLayout.Arrow(s.dressUpScrollObject, 1).ActiveSelf);
        Assert.True(StripLayout.ScrollRect(s.dressUpScrollObject).Horizontal);
        // The sweep has to end with the bar back at 0, so that the player starts at the first
        // items.
        Assert.Equal(0, StripLayout.Scrollbar(s.dressUpScrollObject, StripLayout.ItemIntroScrollbar).Value);
        Assert.True(DressUpStage.Interactable(stage.Item(SmallContent.Shirt, 1)));
    }

    [Fact]
    public void Re_opening_does_not_count_again_and_shows_the_arrows_at_once_where_there_is_more_to_see()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Shirt).Open(SmallContent.Purse).Open(SmallContent.Shoes);
        var s = stage.Script;
        // Counts the log lines a newly counted category writes. The trailing space belongs to the
        // logged text, and a match without it would find nothing.
        var counted = stage.LogLines.Count(l => l.EndsWith(" content number ", StringComparison.Ordinal));

        stage.Open(SmallContent.Purse);
        // Two purses fit the strip whole: no arrows point at nothing.
        Assert.False(StripLayout.Arrow(s.dressUpScrollObject, 1).ActiveSelf);
        Assert.False(StripLayout.Arrow(s.dressUpScrollObject, 2).ActiveSelf);

        stage.Open(SmallContent.Shirt);
        Assert.Equal(counted, stage.LogLines.Count(l => l.EndsWith(" content number ", StringComparison.Ordinal)));
        Assert.True(StripLayout.Arrow(s.dressUpScrollObject, 1).ActiveSelf);
        // Shirt, purse and shoes were opened, two of them twice, and the flags still record three.
        Assert.Equal(3, s.allContentSelected.Count(c => c));
    }

    [Fact]
    public void The_fourth_counted_category_brings_the_tick_and_a_fifth_plays_it_again()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        foreach (var c in new[] { SmallContent.Purse, SmallContent.Shoes, SmallContent.Hat })
            stage.Open(c);
        // Three categories are not enough: the tick keeps a scale of zero and so cannot be seen.
        Assert.Equal(Vector3.Zero, s.tickButton.Transform.LocalScale);

        stage.Open(SmallContent.LongHair);
        // The tick pulses once it has appeared, so its scale is checked against a range and not a
        // single value.
        Assert.InRange(s.tickButton.Transform.LocalScale.X, 1, 1.07f);
        Assert.True(DressUpStage.Interactable(s.tickButton));
        Assert.True(DressUpStage.Animating(s.tickButton));
        Assert.Single(stage.LogLines, "4 content number ");

        stage.Open(SmallContent.Hair);
        // The walk stops at the fourth counted category, so the count never reads 5.
        Assert.Equal(2, stage.LogLines.Count(l => l == "4 content number "));
        Assert.DoesNotContain("5 content number ", stage.LogLines);
    }

    [Fact]
    public void After_a_group_switch_enabling_all_but_the_open_category_reaches_its_second_copy()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        // The switch's sweep adds a second copy of the buttons, which is what this test needs.
        // Without it the open category's button stays disabled; with it the purse at position 20
        // does not match the open index 6 and gets enabled.
        s.DressUpButtonPressed();
        stage.Settle();

        stage.Open(SmallContent.Purse);

        // Position 14 + 6 is the same button as position 6, and it is enabled with the others.
        Assert.True(DressUpStage.Interactable(s.content[SmallContent.Purse]));
    }

    [Fact]
    public void The_first_opening_after_a_group_switch_raises_the_strip_without_lowering_it_first()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Purse);
        var s = stage.Script;
        // The switch lowers the strip that the purse opening raised, so the next opening starts
        // from the bottom.
        s.DressUpButtonPressed();
        stage.Settle();
        var down = s.dressUpScrollObject.Transform.LocalPosition;
        var lowest = down.Y;

        s.ContentPressed(SmallContent.Shoes);
        stage.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, s.dressUpScrollObject.Transform.LocalPosition.Y);
            return stage.World.Tweens.ActiveCount == 0;
        });

        // Had the opening lowered the strip first, the lowest point would be 254 below this one.
        Assert.Equal(down.Y, lowest, 3);
        Assert.Equal(down + Up, s.dressUpScrollObject.Transform.LocalPosition);
    }
}
