/*
 * Tests what happens when an item is chosen from an open panel. Some categories swap whole objects
 * from a list, hiding the old entry and showing the new one, while others change the picture on a
 * layer the bride already has. The tests open a category, call its handler with an item index,
 * then look at the objects, the buttons and the stored choice. The handler table supplies the
 * list, the press and the drawing order where a test needs them. The two hair lists share their
 * first entry, and a choice from one also clears what the other put on.
 */
using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Tests.DressUp;

/// <summary>
/// The collection keeps these classes from running side by side, which matters because one test
/// sets a static field of GameManager.
/// </summary>
[Collection(DressUpCollection.Name)]
public class DressUpItemTests
{
    /// <summary>Object-swap categories: the handler and the list it acts on.</summary>
    public static TheoryData<int, string> Swaps => new()
    {
        { SmallContent.Hair, nameof(DressUpScript.HairButtonPressed) },
        { SmallContent.LongHair, nameof(DressUpScript.LongHairButtonPressed) },
        { SmallContent.Hat, nameof(DressUpScript.HatButtonPressed) },
        { SmallContent.Purse, nameof(DressUpScript.PurseButtonPressed) },
        { SmallContent.Shoes, nameof(DressUpScript.ShoesButtonPressed) },
        { SmallContent.Bangles, nameof(DressUpScript.BangleButtonPressed) },
    };

    // The game's own table says which list each handler acts on and how a button calls it.
    private static IReadOnlyList<SceneObject> ListOf(DressUpScript s, string handler) => ItemHandlers.Get(handler)!.Pieces!(s);

    private static void Choose(DressUpScript s, string handler, int index) => ItemHandlers.Get(handler)!.Press(s, index);

    [Theory]
    [MemberData(nameof(Swaps))]
    public void The_first_choice_hides_entry_0_enables_button_0_and_marks_the_chosen_button(int category, string handler)
    {
        var stage = new DressUpStage().Arrive().Open(category);
        var s = stage.Script;
        var items = ListOf(s, handler);
        // Forces the state in which entry 0 is worn and its button is off, so that both have to
        // change for the asserts below to pass.
        items[0].SetActive(true);
        ButtonSwitch.Disable(stage.Item(category, 0));

        Choose(s, handler, 1);

        Assert.False(items[0].ActiveSelf);
        Assert.True(items[1].ActiveSelf);
        Assert.True(DressUpStage.Interactable(stage.Item(category, 0)));
        Assert.False(DressUpStage.Interactable(stage.Item(category, 1)));
        Assert.False(DressUpStage.Animating(stage.Item(category, 1)));
        // The stored index is what the next choice in this category has to undo, so it must follow
        // the press.
        Assert.Equal(1, s.previousIndex[category]);
    }

    [Fact]
    public void A_press_on_an_item_of_a_panel_that_is_not_open_does_nothing()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Dress).Open(SmallContent.Purse);
        var s = stage.Script;
        // A dress item turned on while another panel is open, as an unlock does.
        var stray = stage.Item(SmallContent.Dress, 2);
        // The dress panel was hidden when the purse panel opened, so the panel and the button both
        // have to be turned on before a press can be accepted.
        stray.Transform.Parent!.Owner.SetActive(true);
        ButtonSwitch.Enable(stray);
        var chosenBefore = s.previousIndex[SmallContent.Purse];

        // A true result means the button took the press, so it is the code behind it that has to
        // ignore it. Its index is 2, while the open purse panel has only items 0 and 1; using that
        // index would fail and show up as an unhandled error.
        Assert.True(stray.RequireComponent<Platform.Ui.Button>().Press());
        stage.Step();

        Assert.Equal(0, stage.World.UnhandledErrors);
        Assert.Equal(chosenBefore, s.previousIndex[SmallContent.Purse]);
        Assert.True(DressUpStage.Interactable(stray));
    }

    [Fact]
    public void A_bangle_choice_leaves_the_hair_alone()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Bangles);
        var s = stage.Script;

        s.BangleButtonPressed(1);

        // Entry 0 is the hair the model starts with, so it must still be the only one showing.
        Assert.True(s.hairs[0].ActiveSelf);
        Assert.All(s.hairs.Skip(1), h => Assert.False(h.ActiveSelf));
        Assert.True(s.bangles[1].ActiveSelf);
    }

    [Fact]
    public void The_model_hair_is_entry_0_of_both_hair_lists_so_the_first_hair_choice_takes_it_off()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Hair);
        var s = stage.Script;
        // One object sits in both lists, so hiding entry 0 through either category removes the
        // same hair.
        Assert.Same(s.hairs[0], s.longHair[0]);

        s.HairButtonPressed(2);

        Assert.False(s.hairs[0].ActiveSelf);
        Assert.True(s.hairs[2].ActiveSelf);
    }

    /// <summary>
    /// A word in the first text names the category to open and ends in the item's index. The second
    /// text is the hair that must remain, where "model" stands for the shared entry 0.
    /// </summary>
    [Theory]
    [InlineData("hair2 long1", "longhair_1")]
    [InlineData("long1 hair2", "hair_2")]
    [InlineData("hair2 long0", "model")]
    [InlineData("long1 hair0", "model")]
    public void The_later_hair_choice_takes_off_what_the_other_hair_category_put_on(string choices, string worn)
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        // For "hair2 long1" this opens hair and picks 2, then opens long hair and picks 1. Only
        // entry 1 of the long list may be left showing, although entry 2 belongs to the other
        // list.
        foreach (var choice in choices.Split(' '))
        {
            // Subtracting '0' turns the last character into a number, so an index is limited to a
            // single digit.
            var index = choice[^1] - '0';
            if (choice.StartsWith("hair", StringComparison.Ordinal)) { stage.Open(SmallContent.Hair); s.HairButtonPressed(index); }
            else { stage.Open(SmallContent.LongHair); s.LongHairButtonPressed(index); }
        }

        // Distinct is needed because entry 0 is in both lists and would otherwise be counted twice
        // when worn.
        var shown = s.hairs.Concat(s.longHair).Distinct().Where(o => o.ActiveSelf).ToList();
        // "longhair_1" does not start with "hair", so it falls to the last branch and is looked up
        // in the long list.
        var expected = worn == "model" ? s.hairs[0]
            : worn.StartsWith("hair", StringComparison.Ordinal) ? s.hairs[worn[^1] - '0'] : s.longHair[worn[^1] - '0'];
        Assert.Equal([expected], shown);
    }

    // Picture layers: whether the handler shows the layer, and whether the chosen button's scale is reset.
    [Theory]
    [InlineData(SmallContent.Lips, false, true)]
    [InlineData(SmallContent.Eyebrows, true, false)]
    [InlineData(SmallContent.Earrings, true, true)]
    public void A_picture_choice_changes_the_layer_picture(int category, bool showsLayer, bool resetsScale)
    {
        var stage = new DressUpStage().Arrive().Open(category);
        var s = stage.Script;
        var (layer, pictures) = category switch
        {
            SmallContent.Lips => (s.lip, s.lipSprites),
            SmallContent.Eyebrows => (s.eyeBrow, s.eyeBrowSprites),
            _ => (s.earRingsObj, s.earRings),
        };
        // The layer is hidden and the button enlarged beforehand. What the handler leaves alone
        // keeps these values, which separates "shows the layer" from "was already shown" and
        // "resets the scale" from "was never scaled".
        layer.SetActive(false);
        var button = stage.Item(category, 1);
        button.Transform.LocalScale = new Vector3(1.05f, 1.05f, 1);

        switch (category)
        {
            case SmallContent.Lips: s.LipButtonPressed(1); break;
            case SmallContent.Eyebrows: s.EyeBrowButtonPressed(1); break;
            default: s.EarRingsButtonPressed(1); break;
        }

        // The picture has to change in all three cases, even for lips, where the handler leaves
        // the layer hidden.
        Assert.Same(pictures[1], layer.RequireComponent<SpriteRenderer>().Sprite);
        Assert.Equal(showsLayer, layer.ActiveSelf);
        Assert.Equal(resetsScale ? 1 : 1.05f, button.Transform.LocalScale.X, 4);
        Assert.False(DressUpStage.Interactable(button));
    }

    [Fact]
    public void Eye_shadow_lies_under_her_eyes_and_any_eyes_or_lenses_she_wears_so_the_lashes_stay_in_front()
    {
        var shadow = ItemHandlers.Get(nameof(DressUpScript.EyeShadeButtonPressed))!.Order;
        // Compares against the eye, lens and mascara handlers as well as the model's own eyes and
        // eyelids, since any of these may be what she is wearing.
        var over = new[] { nameof(DressUpScript.EyeButtonPressed), nameof(DressUpScript.LensButtonPressed), nameof(DressUpScript.MascaraButtonPressed) }
            .Select(h => ItemHandlers.Get(h)!.Order).Append(ModelLayers.EyesOrder).Append(ModelLayers.EyelidOrder);

        Assert.All(over, order => Assert.True(shadow < order, $"the eye shadow ({shadow}) is drawn over a layer at {order}"));
        // The order has a lower bound too: at or under the body's order the shadow could vanish
        // behind her skin.
        Assert.True(shadow > ModelLayers.BodyOrder);
    }

    [Fact]
    public void An_eye_choice_shows_the_eye_picture_at_0_7_inside_the_lens_that_makes_up_for_it()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Eyes);
        var s = stage.Script;
        var eye = s.lens.Transform.GetChild(0);
        // Switched off first so that the test proves the handler turns the renderer on again.
        eye.Owner.RequireComponent<SpriteRenderer>().Enabled = false;

        s.EyeButtonPressed(1);

        Assert.True(eye.Owner.ActiveSelf);
        Assert.True(eye.Owner.RequireComponent<SpriteRenderer>().Enabled);
        Assert.Equal(new Vector3(0.7f, 0.7f, 1), eye.LocalScale);
        Assert.Same(s.eyeSprite[1], eye.Owner.RequireComponent<SpriteRenderer>().Sprite);
        // LossyScale multiplies the scales up the parent chain. Dividing by the face's scale
        // leaves what lies between the face and the eye, and that has to be 1: with 0.7 on the
        // eye, the objects above it must supply about 1.43.
        Assert.Equal(1, eye.LossyScale.X / s.face!.Transform.LossyScale.X, 4);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_choice_plays_a_chime_and_the_sparkles_and_vibrates_unless_switched_off(bool vibrationOff, int vibrations)
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Purse);
        var s = stage.Script;
        // Written in both rows because the field is static and could still hold the value of an
        // earlier test.
        GameManager.disableVibration = vibrationOff;
        // With a single clip in the array, whichever one the handler picks can only be the chime.
        s.soundArrays = new[] { new Platform.Audio.AudioClip("chime", new float[10]) };

        s.PurseButtonPressed(1);

        Assert.Equal(vibrations, stage.Device.VibrationCount);
        Assert.True(s.endPS!.IsPlaying);
        // Vibration and sparkles are expected as soon as the press returns, while the sound is
        // looked for after one step.
        stage.Step();
        Assert.Contains(((Platform.Audio.NullAudioOutput)stage.World.Audio.Output).Started, p => p.Clip == "chime");
    }
}
