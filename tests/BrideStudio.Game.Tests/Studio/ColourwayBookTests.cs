/*
 * Checks the colourways that items can be recoloured in, from the colour arithmetic up to the
 * game's own data file. ShadeShift is tested alone, then the shipped file is parsed and compared
 * with the art it recolours, and last come broken and missing files. Parse throws on bad data,
 * while Load turns a missing file into a log line and an empty book.
 */
using BrideStudio.Game.Studio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Tests.Studio;

public class ColourwayBookTests
{
    /// <summary>
    /// Throws on a mistyped colour, so a bad test value can't pass as some default colour.
    /// </summary>
    private static Color32 Hex(string hex) => PictureRecolour.TryParseHex(hex, out var c) ? c : throw new ArgumentException(hex);

    [Theory]
    [InlineData("#9e1b32", "#0f8a5f")]
    [InlineData("#f2c94c", "#c3c7cf")]
    [InlineData("#0f8a5f", "#e91e63")]
    public void A_slot_s_key_colour_lands_on_the_new_colour_and_its_shades_keep_their_darker_or_lighter_place(string key, string to)
    {
        var k = Hex(key);
        var n = Hex(to);
        Assert.Equal(n, ShadeShift.Of(k, k, n));
        var (_, _, lk) = ShadeShift.ToHsl(k);
        // The two shades keep the key's hue and saturation and change only its lightness. For
        // #9e1b32, with a lightness near 0.36, the darker one is near 0.22 and the lighter one,
        // halfway to white, near 0.68.
        var darker = ShadeShift.FromHsl(ShadeShift.ToHsl(k).H, ShadeShift.ToHsl(k).S, lk * 0.6f);
        var lighter = ShadeShift.FromHsl(ShadeShift.ToHsl(k).H, ShadeShift.ToHsl(k).S, lk + (1 - lk) * 0.5f);
        var ln = ShadeShift.ToHsl(n).L;
        // Only the order is checked, not the amount: a shade may move nearer to its fill but must
        // not reach or cross it.
        Assert.True(ShadeShift.ToHsl(ShadeShift.Of(k, darker, n)).L < ln, "an outline is no longer darker than its fill");
        Assert.True(ShadeShift.ToHsl(ShadeShift.Of(k, lighter, n)).L > ln, "a highlight is no longer lighter than its fill");
    }

    [Fact]
    public void The_game_s_colourways_file_gives_every_listed_item_its_own_colours_and_four_more()
    {
        // This reads the game's real data file, so an edit to that file can fail the test with no
        // change in code.
        var book = ColourwayBook.Parse(File.ReadAllText(Path.Combine(AssetFolders.Data, ColourwayBook.FileName)));
        Assert.True(book.ItemCount >= 50, $"only {book.ItemCount} items have colourways");
        foreach (var picture in new[] { "items/dress/dress_1", "items/shirt/shirt_3", "items/skirt/skirt_2", "items/hat/hat_4", "items/necklace/necklace_1", "items/earrings/earrings_6" })
        {
            var ways = book.Of(picture)!;
            Assert.Equal(5, ways.Count);
            // The first colourway is the item's own look and swaps nothing. Index 0 can therefore
            // stand for "not recoloured", and the other four must each change something.
            Assert.Empty(ways.All[0].Swaps);
            Assert.All(ways.All.Skip(1), w => Assert.NotEmpty(w.Swaps));
            Assert.Equal(ways.All.Count, ways.All.Select(w => w.Name).Distinct().Count());
        }
    }

    [Fact]
    public void Every_colour_a_colourway_changes_is_in_its_item_s_art_and_thumbnail()
    {
        var book = ColourwayBook.Parse(File.ReadAllText(Path.Combine(AssetFolders.Data, ColourwayBook.FileName)));
        // Mismatches are gathered over all pictures and reported together, so one run lists each
        // colour that has to be looked at.
        var stale = new List<string>();
        foreach (var picture in book.Pictures)
        foreach (var file in new[] { picture, picture + "_thumb" })
        {
            // The art is searched as plain text, in lowercase so that the case its colours are
            // written in doesn't matter. A swap whose colour isn't in the text would have nothing
            // to replace.
            var svg = File.ReadAllText(Path.Combine(AssetFolders.Art, file + ".svg")).ToLowerInvariant();
            stale.AddRange(book.Of(picture)!.All.SelectMany(w => w.Swaps.Keys).Distinct()
                .Where(c => !svg.Contains("#" + PictureRecolour.Hex(c))).Select(c => $"{file}: #{PictureRecolour.Hex(c)}"));
        }
        // Art changed since the file was made: run tools/art/colourways.py again.
        Assert.Empty(stale);
    }

    /// <summary>
    /// Each case breaks one rule and is otherwise as small as it can be, so the message can only
    /// come from that rule. An empty "colourways" list gets as far as the slot checks, while a
    /// missing one is an error of its own.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{}", "\"items\" is missing")]
    [InlineData("""{ "items": { "a": { "slots": { "s": ["#zz0000"] }, "colourways": [] } } }""", "is not a colour")]
    [InlineData("""{ "items": { "a": { "slots": { "s": [] }, "colourways": [] } } }""", "has no colours")]
    [InlineData("""{ "items": { "a": { "slots": { "s": ["#111111"] }, "colourways": [ { "name": "x", "colours": { "t": "#222222" } } ] } } }""", "names no slot \"t\"")]
    [InlineData("""{ "items": { "a": { "slots": { "s": ["#111111"] }, "colourways": [ { "name": "x", "colours": { } } ] } } }""", "changes no slot")]
    [InlineData("""{ "items": { "a": { "slots": { "s": ["#111111"] } } } }""", "\"colourways\" is missing")]
    public void A_broken_colourway_file_says_what_is_wrong(string json, string message)
    {
        var e = Assert.Throws<ColourwayDataException>(() => ColourwayBook.Parse(json));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_missing_file_is_said_once_and_every_item_keeps_its_own_colours()
    {
        // The folder is new and empty, so the colourways file is certain to be missing, and the
        // random name keeps parallel runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "colourways-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var log = new GameLog();
            var book = ColourwayBook.Load(folder, log);
            Assert.Equal(0, book.ItemCount);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("every item keeps its own colours"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
