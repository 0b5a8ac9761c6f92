/*
 * Checks that a look recipe stored in a PNG photo survives a round trip, and that unusable files
 * come back with a one-line reason and no exception. LookPhotos supplies a good photo and damaged
 * variants, and Hostile pairs each variant with a phrase its refusal must contain. Most tests pass
 * bytes straight to LookFile.FromBytes; those about file names, links and sizes use a temporary
 * folder and LookFile.Read, and delete the folder in a finally block. Writing behaves differently
 * from reading: WithRecipe throws when the look is too large.
 */
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Game.Tests.Flow.Looks;

/// <summary>The look inside a photo file: read back as written, and every hostile file refused with its reason.</summary>
public class LookFileTests
{
    [Fact]
    public void A_recipe_written_into_a_photo_reads_back_the_same_colourways_masks_and_all()
    {
        var read = LookFile.FromBytes(LookPhotos.Good(), "a.png");
        Assert.Null(read.Problem);
        Assert.Equal(LookPhotos.Recipe, read.Recipe);
        Assert.Equal(2, read.Recipe!.Categories[0].Colourway);
        // A false flag has to be written out and read back as such, so that a category never
        // opened does not return as opened.
        Assert.False(read.Recipe.Categories[2].Opened);
        // Comparing the written JSON also covers the packed canvas masks, whichever way the recipe
        // type defines equality.
        Assert.Equal(LookRecipeJson.Write(LookPhotos.Recipe), LookRecipeJson.Write(read.Recipe));
    }

    [Fact]
    public void A_look_no_reader_would_take_back_is_never_written()
    {
        // Noise does not pack: 1,000 x 1,000 random bits stay about 122 KB deflated.
        var random = new Random(5);
        // The fixed seed gives the same noise on each run, so the size does not vary between runs.
        var noisy = new PaintedCanvas("mehndi", 1000, 1000, PaintedMask.From(1000, 1000, _ => random.Next(2) == 1), 0.5f);
        // The writer applies the same 64 KB limit as the reader, so a photo that could not be read
        // back is stopped while saving and not discovered later.
        var e = Assert.Throws<ArgumentException>(() => LookFile.WithRecipe(LookPhotos.Plain(), LookPhotos.Recipe with { Canvases = [noisy] }));
        Assert.Contains("more than 64 KB", e.Message);
    }

    /// <summary>
    /// Each row holds a label, a function that makes the photo, and a phrase expected in the
    /// refusal. Some offsets depend on the PNG layout: signature and header chunk take 8 + 25 = 33
    /// bytes, so byte 60 lies in the look's iTXt chunk, and dropping the last 20 bytes removes the
    /// 12-byte end chunk and 8 bytes before it. The number 1e400 is valid JSON but too large for a
    /// double. Quoted values are shortened: a version to 12 characters, a name to 60.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Hostile => new()
    {
        { "no look", LookPhotos.Plain, "carries no look to wear" },
        { "not a PNG", () => "GIF89a not a photo"u8.ToArray(), "is not a PNG photo" },
        { "empty", () => [], "is not a PNG photo" },
        { "cut short", () => LookPhotos.Good()[..^20], "is a damaged PNG: it ends" },
        { "cut inside the look", () => LookPhotos.Good()[..60], "is a damaged PNG: it ends inside a chunk" },
        { "bad check sum", () => LookPhotos.Flipped(LookPhotos.ImageData(LookPhotos.Good()) + 2), "its IDAT chunk is wrong" },
        { "look with a bad check sum", () => LookPhotos.Flipped(60), "its iTXt chunk is wrong" },
        { "not JSON", () => LookPhotos.WithText("{\"format\": 1, \"bride\": "), "is not valid JSON" },
        { "JSON of another shape", () => LookPhotos.WithText("[1, 2, 3]"), "it is not a JSON object" },
        { "unknown version", () => LookPhotos.WithText("{\"format\": 7, \"bride\": \"bride1\", \"categories\": []}"), "of format version 7" },
        { "no version", () => LookPhotos.WithText("{\"bride\": \"bride1\", \"categories\": []}"), "has no format version" },
        { "bad colourway", () => LookPhotos.WithText("{\"format\":1,\"bride\":\"b\",\"categories\":[{\"id\":\"dress\",\"colourway\":\"red\"}]}"), "colourway of category \"dress\"" },
        { "canvas too big", () => LookPhotos.WithText("{\"format\":1,\"bride\":\"b\",\"categories\":[],\"canvases\":[{\"id\":\"m\",\"width\":100000,\"height\":1,\"progress\":0,\"painted\":\"\"}]}"), "the width of canvas \"m\"" },
        { "mask of another size", () => LookPhotos.WithText(LookRecipeJson.Write(LookPhotos.Recipe).Replace("\"width\":40", "\"width\":41")), "do not unpack to 41 x 30" },
        { "look over 64 KB", () => LookPhotos.WithText("{\"format\":1,\"bride\":\"" + new string('a', 70_000) + "\"}"), "is larger than 64 KB" },
        { "look unpacking past 64 KB", () => LookPhotos.WithPackedText(10_000_000), "is larger than 64 KB" },
        { "huge header", () => LookPhotos.WithSize(100_000, 100_000), "its header claims 100000 x 100000 pixels" },
        { "header of no size", () => LookPhotos.WithSize(0, 5), "its header gives no size" },
        // The chunks themselves.
        { "two looks", () => PngTextChunk.Insert(LookPhotos.Good(), LookFile.Keyword, LookRecipeJson.Write(LookPhotos.Recipe)), "two text chunks under its keyword" },
        { "keyword in other letters", () => PngTextChunk.Insert(LookPhotos.Plain(), "Bride-Studio-Look", LookRecipeJson.Write(LookPhotos.Recipe)), "carries no look to wear" },
        { "look of an unknown compression", () => LookPhotos.WithRawLook(1, 8, "{}"u8.ToArray()), "unknown compression" },
        { "look of an unknown compression flag", () => LookPhotos.WithRawLook(2, 0, "{}"u8.ToArray()), "unknown compression" },
        { "compressed look that is not packed", () => LookPhotos.WithRawLook(1, 0, "{\"format\":1}"u8.ToArray()), "its text does not unpack" },
        { "look that is not UTF-8", () => LookPhotos.WithRawLook(0, 0, [0x7B, 0xC3, 0x28, 0x7D]), "its text is not UTF-8" },
        { "look chunk longer than the file", () => LookPhotos.WithLookLength(0x7FFF_0000), "it ends inside a chunk" },
        { "look chunk longer than any chunk", () => LookPhotos.WithLookLength(0xFFFF_FFF0), "more than a PNG chunk may hold" },
        // The JSON: duplicates, types, nulls, sizes.
        { "a name given twice", () => LookPhotos.WithText("{\"format\":1,\"format\":1,\"bride\":\"bride1\",\"categories\":[]}"), "is not valid JSON" },
        { "a name of a line break given twice", () => LookPhotos.WithText("{\"a\\nINFO x\":1,\"a\\nINFO x\":1}"), "is not valid JSON" },
        { "a category given twice", () => LookPhotos.WithText(Json("[{\"id\":\"dress\"},{\"id\":\"dress\"}]")), "lists category \"dress\" twice" },
        { "deep nesting", () => LookPhotos.WithText(new string('[', 5000) + new string(']', 5000)), "is not valid JSON" },
        { "bride of another type", () => LookPhotos.WithText("{\"format\":1,\"bride\":7,\"categories\":[]}"), "the recipe has no \"bride\"" },
        { "bride null", () => LookPhotos.WithText("{\"format\":1,\"bride\":null,\"categories\":[]}"), "the recipe has no \"bride\"" },
        { "categories not a list", () => LookPhotos.WithText("{\"format\":1,\"bride\":\"b\",\"categories\":{}}"), "has no \"categories\" list" },
        { "categories null", () => LookPhotos.WithText("{\"format\":1,\"bride\":\"b\",\"categories\":null}"), "has no \"categories\" list" },
        { "a category that is a number", () => LookPhotos.WithText(Json("[3]")), "a category is not a JSON object" },
        { "an item that is a number", () => LookPhotos.WithText(Json("[{\"id\":\"dress\",\"item\":4}]")), "the item of category \"dress\" is not a text" },
        { "opened that is a text", () => LookPhotos.WithText(Json("[{\"id\":\"dress\",\"opened\":\"yes\"}]")), "\"opened\" of category \"dress\"" },
        { "colourway null", () => LookPhotos.WithText(Json("[{\"id\":\"dress\",\"colourway\":null}]")), "colourway of category \"dress\"" },
        { "colourway below 0", () => LookPhotos.WithText(Json("[{\"id\":\"dress\",\"colourway\":-1}]")), "colourway of category \"dress\"" },
        { "colourway past any number", () => LookPhotos.WithText(Json("[{\"id\":\"dress\",\"colourway\":1e400}]")), "colourway of category \"dress\"" },
        { "a fractional colourway", () => LookPhotos.WithText(Json("[{\"id\":\"dress\",\"colourway\":1.5}]")), "colourway of category \"dress\"" },
        { "version past any number", () => LookPhotos.WithText("{\"format\":1e400,\"bride\":\"b\",\"categories\":[]}"), "of format version 1e400" },
        { "a version of a hundred digits", () => LookPhotos.WithText("{\"format\":" + new string('9', 100) + "}"), "of format version 999999999999..." },
        { "canvas side below 1", () => LookPhotos.WithText(Canvas("\"width\":-5,\"height\":5,\"progress\":0,\"painted\":\"\"")), "the width of canvas \"m\"" },
        { "progress past 1", () => LookPhotos.WithText(Canvas("\"width\":5,\"height\":5,\"progress\":2,\"painted\":\"\"")), "the progress of canvas \"m\"" },
        { "progress past any number", () => LookPhotos.WithText(Canvas("\"width\":5,\"height\":5,\"progress\":1e400,\"painted\":\"\"")), "the progress of canvas \"m\"" },
        { "mask that is not base64", () => LookPhotos.WithText(Canvas("\"width\":5,\"height\":5,\"progress\":0,\"painted\":\"not base64!\"")), "are not base64" },
        { "mask that is not packed", () => LookPhotos.WithText(Canvas("\"width\":5,\"height\":5,\"progress\":0,\"painted\":\"AAAA\"")), "do not unpack to 5 x 5" },
        { "mask unpacking to 40 MB", () => LookPhotos.WithText(Canvas($"\"width\":10,\"height\":10,\"progress\":0,\"painted\":\"{LookPhotos.Bomb(40 << 20)}\"")), "do not unpack to 10 x 10" },
        { "canvases unpacking past what the game paints", () => LookPhotos.WithText(LookRecipeJson.Write(LookPhotos.Recipe with { Canvases = [Blank("a"), Blank("b"), Blank("c")] })), "larger than any the game paints (canvas \"c\")" },
        { "a canvas given twice", () => LookPhotos.WithText(LookRecipeJson.Write(LookPhotos.Recipe with { Canvases = [LookPhotos.Recipe.Canvases[0], LookPhotos.Recipe.Canvases[0]] })), "lists canvas \"mehndi\" twice" },
        { "too many canvases", () => LookPhotos.WithText(LookRecipeJson.Write(LookPhotos.Recipe with { Canvases = [.. Enumerable.Range(0, 17).Select(i => LookPhotos.Recipe.Canvases[0] with { Id = $"m{i}" })] })), "it lists 17 canvases" },
        // A name from the file is shown on one line, and not at any length.
        { "a name with a line break", () => LookPhotos.WithText(Json("[{\"id\":\"a\\nINFO forged\"},{\"id\":\"a\\nINFO forged\"}]")), "lists category \"a?INFO forged\" twice" },
        { "a name of a thousand letters", () => LookPhotos.WithText(Json($"[{{\"id\":\"{new string('x', 1000)}\",\"item\":1}}]")), $"category \"{new string('x', 60)}...\" is not a text" },
    };

    /// <summary>
    /// Wraps the categories in an otherwise valid recipe, so the refusal can only come from the
    /// categories themselves.
    /// </summary>
    private static string Json(string categories) => $"{{\"format\":1,\"bride\":\"bride1\",\"categories\":{categories}}}";

    /// <summary>
    /// Does the same for a single canvas with the id m, which the expected messages quote.
    /// </summary>
    private static string Canvas(string fields) => $"{{\"format\":1,\"bride\":\"b\",\"categories\":[],\"canvases\":[{{\"id\":\"m\",{fields}}}]}}";

    /// <summary>
    /// An empty mask of the largest allowed side packs very small, so three of them stay within 64
    /// KB as text. Unpacked, a and b are still accepted and c takes the total over the limit, which
    /// is why the message names c.
    /// </summary>
    private static PaintedCanvas Blank(string id) =>
        new(id, LookRecipeJson.MaxCanvasSide, LookRecipeJson.MaxCanvasSide, PaintedMask.From(LookRecipeJson.MaxCanvasSide, LookRecipeJson.MaxCanvasSide, _ => false), 0);

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_photo_is_refused_with_its_reason(string what, Func<byte[]> make, string reason)
    {
        // The name is only used in messages here; no such file exists.
        var read = LookFile.FromBytes(make(), "dropped.png");
        // The label is passed as the failure message, so a failing row can be told apart from the
        // others.
        Assert.False(read.HasLook, what);
        Assert.Contains(reason, read.Problem);
        Assert.Contains("dropped.png", read.Problem);
        // Text taken from the file is quoted in the reason, and a line break in it could pass for
        // a separate log line. Such characters become a question mark.
        Assert.DoesNotContain('\n', read.Problem!);
        // Bounds the whole message, including the rows that carry a thousand-letter name or a
        // hundred-digit version.
        Assert.True(read.Problem!.Length < 400, read.Problem);
    }

    /// <summary>
    /// The line break and the right-to-left override are replaced by a question mark, while inner
    /// quotes, a leading dash, accented letters and symbols stay as they are.
    /// </summary>
    [Theory]
    [InlineData("line\nbreak.png", "\"line?break.png\" carries no look")]
    [InlineData("right\u202Eleft.png", "\"right?left.png\" carries no look")]
    [InlineData("-rf \"quoted\" ä ✿.png", "\"-rf \"quoted\" ä ✿.png\" carries no look")]
    public void A_photo_of_an_odd_name_is_named_on_one_line_as_it_reads(string name, string said)
    {
        var folder = Directory.CreateTempSubdirectory("looks-").FullName;
        try
        {
            // The file is really created under this name, so the test needs a file system that
            // allows line breaks and quotes in names, as those on Linux do.
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, LookPhotos.Plain());
            // The expected text starts with a quote mark, which has no upper case, so it equals
            // the given phrase followed by the last two words.
            Assert.Equal(char.ToUpperInvariant(said[0]) + said[1..] + " to wear", LookFile.Read(path).Problem);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_link_to_nothing_of_an_odd_target_is_refused_on_one_line()
    {
        var folder = Directory.CreateTempSubdirectory("looks-").FullName;
        try
        {
            var link = Path.Combine(folder, "link.png");
            // A link can be created although its target is missing. The target's name carries the
            // line break this time, because the refusal quotes the target as well as the link.
            File.CreateSymbolicLink(link, Path.Combine(folder, "gone\nINFO forged.png"));
            var problem = LookFile.Read(link).Problem!;
            Assert.Contains("which does not exist", problem);
            Assert.Contains("gone?INFO forged.png", problem);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_file_that_is_not_there_not_a_file_or_too_long_is_refused_without_reading()
    {
        var folder = Directory.CreateTempSubdirectory("looks-").FullName;
        try
        {
            // A missing path and a folder each get their own reason instead of an exception from
            // the file system.
            Assert.Contains("is not there", LookFile.Read(Path.Combine(folder, "gone.png")).Problem);
            Assert.Contains("it is a folder", LookFile.Read(folder).Problem);
            var huge = Path.Combine(folder, "huge.png");
            // Sets the length to one byte over the limit without writing any content, and the
            // using closes the file before it is read. The 1L makes the sum a long, so it cannot
            // overflow an int.
            using (var file = File.Create(huge)) file.SetLength(LookFile.MaxFileBytes + 1L);
            Assert.Contains("is larger than any photo", LookFile.Read(huge).Problem);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
