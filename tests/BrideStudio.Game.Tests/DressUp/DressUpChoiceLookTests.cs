/*
 * Checks the visual feedback for choices in the dress-up scene. The slot tests press items through
 * the script and compare the sprite behind each item button with the script's plain and chosen
 * slots, including after a choice in another category took the item off. The last two tests drive
 * the interface itself, by invoking a group button's click and by moving the pointer over a
 * category button.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.DressUp;

/// <summary>What shows the player her choices: the worn item's check-marked slot, the open group's glow and the category names on hover.</summary>
[Collection(DressUpCollection.Name)]
public class DressUpChoiceLookTests
{
    private static Sprite? Slot(SceneObject button) => button.RequireComponent<Image>().Sprite;

    [Theory]
    [InlineData(SmallContent.Purse)]
    [InlineData(SmallContent.Shirt)]
    [InlineData(SmallContent.Dress)]
    public void The_worn_item_wears_the_checked_slot_in_full_colour_and_the_one_before_gives_it_back(int category)
    {
        var stage = new DressUpStage().Arrive().Open(category);
        var s = stage.Script;
        // The press methods differ by category but share one signature, so a delegate lets one
        // test body serve the three rows.
        Action<int> choose = category switch
        {
            SmallContent.Purse => s.PurseButtonPressed,
            SmallContent.Shirt => s.ShirtButtonPressed,
            _ => s.DressButtonPressed,
        };

        choose(1);
        stage.Settle();
        var worn = stage.Item(category, 1);
        Assert.Same(s.chosenItemSlot, Slot(worn));
        // A disabled button is drawn in DisabledColor, so white keeps the worn item undimmed where
        // the resting tint would change it.
        Assert.Equal(Color.White, worn.RequireComponent<Selectable>().DisabledColor);

        choose(0);
        stage.Settle();
        Assert.Same(s.itemSlot, Slot(worn));
        Assert.Equal(s.restingTint, worn.RequireComponent<Selectable>().DisabledColor);
        Assert.Same(s.chosenItemSlot, Slot(stage.Item(category, 0)));
        // If both slots were the same sprite, the checks above would pass without showing any
        // difference.
        Assert.NotSame(s.itemSlot, s.chosenItemSlot);
    }

    /// <summary>
    /// In each row, wearing an item of the second category takes off the item worn from the first.
    /// Dress and shirt, and the two hair categories, are tried both ways round.
    /// </summary>
    [Theory]
    [InlineData(SmallContent.Shirt, SmallContent.Dress)]
    [InlineData(SmallContent.Skirt, SmallContent.Dress)]
    [InlineData(SmallContent.Dress, SmallContent.Shirt)]
    [InlineData(SmallContent.Hair, SmallContent.LongHair)]
    [InlineData(SmallContent.LongHair, SmallContent.Hair)]
    public void An_item_a_later_choice_took_off_shows_unworn_and_can_be_put_on_again(int category, int over)
    {
        var stage = new DressUpStage().Arrive().Open(category);
        var s = stage.Script;
        Choose(s, category, 1);
        stage.Settle();
        stage.Open(over);
        Choose(s, over, 1);
        stage.Settle();

        // The first category is opened again before its button is read, so the test sees what the
        // player sees on coming back.
        stage.Open(category);
        var taken = stage.Item(category, 1);
        Assert.Same(s.itemSlot, Slot(taken));
        Assert.True(DressUpStage.Interactable(taken));

        Choose(s, category, 1);
        stage.Settle();
        Assert.Same(s.chosenItemSlot, Slot(taken));
    }

    /// <summary>
    /// Categories not named in the switch fall through to the long hair press, so a new theory row
    /// needs its own arm here.
    /// </summary>
    private static void Choose(Game.DressUp.DressUpScript s, int category, int item)
    {
        Action<int> press = category switch
        {
            SmallContent.Shirt => s.ShirtButtonPressed,
            SmallContent.Skirt => s.SkirtButtonPressed,
            SmallContent.Dress => s.DressButtonPressed,
            SmallContent.Hair => s.HairButtonPressed,
            _ => s.LongHairButtonPressed,
        };
        press(item);
    }

    [Fact]
    public void The_open_group_glows_behind_its_button()
    {
        var stage = new DressUpStage().Arrive();
        var glow = stage.World.FindPath("Canvas/GroupButtons/OpenGroup")!;
        var makeUp = stage.World.FindPath("Canvas/GroupButtons/makeup")!;
        // The glow has to start elsewhere, or the match after the click would prove nothing.
        Assert.NotEqual(makeUp.Transform.LocalPosition, glow.Transform.LocalPosition);

        makeUp.RequireComponent<Button>().OnClick.Invoke();
        stage.Settle();

        Assert.Equal(makeUp.Transform.LocalPosition, glow.Transform.LocalPosition);
    }

    [Fact]
    public void A_category_button_under_the_mouse_shows_its_name_beside_it_and_hides_it_when_the_mouse_leaves()
    {
        var stage = new DressUpStage().Arrive();
        var label = stage.World.FindPath("Canvas/Tooltip/Label")!;
        var shirt = (RectTransform)stage.Script.content[SmallContent.Shirt].Transform;

        // The pointer works in screen coordinates, so the button's canvas centre is converted
        // first.
        stage.World.Input.MovePointer(stage.World.Ui.CanvasToScreen(shirt.CanvasCenter));
        // The name waits for the pointer to rest a moment.
        stage.Step(30);
        Assert.True(label.ActiveSelf);
        Assert.Equal("shirt", label.Transform.GetChild(0).Owner.RequireComponent<Text>().Value);
        var beside = ((RectTransform)label.Transform).CanvasCenter;
        // Beside it, just past the strip's scrollbar, which it leaves uncovered.
        Assert.InRange(beside.X - shirt.CanvasCenter.X, 100, 215);
        // The heights are compared to one decimal place, which leaves room for rounding in the
        // layout.
        Assert.Equal(shirt.CanvasCenter.Y, beside.Y, 1);

        stage.World.Input.MovePointer(new Vector2(640, 360));
        // Hiding has no resting delay: two frames are enough here, against the thirty given for
        // showing.
        stage.Step(2);
        Assert.False(label.ActiveSelf);
    }
}
