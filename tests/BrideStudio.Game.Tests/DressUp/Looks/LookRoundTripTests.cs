/*
 * Dresses a bride in one stage, records her as a recipe, passes it through the bytes of a photo
 * and matches it against the game's content, then wears the result in a second stage and compares
 * the two. DressUpLook does the recording and wearing, MatchedLook the matching, and
 * LookFigureBuilder the separate drawing used for big exports. The comparisons are made on lists
 * of text lines or bytes, so a failure shows which layer differs. Choose and Paint act through the
 * script's handlers and the canvas, and a second stage gets its look through the built callback.
 * Content, colourways and the canvas helper are shared by the tests.
 */
using System.Numerics;
using BrideStudio.Game.DressUp.Looks;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Game.Studio;
using BrideStudio.Game.Tests.DressUp;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering.ImageEncoding;
using BrideStudio.Platform.Rendering;
using ImageMasking;

namespace BrideStudio.Game.Tests.DressUp.Looks;

/// <summary>
/// A look made by presses and strokes, written into a photo, read back and worn in a new scene, is
/// the same look: the same recipe, and the same layers drawn on the bride.
/// </summary>
[Collection(DressUpCollection.Name)]
public class LookRoundTripTests
{
    /// <summary>
    /// Loaded once for the class and handed to each stage, so the tests must treat it as read-only.
    /// </summary>
    private static readonly DressUpContent Content = DressUpContentLoader.Load(AssetFolders.Data);

    // Categories of the game's data, by position.
    private const int Dress = 0, Shirt = 1, Skirt = 2, Hair = 3, LongHair = 4, Hat = 5, Shoes = 7, Background = 8;
    private const int Facewash = 9, Mehndi = 10, Blush = 11, Eyebrows = 12, Lips = 15, Eyes = 17, Bindi = 18, EarRings = 19, Necklace = 21, Bangles = 22;

    private static readonly ColourwayBook Book = ColourwayBook.Load(AssetFolders.Data, null);

    /// <summary>
    /// Items count from 0, so (Dress, 2) is items/dress/dress_3. The last array names the canvases
    /// to paint. A row needs at least one item, because the test goes back to the first item's
    /// category after painting.
    /// </summary>
    public static TheoryData<string, int, (int Category, int Item)[], int[]> Looks => new()
    {
        { "bride 1 in a dress, jewellery, lips and a background", 0, [(Dress, 2), (Bangles, 1), (Lips, 3), (Necklace, 2), (Background, 0)], [] },
        { "bride 2 in blouse and skirt, hair, eyes, henna", 1, [(Shirt, 1), (Skirt, 2), (Hair, 2), (Eyes, 4)], [Mehndi] },
        { "bride 1 with long hair, a veil, a washed face and eyebrows", 0, [(LongHair, 2), (Hat, 1), (Eyebrows, 1), (Bindi, 3)], [Facewash] },
        { "bride 2 with both canvases, shoes and blush, three categories", 1, [(Shoes, 2), (Blush, 1)], [Facewash, Mehndi] },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_look_written_into_a_photo_and_worn_again_is_the_same_look(string what, int model, (int Category, int Item)[] items, int[] painted)
    {
        _ = what;
        var first = new DressUpStage(Content, modelIndex: model).Arrive();
        foreach (var (category, item) in items) Choose(first, category, item);
        foreach (var category in painted) Paint(first, category);
        // Away from the last canvas, so the close-up of the hand is put away as it is for the photo.
        first.Open(items[0].Category);
        // Recipe, layers and canvas pixels are recorded together while the close-up is away, and
        // the second stage has to be brought to the same state before each is compared.
        var recipe = Look(first).Record();
        var shown = Layers(first);
        var canvases = CanvasAlphas(first);

        var photo = LookFile.WithRecipe(PlainPhoto(), recipe);
        var read = LookFile.FromBytes(photo, "look.png");
        Assert.Null(read.Problem);
        Assert.Equal(recipe, read.Recipe);
        // A non-null problem means the look as a whole cannot be worn, while LeftOut names the
        // single pieces dropped from it; a faithful copy has neither.
        var matched = MatchedLook.Match(read.Recipe!, Content, first.World.Settings, Book, out var problem);
        Assert.Null(problem);
        Assert.Empty(matched!.LeftOut);

        var again = new DressUpStage(Content, modelIndex: model, built: scene => Look(scene).Wear(matched, onArrival: true)).Arrive();
        // Checked before any canvas is opened in the new scene: paintings not yet put back on
        // their canvases must still be recorded, or a photo taken now would lose them.
        Assert.Equal(recipe, Look(again).Record());
        Assert.Equal(shown, Layers(again));
        // A canvas puts its strokes back once it has started, which it does when its category first opens.
        foreach (var category in painted) again.Open(category);
        again.Open(items[0].Category);
        Assert.Equal(canvases, CanvasAlphas(again));
        Assert.Equal(recipe, Look(again).Record());
        // The big export draws what the photo camera sees of her, layer for layer.
        Assert.Equal(PhotoLayers(first), Drawn(LookFigureBuilder.Draw(LookFigureBuilder.Build(Content, matched, Canvases, Book), 1280, 720)));
        // Four or more counted categories bring the tick as the fourth opening would.
        var counted = recipe.Categories.Count(c => c.Opened);
        Assert.Equal(counted >= 4, TickShown(again));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 3)]
    public void A_painting_kept_from_a_canvas_of_another_size_is_stretched_over_this_one(int shrinkX, int shrinkY)
    {
        var first = new DressUpStage(Content, modelIndex: 1).Arrive();
        Paint(first, Mehndi);
        first.Open(Dress);
        var recipe = Look(first).Record();
        // Only the henna was painted, so the recipe holds exactly one canvas; Single fails if
        // another slips in.
        var kept = recipe.Canvases.Single();
        var (width, height) = (kept.Width / shrinkX, kept.Height / shrinkY);
        // Builds the smaller mask by taking one pixel out of each shrinkX by shrinkY block. With a
        // kept width of 200 and both factors 2, the new width is 100; index 205 is row 2, column
        // 5, and reads row 4, column 10 of the kept mask, which is index 810. The pair 1 and 3
        // changes only the height, so the two directions must be scaled separately.
        var smaller = kept with
        {
            Width = width, Height = height,
            Painted = PaintedMask.From(width, height, i => kept.Painted[i / width * shrinkY * kept.Width + i % width * shrinkX]),
        };
        var matched = MatchedLook.Match(recipe with { Canvases = [smaller] }, Content, first.World.Settings, Book, out _)!;

        var again = new DressUpStage(Content, modelIndex: 1, built: scene => Look(scene).Wear(matched, onArrival: true)).Arrive();
        // Opening the category starts the canvas, which is when the kept strokes are scaled and
        // put back.
        again.Open(Mehndi);

        var restored = Look(again).Record().Canvases.Single();
        // The new recording has the size of the canvas in the scene, not that of the smaller mask
        // it was restored from.
        Assert.Equal((kept.Width, kept.Height), (restored.Width, restored.Height));
        var (was, now) = (kept.Painted.PaintedCount, restored.Painted.PaintedCount);
        // Sampling and stretching move the edges of strokes, so the count may drift: for 1,000
        // painted pixels, 800 to 1,250 pass.
        Assert.InRange(now, was * 0.8, was * 1.25);
        // The count alone would accept strokes of the right size in the wrong place, for instance
        // with rows and columns mixed up, so over 70 percent of the painted pixels must also
        // coincide.
        var both = Enumerable.Range(0, kept.Width * kept.Height).Count(i => kept.Painted[i] && restored.Painted[i]);
        Assert.True(both > was * 0.7, $"{both} of {was} painted pixels in the same place");
        Assert.Contains(again.LogLines, l => l.Contains("its strokes are scaled to fit"));
    }

    [Fact]
    public void A_worn_look_s_categories_count_towards_the_tick_as_openings_do()
    {
        var first = new DressUpStage(Content).Arrive();
        Choose(first, Dress, 1);
        Choose(first, Lips, 2);
        Choose(first, Bangles, 1);
        var matched = MatchedLook.Match(Look(first).Record(), Content, first.World.Settings, Book, out _)!;
        var again = new DressUpStage(Content, built: scene => Look(scene).Wear(matched, onArrival: true)).Arrive();
        // Three categories are one short of the four that bring the tick, so opening the hats next
        // must be what shows it.
        Assert.Equal(3, matched.Opened.Count);
        // On failure the message lists the positions of the categories the script holds as
        // selected.
        Assert.False(TickShown(again), string.Join(",", again.Script.allContentSelected.Select((b, i) => b ? i : -1).Where(i => i >= 0)));
        // The worn item is shown chosen, the others are offered.
        Assert.False(DressUpStage.Interactable(again.Item(Dress, 1)));
        again.Open(Hat);
        Assert.True(TickShown(again));
        Assert.True(DressUpStage.Interactable(again.Script.tickButton));
        // Re-opening a worn category lets her change it as in any make-over.
        again.Open(Dress);
        Assert.True(DressUpStage.Interactable(again.Item(Dress, 3)));
        // Items count from 0, so button 3 puts on dress_4.
        again.Script.DressButtonPressed(3);
        again.Settle();
        Assert.Equal("items/dress/dress_4", Look(again).Record().Categories.Single(c => c.Id == "dress").Item);
    }

    /// <summary>The pictures a camera framed as the photo's draws in the live scene, back to front.</summary>
    private static List<string> PhotoLayers(DressUpStage stage)
    {
        // The extra camera is not the main one and is destroyed after drawing, so looking at the
        // stage does not change what later checks find there.
        var camera = new SceneKit(stage.World).Camera("PhotoCheck", ModelLayers.PhotoViewSize, ModelLayers.PhotoView, ShellKit.FadeColor, main: false);
        var list = new DrawList { TargetSize = new Vector2(1280, 720) };
        new WorldRenderer().AppendCamera(stage.World, camera, list);
        stage.World.Destroy(camera.Object);
        return Drawn(list);
    }

    // The blinking lids come and go (the figure keeps her eyes open), a choice's confetti passes, and
    // what is wholly transparent is not seen.
    private static List<string> Drawn(DrawList list) =>
        list.Items.ToArray().Where(c => c.Kind == DrawKind.Quad && c.Color.A > 0 && c.Sprite?.Picture is { } p && !p.EndsWith("eyelids", StringComparison.Ordinal)
            && !p.StartsWith("effects/", StringComparison.Ordinal))
            .Select(c => $"{c.Sprite!.Picture} {c.Color.A:0.###} {c.C0.X:0.#},{c.C0.Y:0.#} {c.C2.X:0.#},{c.C2.Y:0.#}").ToList();

    [Fact]
    public void Colourways_are_written_with_their_items_and_given_back_to_them_when_worn()
    {
        var first = new DressUpStage(Content).Arrive();
        Choose(first, Dress, 2);
        Choose(first, Lips, 1);
        var look = Look(first);
        // Stands in for the studio by giving the dress colourway 3 and any other category 0. It
        // has to be set on the same DressUpLook that records, as Look makes a new one on each
        // call.
        look.colourwayOf = category => category == Dress ? 3 : 0;
        var recipe = LookFile.FromBytes(LookFile.WithRecipe(PlainPhoto(), look.Record()), "look.png").Recipe!;
        Assert.Equal([("dress", 3), ("lips", 0)], recipe.Categories.Where(c => c.Opened).Select(c => (c.Id, c.Colourway)));

        var given = new List<(int, int, int)>();
        var matched = MatchedLook.Match(recipe, Content, first.World.Settings, Book, out _)!;
        new DressUpStage(Content, built: scene =>
        {
            var worn = Look(scene);
            // Set before Wear is called, because Wear is what reports the colourways.
            worn.setColourway = (category, item, colourway) => given.Add((category, item, colourway));
            worn.Wear(matched, onArrival: true);
        }).Arrive();
        // The lips are worn too, but their colourway 0 is their own colours and is not handed on,
        // so the dress is the only entry.
        Assert.Equal([(Dress, 2, 3)], given);
    }

    /// <summary>
    /// Each triple is category, item counted from 0, and colourway; 0 keeps the item's own picture,
    /// so rows that mix it with others also show that a recolouring does not spread to its
    /// neighbours.
    /// </summary>
    public static TheoryData<string, int, (int Category, int Item, int Colourway)[]> ColouredLooks => new()
    {
        { "bride 1 in a dress of another colourway", 0, [(Dress, 2, 2), (Lips, 3, 0)] },
        { "bride 2 in silver jewellery", 1, [(Necklace, 2, 1), (Bangles, 1, 1), (Dress, 1, 0)] },
        { "bride 1 in a recoloured blouse, veil and earrings", 0, [(Shirt, 1, 3), (Hat, 1, 4), (EarRings, 1, 2)] },
        { "bride 2 in a dress and bangles, both recoloured", 1, [(Dress, 2, 4), (Bangles, 1, 3)] },
    };

    [Theory]
    [MemberData(nameof(ColouredLooks))]
    public void The_big_export_draws_each_item_in_the_colourway_of_the_look(string what, int model, (int Category, int Item, int Colourway)[] items)
    {
        _ = what;
        // Filled in by the built callback while the stage is made, so it must not be used before
        // the stage has arrived.
        StudioScript studio = null!;
        var first = new DressUpStage(Content, modelIndex: model, built: scene => studio = StudioBuilder.Add(scene.Canvas, scene.Script, Book)).Arrive();
        foreach (var (category, item, colourway) in items)
        {
            Choose(first, category, item);
            studio.SetColourway(category, item, colourway);
        }
        var look = Look(first);
        // Connects the recording to the studio's choices, so that the recipe carries the
        // colourways set above.
        look.colourwayOf = studio.ColourwayOf;
        var recipe = LookFile.FromBytes(LookFile.WithRecipe(PlainPhoto(), look.Record()), "look.png").Recipe!;
        var matched = MatchedLook.Match(recipe, Content, first.World.Settings, Book, out _)!;

        var drawn = Drawn(LookFigureBuilder.Draw(LookFigureBuilder.Build(Content, matched, Canvases, Book), 1280, 720));
        // Agreement with the live scene is not enough, since both could show the wrong colours;
        // the loop below checks the pictures against the colourway data.
        Assert.Equal(PhotoLayers(first), drawn);
        foreach (var (category, item, colourway) in items)
        {
            var picture = Content.Categories[category].Items[item].Picture!;
            // Each drawn layer reads "picture alpha corners"; the item's layers are those drawn from its picture.
            var layers = drawn.Select(d => d.Split(' ')[0]).Where(p => PictureRecolour.BaseOf(p) == picture).ToList();
            Assert.NotEmpty(layers);
            Assert.Contains(colourway == 0 ? picture : Book.Recolour(picture, colourway)!(picture), layers);
            if (colourway == 0) Assert.All(layers, p => Assert.Equal(picture, p));
        }
    }

    /// <summary>
    /// A picture of 4 by 4 pixels at 3 bytes each, 48 bytes in all, serves as a carrier for the
    /// look; its own pixels play no part in the checks.
    /// </summary>
    private static byte[] PlainPhoto() => new ManagedPngEncoder().EncodePng(new RawImage(new byte[4 * 4 * 3], 4, 4, PixelChannels.Rgb, RowOrder.TopDown));

    /// <summary>
    /// The tick is hidden by its scale, so half size is the dividing line between gone and shown.
    /// </summary>
    private static bool TickShown(DressUpStage stage) => stage.Script.tickButton.Transform.LocalScale.X > 0.5f;

    private static readonly LookCanvases Canvases = new();

    private static DressUpLook Look(DressUpStage stage) => new(stage.Script, stage.Scene.Content, stage.Scene.Model, Canvases);

    /// <summary>
    /// For use inside the built callback, where only the scene is at hand because the stage has not
    /// been assigned yet.
    /// </summary>
    private static DressUpLook Look(DressUpScene scene) => new(scene.Script, scene.Content, scene.Model, Canvases);

    private static void Choose(DressUpStage stage, int category, int item)
    {
        // A locked item would make the test fail later for a reason hard to see, so the choice is
        // checked first.
        Assert.Null(ItemOf(category, item).Lock);
        stage.Open(category);
        if (category == Background)
        {
            // Backgrounds have a single button that is pressed repeatedly, so item 0 takes one
            // press and item 2 would take three.
            for (var i = 0; i <= item; i++) stage.Script.BackgroundButtonPressed();
        }
        else ItemHandlers.Get(Content.Categories[category].Handler!)!.Press(stage.Script, item);
        stage.Settle();
    }

    /// <summary>
    /// Backgrounds are kept in a list of their own, apart from the items of the other categories.
    /// </summary>
    private static ItemData ItemOf(int category, int item) =>
        category == Background ? Content.Backgrounds.Items[item] : Content.Categories[category].Items[item];

    /// <summary>Strokes over part of the canvas, enough for the meter to move.</summary>
    private static void Paint(DressUpStage stage, int category)
    {
        // The category must be open before drawing, because the canvas has its pixels only once it
        // has started.
        stage.Open(category);
        var canvas = Gate(stage, category).canvas!;
        Assert.NotNull(canvas.pixels);
        // Draws 90 overlapping circles to the right from a quarter of the width, with the height
        // wavering by 0 to 6 pixels; the last one, at i = 89, lies 89 across and 5 off the middle
        // row.
        for (var i = 0; i < 90; i++) canvas.DrawCircle(canvas.texWidth / 4 + i, canvas.texHeight / 2 + i % 7);
        canvas.UpdateTexture();
        stage.Step(2);
    }

    /// <summary>
    /// Finds the activity by its object's name, the category's id followed by Activity, and fails
    /// if there is no such object.
    /// </summary>
    private static ActivityGate Gate(DressUpStage stage, int category) =>
        stage.World.Find(Content.Categories[category].Id + "Activity")!.RequireComponent<ActivityGate>();

    /// <summary>Every drawn sprite of the bride and her background: which picture, how far drawn in, how opaque.</summary>
    private static List<string> Layers(DressUpStage stage) =>
        stage.World.FindAll<SpriteRenderer>()
            .Where(r => r.IsVisible && Under(r.Object, "Girl", "Backgrounds") && r.Object.Name != "Eyelids")
            .Select(r => $"{Path(r.Object)} {r.Sprite?.Picture} fill {r.FillAmount:0.###} alpha {r.Color.A:0.###} at {r.Transform.Position}")
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// Pixels take four bytes each, so indexes 3, 7, 11 and so on are the alphas. Inactive canvases
    /// are included and sorted by name so that two stages line up, and one that has not started
    /// gives an empty array.
    /// </summary>
    private static List<byte[]> CanvasAlphas(DressUpStage stage) =>
        stage.World.FindAll<MyMasking>(includeInactive: true).OrderBy(c => c.Object.Name)
            .Select(c => c.pixels is null ? [] : c.pixels.Where((_, i) => i % 4 == 3).ToArray()).ToList();

    /// <summary>
    /// Climbs to the topmost parent and compares only its name, so Girl/Figure/hat/hat_2 counts as
    /// under Girl.
    /// </summary>
    private static bool Under(SceneObject obj, params string[] roots)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent!)
            if (t.Parent is null) return roots.Contains(t.Owner.Name);
        return false;
    }

    /// <summary>
    /// Builds the full path from the root down, which tells apart objects that share a name under
    /// different parents.
    /// </summary>
    private static string Path(SceneObject obj) => obj.Transform.Parent is { } p ? Path(p.Owner) + "/" + obj.Name : obj.Name;
}
