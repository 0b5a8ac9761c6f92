/*
 * Tests the three group buttons, which swap the set of category buttons shown, and the pulsing
 * arrows at the strips' ends. A test brings a stage to its ready state with Arrive, notes where
 * the strips lie, presses, lets the movement settle and compares positions. Two rules run through
 * the file: the category strip returns to its place, and the item strip is lowered only if it was
 * up. A switch's sweep also registers the category buttons again, so the content list grows and
 * holds repeated buttons.
 */
using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.DressUp;

/// <summary>
/// xUnit runs the classes of one named collection one after another, not in parallel.
/// </summary>
[Collection(DressUpCollection.Name)]
public class DressUpGroupTests
{
    /// <summary>
    /// The number is the shown group's position in the array that Groups returns. Row order matters
    /// too: the fast-switch test cycles through the rows, and its twelfth press (11 % 3 = 2) lands
    /// on the dress-up group.
    /// </summary>
    public static TheoryData<string, int> Switches => new()
    {
        { nameof(DressUpScript.MakeUpButtonPressed), 1 },
        { nameof(DressUpScript.JewlleryButtonPressed), 2 },
        { nameof(DressUpScript.DressUpButtonPressed), 0 },
    };

    /// <summary>
    /// Rows carry a method name, not a delegate, so this turns the name back into a call. A name it
    /// does not know falls through to the dress-up switch.
    /// </summary>
    private static void Press(DressUpScript s, string operation)
    {
        switch (operation)
        {
            case nameof(DressUpScript.MakeUpButtonPressed): s.MakeUpButtonPressed(); break;
            case nameof(DressUpScript.JewlleryButtonPressed): s.JewlleryButtonPressed(); break;
            default: s.DressUpButtonPressed(); break;
        }
    }

    private static SceneObject[][] Groups(DressUpScript s) => new[] { s.dressUpArray, s.makeUpArray, s.jewelleryArray };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_group_switch_shows_its_group_only_and_sweeps_the_strip_back_to_where_it_was(string operation, int shown)
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        var place = s.selectionScrollObject.Transform.LocalPosition;

        Press(s, operation);
        stage.Settle();

        Assert.Equal(place, s.selectionScrollObject.Transform.LocalPosition);
        var groups = Groups(s);
        // Checks the buttons of the hidden groups as well as the shown one, so a switch that
        // forgot to hide the old group fails here.
        for (var g = 0; g < groups.Length; g++)
            Assert.All(groups[g], b => Assert.Equal(g == shown, b.ActiveSelf));
        // A switch returns the camera to this wide framing, whatever group was asked for.
        Assert.Equal(5, stage.Camera.OrthographicSize);
        Assert.Equal(new Vector2(0, 4.3f), stage.CameraPlace);
        Assert.Contains("inside makeup", stage.LogLines);
        // An opening sets this flag to true, and a switch has to clear it again.
        Assert.False(s.firstTime);
    }

    [Fact]
    public void Group_switches_pressed_faster_than_the_strips_move_leave_both_strips_in_their_places()
    {
        // The hat panel is opened first so that the item strip starts raised and the first switch
        // has something to lower.
        var stage = new DressUpStage().Arrive().Open(SmallContent.Hat);
        var s = stage.Script;
        var categoryShown = s.selectionScrollObject.Transform.LocalPosition;
        var itemUp = s.dressUpScrollObject.Transform.LocalPosition;

        // Three steps are too few for the strips to finish, so each later press interrupts
        // movement. Slides that began from a half-way position would add up to a drift over twelve
        // presses.
        for (var i = 0; i < 12; i++)
        {
            Press(s, Switches.ElementAt(i % 3)[0].ToString()!);
            stage.Step(3);
        }
        stage.Settle();

        Assert.Equal(categoryShown, s.selectionScrollObject.Transform.LocalPosition);
        Assert.Equal(itemUp.Y - StripLayout.ItemSlide, s.dressUpScrollObject.Transform.LocalPosition.Y, 3);
        // An opening must raise the strip to exactly the noted height, which shows that the
        // interrupted slides left no error behind.
        s.ContentPressed(SmallContent.Purse);
        stage.Settle();
        Assert.Equal(itemUp, s.dressUpScrollObject.Transform.LocalPosition);
    }

    [Fact]
    public void A_group_switch_after_a_background_choice_leaves_the_lowered_item_strip_where_it_is_so_the_next_opening_shows_its_items()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Hat);
        var s = stage.Script;
        var up = s.dressUpScrollObject.Transform.LocalPosition;

        // The background choice already lowers the strip. If the switch lowered it again, it would
        // end two slides below its raised place and the next opening would leave it out of reach.
        s.BackgroundButtonPressed();
        stage.Settle();
        s.MakeUpButtonPressed();
        stage.Settle();
        Assert.Equal(up.Y - StripLayout.ItemSlide, s.dressUpScrollObject.Transform.LocalPosition.Y, 3);

        stage.Open(SmallContent.CategoryCount - 4);
        Assert.Equal(up, s.dressUpScrollObject.Transform.LocalPosition);
    }

    [Fact]
    public void Each_sweep_registers_the_buttons_again_so_a_switch_doubles_the_lists()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;

        s.MakeUpButtonPressed();
        stage.Settle();

        // Registration appends and does not clear. With fourteen categories the list goes from 14
        // to 28 entries, and entry 14 is the same object as entry 0, so code that walks it has to
        // expect repeats.
        Assert.Equal(2 * SmallContent.CategoryCount, s.content.Count);
        Assert.Equal(2 * SmallContent.CategoryCount, s.previousIndex.Count);
        Assert.Same(s.content[0], s.content[SmallContent.CategoryCount]);
    }

    [Fact]
    public void A_switch_holds_the_category_buttons_until_its_sweep_ends_and_a_quick_second_switch_ends_the_first_ones_slide_and_sweep()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Hat);
        var s = stage.Script;
        // A separate copy is taken because the list itself grows while the sweep runs.
        var buttons = s.content.Distinct().ToList();

        s.MakeUpButtonPressed();
        stage.Step();
        Assert.All(buttons, b => Assert.False(DressUpStage.Interactable(b)));
        // Pressed one step after the first switch, while that one is still sliding.
        s.DressUpButtonPressed();
        // An opening ending during the switch leaves them held too.
        stage.RunUntil(() => stage.World.Routines.Count > 1, 3, "the sweep starts");
        Assert.All(buttons, b => Assert.False(DressUpStage.Interactable(b)));
        stage.Settle();
        Assert.All(buttons, b => Assert.True(DressUpStage.Interactable(b)));
        // One sweep ran, not two: the lists grew by one copy only.
        Assert.Equal(2 * SmallContent.CategoryCount, s.content.Count);
    }

    [Fact]
    public void A_switch_after_an_opening_lowers_the_item_strip_and_one_without_leaves_it()
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        var down = s.dressUpScrollObject.Transform.LocalPosition;

        // Nothing has been opened, so the strip is already down and this switch must not push it
        // lower.
        s.MakeUpButtonPressed();
        stage.Settle();
        Assert.Equal(down, s.dressUpScrollObject.Transform.LocalPosition);

        stage.Open(SmallContent.Lips);
        Assert.Equal(down + new Vector3(0, 254, 0), s.dressUpScrollObject.Transform.LocalPosition);
        s.JewlleryButtonPressed();
        stage.Settle();
        Assert.Equal(down, s.dressUpScrollObject.Transform.LocalPosition);
        Assert.False(s.isCheck);
    }

    // Indicator 1 points at what lies beyond the value's end; an end counts from 0.02 and 0.99 inclusive.
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(0.02f, true, false)]
    [InlineData(0.5f, true, true)]
    [InlineData(0.99f, false, true)]
    [InlineData(1f, false, true)]
    public void The_arrows_pulse_towards_the_hidden_part_of_the_strip(float value, bool first, bool second)
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        // Starting at 1.1 makes the reset visible: an arrow that stops pulsing has to return to
        // scale 1, not just stay where it was.
        foreach (var strip in new[] { s.selectionScrollObject, s.dressUpScrollObject })
        {
            StripLayout.Arrow(strip, 1).Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
            StripLayout.Arrow(strip, 2).Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        }

        // Setting the value without notification keeps the scrollbar from raising its own event,
        // so the handler runs once, by the direct call below.
        StripLayout.Scrollbar(s.selectionScrollObject, StripLayout.CategoryScrollbar).SetValueWithoutNotify(value);
        s.OnScrollValueChanged();
        StripLayout.Scrollbar(s.dressUpScrollObject, StripLayout.ItemWatchedScrollbar).SetValueWithoutNotify(value);
        s.OnScrollValueChangedForOption();

        foreach (var strip in new[] { s.selectionScrollObject, s.dressUpScrollObject })
        {
            var one = StripLayout.Arrow(strip, 1);
            var two = StripLayout.Arrow(strip, 2);
            // At 0.02 only the first arrow pulses, at 0.5 both do, and at 0.99 only the second.
            // The scale is checked for a resting arrow alone, since a pulsing one has no fixed
            // size.
            Assert.Equal(first, DressUpStage.Animating(one));
            Assert.Equal(second, DressUpStage.Animating(two));
            if (!first) Assert.Equal(Vector3.One, one.Transform.LocalScale);
            if (!second) Assert.Equal(Vector3.One, two.Transform.LocalScale);
        }
    }
}
