/*
 * Compares two ways of recolouring an SVG: swapping colours in its text and parsing that, or
 * parsing once into an SvgModel and drawing recoloured copies of it. The text route is the
 * yardstick, and the model must give the same pixels. Real items with the colourways from the data
 * file and a small fixture full of SVG features go through both. Other tests cover colourways that
 * change nothing, one model used by many threads, and the fallback to the text where the model
 * gives up.
 */
using BrideStudio.Art;
using BrideStudio.Game.Studio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Tests.Reliability;

namespace BrideStudio.Tests.Art;

public sealed class ModelRecolourTests
{
    /// <summary>
    /// Parsed on first use and then shared by the tests. Being lazy, a bad data file fails the code
    /// that asks for the book, not the loading of the class.
    /// </summary>
    private static readonly Lazy<ColourwayBook> Book = new(() => ColourwayBook.Parse(File.ReadAllText(Path.Combine(ArtPaths.RepoRoot, "assets", "data", ColourwayBook.FileName))));

    /// <summary>
    /// Every colourway of the item and of its thumbnail, drawn from a recoloured copy of the parsed
    /// model and from the recoloured SVG text: the pixels must be the same. The items cover the big
    /// embroidered dress, gradients, opacity, strokes and masks; the long run takes every item.
    /// </summary>
    [Theory]
    [MemberData(nameof(Items))]
    public void A_colourway_made_from_the_model_draws_the_pixels_of_the_recoloured_text(string item)
    {
        var ways = Book.Value.Of(item) ?? throw new InvalidOperationException($"{item} has no colourways");
        foreach (var picture in new[] { item, item + "_thumb" })
        {
            var path = Path.Combine(ArtPaths.ArtRoot, picture + ".svg");
            // A picture that has no file, such as a missing thumbnail, is passed over.
            if (!File.Exists(path)) continue;
            var model = SvgModel.Load(path);
            var text = SvgPicture.ReadText(path);
            // Brings the longer side to 600 pixels: a picture of 800 x 1200 is drawn at 0.5, as
            // 400 x 600.
            var scale = 600f / Math.Max(model.NativeWidth, model.NativeHeight);
            using var own = SvgPicture.Parse(text, path);
            var ownPixels = own.Rasterise(scale).Pixels;
            var changed = 0;
            for (var way = 1; way < ways.Count; way++)
            {
                var swaps = ways.All[way].Swaps;
                using var fromText = SvgPicture.Parse(PictureRecolour.Apply(text, swaps), path);
                using var fromModel = model.ToPicture(swaps);
                // ToPicture returns null when it cannot carry out the swaps itself; for these
                // pictures that counts as a failure.
                Assert.NotNull(fromModel);
                var expected = fromText.Rasterise(scale).Pixels;
                var actual = fromModel.Rasterise(scale).Pixels;
                Assert.True(MaxChannelDifference(expected, actual) == 0, $"{picture}, {ways.All[way].Name}: differs by up to {MaxChannelDifference(expected, actual)}");
                if (!expected.AsSpan().SequenceEqual(ownPixels)) changed++;
            }
            // Not a comparison of two blank pictures.
            Assert.True(changed > 0, $"{picture}: no colourway changed a pixel");
        }
    }

    /// <summary>
    /// Every colourway of every item, on the item and on its thumbnail, changes some pixels: a swatch
    /// that changes nothing the player sees is a broken colourway (slots made of colours nothing draws).
    /// </summary>
    [Fact]
    public void Every_colourway_of_every_item_changes_what_the_player_sees()
    {
        // Collects the names first, so that one run reports them all.
        var unchanged = new List<string>();
        foreach (var item in Book.Value.Pictures.Order(StringComparer.Ordinal))
        {
            var ways = Book.Value.Of(item)!;
            foreach (var picture in new[] { item, item + "_thumb" })
            {
                var path = Path.Combine(ArtPaths.ArtRoot, picture + ".svg");
                if (!File.Exists(path)) continue;
                var model = SvgModel.Load(path);
                var scale = 400f / Math.Max(model.NativeWidth, model.NativeHeight);
                // An empty set of swaps gives the picture in its own colours. Drawing it from the
                // model too means that a difference can come only from the swaps.
                using var own = model.ToPicture(new Dictionary<Color32, Color32>())!;
                var ownPixels = own.Rasterise(scale).Pixels;
                // Starts at 1, so entry 0 is not required to change anything.
                for (var way = 1; way < ways.Count; way++)
                {
                    using var recoloured = model.ToPicture(ways.All[way].Swaps)!;
                    if (recoloured.Rasterise(scale).Pixels.AsSpan().SequenceEqual(ownPixels)) unchanged.Add($"{picture} \"{ways.All[way].Name}\"");
                }
            }
        }

        // Run tools/art/colourways.py again after the art changes.
        Assert.Empty(unchanged);
    }

    /// <summary>
    /// Ten chosen items in a normal run and each picture in the book in a long one.
    /// </summary>
    public static TheoryData<string> Items()
    {
        string[] some =
        [
            "items/dress/dress_2", "items/dress/dress_3", "items/shirt/shirt_1", "items/skirt/skirt_4", "items/hat/hat_2",
            "items/necklace/necklace_1", "items/bangles/bangles_3", "items/mangalsutra/mangalsutra_1", "items/earrings/earrings_5", "items/nosering/nosering_2",
        ];
        return new TheoryData<string>(LongRuns.Enabled ? Book.Value.Pictures.Order(StringComparer.Ordinal) : some);
    }

    /// <summary>
    /// One gradient stop writes its colour in capitals, so a swap has to match whatever the case.
    /// The mask uses swappable colours as well: a mask works by brightness, so a swap there changes
    /// how much of the masked rectangle shows and not its colour.
    /// </summary>
    private const string Fixture = """
        <svg xmlns="http://www.w3.org/2000/svg" width="60" height="40" viewBox="0 0 60 40">
          <defs>
            <linearGradient id="l" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#e91e63"/><stop offset="1" stop-color="#0F8A5F" stop-opacity="0.4"/></linearGradient>
            <radialGradient id="r"><stop offset="0" stop-color="#f2c94c"/><stop offset="1" stop-color="#ffffff"/></radialGradient>
            <mask id="m" maskUnits="userSpaceOnUse" x="0" y="0" width="60" height="40"><rect width="60" height="40" fill="#ffffff"/><circle cx="50" cy="30" r="6" fill="#e91e63"/></mask>
            <clipPath id="c"><rect x="0" y="20" width="30" height="20"/></clipPath>
          </defs>
          <rect x="0" y="0" width="30" height="20" fill="url(#l)" stroke="#f2c94c" stroke-width="3"/>
          <g opacity="0.6"><rect x="30" y="0" width="30" height="20" fill="url(#r)"/><circle cx="45" cy="10" r="5" fill="#0f8a5f" fill-opacity="0.5"/></g>
          <g clip-path="url(#c)"><circle cx="15" cy="30" r="14" fill="#e91e63" stroke="#0f8a5f" stroke-dasharray="2 1"/></g>
          <rect x="30" y="20" width="30" height="20" fill="#f2c94c" mask="url(#m)"/>
        </svg>
        """;

    /// <summary>Fills, strokes, dashes, gradient stops (with their opacity), fill and group opacity, clips and masks; two colours traded for each other.</summary>
    [Theory]
    [InlineData("e91e63:0f8a5f,0f8a5f:e91e63")]
    [InlineData("f2c94c:c3c7cf")]
    [InlineData("e91e63:1565c0,f2c94c:b76e79,0f8a5f:f28c28")]
    [InlineData("ffffff:000000")]
    public void The_model_swaps_every_colour_the_text_swaps(string swapList)
    {
        // Each pair is old:new. The traded pair needs both swaps done at once: one after the
        // other, e91e63 would become 0f8a5f and then turn back, leaving both shapes e91e63.
        var swaps = PictureRecolour.SwapsOf("fixture~" + swapList);
        var model = SvgModel.Parse(Fixture, "fixture");

        using var fromText = SvgPicture.Parse(PictureRecolour.Apply(Fixture, swaps), "fixture");
        using var fromModel = model.ToPicture(swaps);
        using var own = SvgPicture.Parse(Fixture, "fixture");

        Assert.NotNull(fromModel);
        var expected = fromText.Rasterise(2f).Pixels;
        Assert.Equal(0, MaxChannelDifference(expected, fromModel.Rasterise(2f).Pixels));
        // Makes sure the swap changed something, or equal pixels would prove nothing.
        Assert.False(expected.AsSpan().SequenceEqual(own.Rasterise(2f).Pixels));
        // The kept model is the same after its copies were recoloured.
        Assert.Equal(own.Rasterise(2f).Pixels, model.ToPicture(new Dictionary<Color32, Color32>())!.Rasterise(2f).Pixels);
    }

    [Fact]
    public void Colourways_made_from_one_model_on_many_threads_at_once_draw_as_made_one_by_one()
    {
        var path = Path.Combine(ArtPaths.ArtRoot, "items/dress/dress_3.svg");
        var model = SvgModel.Load(path);
        var ways = Book.Value.Of("items/dress/dress_3")!.All;
        var scale = 300f / model.NativeHeight;
        byte[] Draw(int way)
        {
            using var picture = model.ToPicture(ways[way].Swaps)!;
            return picture.Rasterise(scale).Pixels;
        }
        // ToArray draws these one at a time, and finishes before the threads start.
        var alone = Enumerable.Range(0, ways.Count).Select(Draw).ToArray();

        // Four rounds of each colourway over up to eight threads, so copies of the same colourway
        // may be made at the same time too. Results arrive in no fixed order, hence each carries
        // its way: with five ways, i = 7 draws way 2.
        var together = Enumerable.Range(0, ways.Count * 4).AsParallel().WithDegreeOfParallelism(8).Select(i => (Way: i % ways.Count, Pixels: Draw(i % ways.Count))).ToArray();

        Assert.All(together, made => Assert.Equal(alone[made.Way], made.Pixels));
    }

    [Fact]
    public void Colour_the_model_cannot_reach_leaves_the_swap_to_the_text()
    {
        // A flood's colour lives in an image filter, which the model's copy does not recolour.
        var svg = SvgFixtures.Sized(20, 20, """<filter id="f" x="0" y="0" width="1" height="1"><feFlood flood-color="#e91e63"/></filter><rect width="20" height="20" fill="#0f8a5f" filter="url(#f)"/>""");
        var folder = Directory.CreateTempSubdirectory("model-recolour-");
        try
        {
            var file = Path.Combine(folder.FullName, "flood.svg");
            File.WriteAllText(file, svg);
            var swaps = PictureRecolour.SwapsOf("flood~e91e63:1565c0");

            // Null tells the caller that the model cannot do this swap. PictureSource, given the
            // same file and swaps, must then still deliver the new colour.
            Assert.Null(SvgModel.Load(file).ToPicture(swaps));
            using var source = new PictureSource(PictureRecolour.Name("flood", swaps), file, new SvgModelCache());
            // The flood fills the whole square, so the middle shows its colour and not the
            // rectangle's green. An unswapped flood would give e91e63 here.
            var drawn = source.Parsed()!.Rasterise(1f).GetPixel(10, 10);
            Assert.Equal((0x15, 0x65, 0xc0, 255), ((int)drawn.R, (int)drawn.G, (int)drawn.B, (int)drawn.A));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Lengths are compared first, as the loop runs over a and indexes b alike. The subtraction is
    /// done in int, so 3 against 250 gives 247 and does not wrap.
    /// </summary>
    private static int MaxChannelDifference(byte[] a, byte[] b)
    {
        Assert.Equal(a.Length, b.Length);
        var most = 0;
        for (var i = 0; i < a.Length; i++) most = Math.Max(most, Math.Abs(a[i] - b[i]));
        return most;
    }
}
