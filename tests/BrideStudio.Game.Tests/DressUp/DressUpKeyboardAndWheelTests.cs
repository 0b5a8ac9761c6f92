/*
 * Drives the strips through the input system, not by calling the script, so pointer position,
 * focus and frame order count here. Wheel tests place the pointer over a category and measure how
 * far the strip's content moved. Keyboard tests send a key, step the world and ask the interface
 * which control has the focus or its ring. The last test works on the intro pop-up, which holds
 * the clock at zero until it is closed.
 */
using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.DressUp;

/// <summary>The studio's strips under the wheel and the keyboard: whole rows a notch, focus groups, and Escape over the intro.</summary>
[Collection(DressUpCollection.Name)]
public class DressUpKeyboardAndWheelTests
{
    /// <summary>
    /// Key down and key up each get a step of their own, so two presses of the same key in a row
    /// are seen as two.
    /// </summary>
    private static void Press(DressUpStage stage, Key key)
    {
        stage.World.Input.KeyDown(key);
        stage.Step();
        stage.World.Input.KeyUp(key);
        stage.Step();
    }

    /// <summary>
    /// The pointer works in screen coordinates, so the button's centre on the canvas has to be
    /// converted.
    /// </summary>
    private static Vector2 ScreenOf(DressUpStage stage, int category) =>
        stage.World.Ui.CanvasToScreen(((RectTransform)stage.Script.content[category].Transform).CanvasCenter);

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(-2, 2)]
    [InlineData(-9, 5)]   // the dress-up group's nine rows, four in sight: five rows down at most
    public void A_notch_of_the_wheel_scrolls_the_category_strip_a_whole_row(int notches, int rows)
    {
        var stage = new DressUpStage().Arrive();
        var content = StripLayout.ScrollRect(stage.CategoryStrip).Content!;
        var before = content.LocalPosition.Y;
        // The wheel acts on what lies under the pointer, so the pointer has to be over the strip
        // first.
        stage.World.Input.MovePointer(ScreenOf(stage, SmallContent.Shirt));
        stage.World.Input.Wheel(notches);
        stage.Step();
        // A row is 115 units high. Nine notches would ask for 1035, but the strip stops at 5 × 115
        // = 575.
        Assert.Equal(before + rows * 115, content.LocalPosition.Y, 1);
    }

    [Fact]
    public void Tab_enters_the_category_strip_the_arrows_move_down_it_and_enter_opens_the_focused_category()
    {
        var stage = new DressUpStage().Arrive();
        Press(stage, Key.Tab);
        Assert.Same(stage.Script.content[SmallContent.Dress], stage.World.Ui.Focused?.Object);
        Press(stage, Key.Down);
        Press(stage, Key.Down);
        Assert.Same(stage.Script.content[SmallContent.Skirt], stage.World.Ui.RingedControl?.Object);

        Press(stage, Key.Enter);
        stage.Settle();
        Assert.True(stage.Panel(SmallContent.Skirt).ActiveInHierarchy);
        // The item strip is the next stop; its first item takes the focus.
        Press(stage, Key.Tab);
        Assert.Same(stage.Item(SmallContent.Skirt, 0), stage.World.Ui.RingedControl?.Object);
    }

    [Fact]
    public void Escape_closes_the_intro_once_its_button_may_be_pressed()
    {
        // Arrive is left out here so that the intro is still to come.
        var stage = new DressUpStage();
        stage.RunUntil(() => stage.World.Time.TimeScale == 0, 5, "the intro pop-up pauses");
        Press(stage, Key.Escape);
        Assert.Equal(1, stage.World.Time.TimeScale);
        stage.RunUntil(() => stage.Script.content.Count > 0, 5, "the category buttons register");
    }
}
