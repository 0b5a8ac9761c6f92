/*
 * Checks recoloured items in a small test studio, from the press on a swatch to the picture she
 * wears, the thumbnail in the strip and the photo. StudioStage drives the studio: Arrive, open a
 * category, choose an item, then press a colour and step a frame. StudioScript keeps a colourway
 * for each item, and the tests read it back through ColourwayOf and compare picture names. Two
 * further tests guard the cost of a frame and the preparing of pictures before a press.
 */
using BrideStudio.Game.Studio;
using BrideStudio.Game.Tests.DressUp;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using static BrideStudio.Game.Tests.DressUp.SmallContent;

namespace BrideStudio.Game.Tests.Studio;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these can't overlap with other
/// tests in the same collection.
/// </summary>
[Collection(DressUpCollection.Name)]
public class ColourwayTests
{
    /// <summary>The piece (or face layer) that shows a category's item on the model.</summary>
    private static SceneObject Worn(StudioStage s, int category, int item) =>
        s.Dress.Script.studioParts[category].Pieces?[item] ?? s.Dress.Script.studioParts[category].Layer!;

    [Theory]
    [InlineData(Dress, 0, 2)]
    [InlineData(Dress, 1, 4)]
    [InlineData(Bangles, 0, 1)]
    [InlineData(Earrings, 1, 1)]
    public void A_swatch_recolours_the_worn_item_on_her_and_in_its_thumbnail_and_survives_a_category_switch(int category, int item, int colourway)
    {
        var s = new StudioStage().Arrive();
        // Bangles and earrings are in the jewellery group, which has to be opened before either
        // category can be.
        if (category == Bangles || category == Earrings) s.Dress.Script.JewlleryButtonPressed();
        s.Dress.Settle();
        s.Open(category);
        s.Choose(category, item);
        Assert.NotNull(s.Controls.Row);
        Assert.True(s.Controls.Row.ActiveInHierarchy, "the swatch row shows for an item with colourways");

        s.Script.ColourPressed(colourway);
        s.Dress.Step();

        var recoloured = s.Script.Colours.PictureOf(category, item, colourway)!;
        // A recoloured picture has a name of its own with a "~" in it, so the tests can tell it
        // from the item's plain art by name alone.
        Assert.Contains("~", recoloured);
        Assert.Equal(recoloured, s.PictureOf(Worn(s, category, item)));
        Assert.StartsWith($"test/{(category == Dress ? "dress" : category == Bangles ? "bangles" : "earrings")}_{item}_thumb~", s.ThumbOf(category, item));
        Assert.Equal(colourway, s.Script.ColourwayOf(category));

        // Another item, another category, and back: the item is worn again in its colourway.
        var other = 1 - item;
        // Only items 0 and 1 are used, so 1 - item gives the other one.
        s.Choose(category, other);
        // The colourway belongs to the item and not to the category: the other item starts in its
        // own colours.
        Assert.Equal(0, s.Script.ColourwayOf(category));
        // Goes to a neighbour that can be opened without another group button: from dress to hat,
        // from earrings to bangles and from bangles to earrings.
        s.Open(category == Dress ? Hat : Earrings == category ? Bangles : Earrings);
        s.Open(category);
        s.Choose(category, item);
        Assert.Equal(colourway, s.Script.ColourwayOf(category));
        Assert.Equal(recoloured, s.PictureOf(Worn(s, category, item)));
    }

    [Fact]
    public void The_recoloured_item_is_what_the_photo_camera_draws()
    {
        var s = new StudioStage().Arrive().Open(Dress);
        s.Choose(Dress, 0);
        s.Script.ColourPressed(3);
        s.Dress.Step();
        // The photo is the capture camera's view of the world: the drawn pictures are the world's sprites.
        var drawn = s.World.FindAll<SpriteRenderer>().Where(r => r.Object.ActiveInHierarchy && r.Enabled).Select(r => r.Sprite?.Picture).ToList();
        Assert.Contains(s.Script.Colours.PictureOf(Dress, 0, 3), drawn);
        // The plain dress must be gone as well, or the photo would show both pictures.
        Assert.DoesNotContain("test/dress_0", drawn);
    }

    [Fact]
    public void Colourways_are_set_without_a_press_and_item_by_item_as_a_worn_again_look_needs()
    {
        var s = new StudioStage().Arrive();
        // SetColourway names the item itself, so it works while the item isn't the one being worn.
        s.Script.SetColourway(Dress, 1, 2);
        s.Script.SetColourway(Bangles, 0, 9);
        s.Script.SetColourway(Shoes, 0, 1);
        Assert.Equal(2, s.Script.ColourwayOf(Dress, 1));
        // A colourway past the item's last one leaves it at 0. That holds for 9 on the bangles and
        // also for 1 on the shoes, whose count of 1 is just their own colours.
        Assert.Equal(0, s.Script.ColourwayOf(Bangles, 0));
        Assert.Equal(0, s.Script.ColourwayOf(Shoes, 0));
        Assert.Equal(5, s.Script.ColourwayCount(Dress, 1));
        Assert.Equal(1, s.Script.ColourwayCount(Shoes, 0));
        // Setting colourways this way records no undo step.
        Assert.Equal(0, s.Script.Timeline.UndoCount);
        Assert.Equal(s.Script.Colours.PictureOf(Dress, 1, 2), s.PictureOf(s.Dress.Script.dress[1]));
    }

    /// <summary>
    /// The item decides as well as the category: earrings 0 bring up no row, though earrings 1 do
    /// in the swatch test above.
    /// </summary>
    [Theory]
    [InlineData(Dress, 1, true)]
    [InlineData(Shoes, 0, false)]
    [InlineData(Earrings, 0, false)]
    public void The_swatch_row_shows_only_for_a_worn_item_with_colourways_while_its_panel_is_up(int category, int item, bool shown)
    {
        var s = new StudioStage().Arrive();
        Assert.False(s.Controls.Row.ActiveSelf);
        if (category == Earrings) s.Dress.Script.JewlleryButtonPressed();
        s.Dress.Settle();
        s.Open(category);
        s.Choose(category, item);
        Assert.Equal(shown, s.Controls.Row.ActiveSelf);
        // IgnoresPress gives null when the press would act and otherwise the reason it wouldn't,
        // so the hidden row and the refused press are checked to agree.
        Assert.Equal(shown ? null : "no worn item with colourways is open", s.Script.IgnoresPress(nameof(StudioScript.ColourPressed), 1));
        s.Dress.Script.MakeUpButtonPressed();
        s.Dress.Step();
        Assert.False(s.Controls.Row.ActiveSelf);
    }

    [Fact]
    public void The_studio_s_update_allocates_nothing_while_the_swatches_and_pins_show()
    {
        var s = new StudioStage().Arrive().Open(Dress);
        s.Choose(Dress, 0);
        s.Script.PinCategory(Hat);
        // A second of frames first lets one-time work finish, so that only the steady cost is
        // measured.
        for (var i = 0; i < 60; i++) s.Dress.Step();
        Assert.True(s.Controls.Row.ActiveSelf);
        var update = typeof(StudioScript).GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        // One call before the measuring takes up what reflection allocates the first time.
        update.Invoke(s.Script, null);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) update.Invoke(s.Script, null);
        // Reflection's own call costs nothing after the first; the studio's frame work must add nothing either.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 300 * 8);
    }

    /// <summary>A press is warm on her and in the strip: the thumbnail's colourways were made alongside the item's (the strip's thumbnail used to be made after the press).</summary>
    [Theory]
    [InlineData(Dress, 0)]
    [InlineData(Bangles, 0)]
    public void When_the_swatches_show_every_other_colourway_of_the_item_and_of_its_thumbnail_is_prepared_like_the_drawn_one(int category, int item)
    {
        // The recorder goes in before the studio is built, so it sees the requests from the start.
        var preparer = new RecordingPreparer();
        var s = new StudioStage(before: w => w.Renderer = preparer).Arrive();
        if (category == Bangles) s.Dress.Script.JewlleryButtonPressed();
        s.Dress.Settle();
        s.Open(category);
        s.Choose(category, item);
        s.Dress.Step();

        var ways = s.Script.ColourwayCount(category, item);
        // Index 0 is the look already drawn, so it is the model and not a picture to prepare. With
        // five colourways this expects four pairs for the item and then four for its thumbnail, in
        // that order and with no repeats.
        var expected = Enumerable.Range(1, ways - 1).Select(w => (s.Script.Colours.PictureOf(category, item, w)!, s.Script.Colours.PictureOf(category, item, 0)!))
            .Concat(Enumerable.Range(1, ways - 1).Select(w => (s.Script.Colours.ThumbnailOf(category, item, w)!, s.ThumbOf(category, item)!)));
        Assert.Equal(expected, preparer.Like);
        Assert.All(preparer.Like, p => Assert.Contains("~", p.Picture));
    }

    /// <summary>
    /// Draws nothing and notes down which picture was prepared like which. A camera's target is
    /// still marked as rendered, so code that waits for the picture can go on.
    /// </summary>
    private sealed class RecordingPreparer : IRenderBackend, IPicturePreparer
    {
        public List<(string Picture, string Like)> Like { get; } = new();
        public void Prepare(string picture) { }
        public void PrepareLike(string picture, string like) => Like.Add((picture, like));
        public void Render(World world) { }
        public void RenderCamera(World world, Camera camera, RenderTarget target) => target.MarkRendered();
    }
}
