using BrideStudio.Game.Flow.Looks;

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
        Assert.False(read.Recipe.Categories[2].Opened);
        Assert.Equal(LookRecipeJson.Write(LookPhotos.Recipe), LookRecipeJson.Write(read.Recipe));
    }

    [Fact]
    public void A_look_no_reader_would_take_back_is_never_written()
    {
        // Noise does not pack: 1,000 x 1,000 random bits stay about 122 KB deflated.
        var random = new Random(5);
        var noisy = new PaintedCanvas("mehndi", 1000, 1000, PaintedMask.From(1000, 1000, _ => random.Next(2) == 1), 0.5f);
        var e = Assert.Throws<ArgumentException>(() => LookFile.WithRecipe(LookPhotos.Plain(), LookPhotos.Recipe with { Canvases = [noisy] }));
        Assert.Contains("more than 64 KB", e.Message);
    }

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
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_photo_is_refused_with_its_reason(string what, Func<byte[]> make, string reason)
    {
        var read = LookFile.FromBytes(make(), "dropped.png");
        Assert.False(read.HasLook, what);
        Assert.Contains(reason, read.Problem);
        Assert.Contains("dropped.png", read.Problem);
    }

    [Fact]
    public void A_file_that_is_not_there_not_a_file_or_too_long_is_refused_without_reading()
    {
        var folder = Directory.CreateTempSubdirectory("looks-").FullName;
        try
        {
            Assert.Contains("is not there", LookFile.Read(Path.Combine(folder, "gone.png")).Problem);
            Assert.Contains("it is a folder", LookFile.Read(folder).Problem);
            var huge = Path.Combine(folder, "huge.png");
            using (var file = File.Create(huge)) file.SetLength(LookFile.MaxFileBytes + 1L);
            Assert.Contains("is larger than any photo", LookFile.Read(huge).Problem);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
