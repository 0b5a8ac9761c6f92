/*
 * Presses dress, shirt and skirt items on a small stage and checks which pieces end up active and
 * how far each is filled. The tests build their own DressUpStage, let it arrive, open a category
 * before pressing an item in it, and settle before reading the end state. Where a test looks at an
 * animation instead, it reads the fill straight after the press or part way through a run. Fill
 * amount is the yardstick throughout: 0 is a piece just starting to be drawn, 1 a finished one.
 */
using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Tests.DressUp;

/// <summary>
/// A dress takes off a fully drawn blouse and skirt and the other way round; each is drawn in over a
/// second; a blouse or skirt chosen alone brings its partner, so the bride is always wholly dressed.
/// </summary>
[Collection(DressUpCollection.Name)]
public class DressUpOutfitTests
{
    private static float Fill(SceneObject item) => item.RequireComponent<SpriteRenderer>().FillAmount;

    /// <summary>
    /// Leaves her in shirt 1 and skirt 1, both fully drawn: opening the skirt category settles the
    /// shirt's fill, and the last Settle finishes the skirt's.
    /// </summary>
    private static DressUpStage Dressed(out Game.DressUp.DressUpScript s)
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Shirt);
        s = stage.Script;
        s.ShirtButtonPressed(1);
        stage.Open(SmallContent.Skirt);
        s.SkirtButtonPressed(1);
        stage.Settle();
        return stage;
    }

    /// <summary>
    /// The partner that comes back is the one she wore last, or item 0 if she wore none. In "skirt1
    /// dress2 shirt0" the dress hides skirt 1 and the shirt brings it back, while "dress1 shirt1"
    /// has no earlier skirt and gets skirt_0.
    /// </summary>
    [Theory]
    [InlineData("shirt1", "shirt_1 skirt_0")]
    [InlineData("skirt1", "shirt_0 skirt_1")]
    [InlineData("dress1 shirt1", "shirt_1 skirt_0")]
    [InlineData("dress1 skirt1", "shirt_0 skirt_1")]
    [InlineData("skirt1 dress2 shirt0", "shirt_0 skirt_1")]
    [InlineData("shirt1 dress2 skirt0", "shirt_1 skirt_0")]
    [InlineData("shirt1 skirt1 dress1", "dress_1")]
    [InlineData("shirt1 skirt0 shirt0", "shirt_0 skirt_0")]
    public void The_bride_always_wears_a_whole_outfit(string choices, string worn)
    {
        var stage = new DressUpStage().Arrive();
        var s = stage.Script;
        foreach (var choice in choices.Split(' '))
        {
            // The last character is the item and the rest is the category, so "dress2" gives
            // "dress" and 2. Item numbers must therefore be single digits, and a word other than
            // dress or shirt is taken as a skirt.
            var index = choice[^1] - '0';
            switch (choice[..^1])
            {
                case "dress": stage.Open(SmallContent.Dress); s.DressButtonPressed(index); break;
                case "shirt": stage.Open(SmallContent.Shirt); s.ShirtButtonPressed(index); break;
                default: stage.Open(SmallContent.Skirt); s.SkirtButtonPressed(index); break;
            }
            // Settling between choices matters: a piece still being drawn in is frozen by the next
            // choice rather than taken off, as a later test shows.
            stage.Settle();
        }

        // Joining dresses, then shirts, then skirts fixes the order of the expected names whatever
        // the order of presses, and the exact match also rules out an extra active piece.
        var shown = s.dress.Concat(s.shirts).Concat(s.skirt).Where(o => o.ActiveSelf).ToList();
        Assert.Equal(worn, string.Join(' ', shown.Select(o => o.Name)));
        Assert.All(shown, o => Assert.Equal(1, Fill(o)));
        Assert.False(s.defaultDressObject[0].ActiveSelf);
    }

    [Fact]
    public void A_dress_takes_off_a_fully_drawn_shirt_and_skirt_and_the_old_outfit()
    {
        var stage = Dressed(out var s);
        Assert.Equal(1, Fill(s.shirts[1]));
        Assert.False(s.defaultDressObject[0].ActiveSelf);

        stage.Open(SmallContent.Dress);
        s.DressButtonPressed(1);
        stage.Settle();

        Assert.False(s.shirts[1].ActiveSelf);
        Assert.False(s.skirt[1].ActiveSelf);
        Assert.True(s.dress[1].ActiveSelf);
        Assert.Equal(1, Fill(s.dress[1]));
        Assert.Equal(1, s.dressIndex);
        // Contains on a sequence compares whole lines, so the trailing spaces and the casing are
        // part of what is expected.
        Assert.Contains("shirt_1 Shirts Index ", stage.LogLines);
        Assert.Contains("dress_0PREVIOUS", stage.LogLines);
        Assert.Contains("dress_1iNDEX ", stage.LogLines);
    }

    [Fact]
    public void A_skirt_takes_off_a_fully_drawn_dress_but_leaves_the_shirt()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Shirt);
        var s = stage.Script;
        s.ShirtButtonPressed(0);
        stage.Open(SmallContent.Dress);
        s.DressButtonPressed(1);
        stage.Settle();
        // The dress press took the shirt off, so it is switched back on by hand to have both on
        // her when the skirt is pressed.
        s.shirts[0].SetActive(true);

        stage.Open(SmallContent.Skirt);
        s.SkirtButtonPressed(0);
        stage.Settle();

        Assert.False(s.dress[1].ActiveSelf);
        Assert.True(s.shirts[0].ActiveSelf);
        Assert.True(s.skirt[0].ActiveSelf);
    }

    [Fact]
    public void A_shirt_chosen_while_a_dress_is_drawn_in_freezes_that_dress_but_not_the_rest_of_the_scene()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Dress);
        var s = stage.Script;
        s.DressButtonPressed(1);
        // A fill takes about a second, so after 0.4 s the dress is only partly drawn.
        stage.Run(0.4f);
        // Another category opening is under way when the shirt is chosen.
        s.ContentPressed(SmallContent.Shirt);
        stage.Step(3);

        // Pressed three frames into the category opening, while the camera and panels are still
        // moving, so that stopping too many animations would show up in the checks below.
        s.ShirtButtonPressed(1);
        var frozen = Fill(s.dress[1]);
        stage.Settle();

        // The range proves the press really came in mid-fill; without it the equality below would
        // also hold for a finished dress.
        Assert.InRange(frozen, 0.05f, 0.95f);
        Assert.Equal(frozen, Fill(s.dress[1]));
        Assert.True(s.dress[1].ActiveSelf);
        Assert.Equal(1, Fill(s.shirts[1]));
        // The opening went on to its end: panel up, framing reached, buttons back.
        Assert.Equal(SmallContent.Shirt, s.currentIndex);
        Assert.Equal(4, stage.Camera.OrthographicSize);
        Assert.True(DressUpStage.Interactable(s.content[SmallContent.Dress]));
    }

    [Fact]
    public void A_shirt_is_drawn_in_while_its_faint_copy_settles_from_0_2_above()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Shirt);
        var s = stage.Script;
        var copy = s.shirts[1].Transform.GetChild(0);
        // Taken before the press, because the press lifts the copy away from the shirt's own
        // position.
        var rest = s.shirts[1].Transform.Position;

        s.ShirtButtonPressed(1);

        // No frame is stepped after the press, so the lifted copy and the empty fill have to be
        // set by the handler itself.
        Assert.Equal(rest.Y + 0.2f, copy.Position.Y, 4);
        Assert.Equal(0, Fill(s.shirts[1]));
        stage.Run(1.1f);
        Assert.Equal(rest.Y, copy.Position.Y, 4);
        Assert.Equal(1, Fill(s.shirts[1]));
    }

    [Fact]
    public void The_dress_that_is_on_stays_pressable_and_plays_its_fill_in_again()
    {
        var stage = new DressUpStage().Arrive().Open(SmallContent.Dress);
        var s = stage.Script;
        s.DressButtonPressed(1);
        stage.Settle();

        Assert.True(DressUpStage.Interactable(stage.Item(SmallContent.Dress, 1)));
        s.DressButtonPressed(1);
        // Again read without a step: the second press restarts the fill from 0 while the dress
        // stays active.
        Assert.True(s.dress[1].ActiveSelf);
        Assert.Equal(0, Fill(s.dress[1]));
        stage.Run(1.1f);
        Assert.Equal(1, Fill(s.dress[1]));
    }
}
