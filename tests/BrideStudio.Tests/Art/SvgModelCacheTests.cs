/*
 * Covers SvgModelCache, which keeps parsed SVG models by file path and drops the least recently
 * used one when full. The tests write small SVG files to a temporary folder, call Get or Warm, and
 * then read Kept, which lists paths with the latest used first. Comparing instances with
 * Assert.Same tells a reused model from a new parse.
 */
using BrideStudio.Art;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Tests.Art;

public sealed class SvgModelCacheTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("svg-models-");

    public void Dispose() => _folder.Delete(recursive: true);

    private string Svg(string name, string fill = "#e91e63")
    {
        var path = Path.Combine(_folder.FullName, name + ".svg");
        File.WriteAllText(path, SvgFixtures.Sized(10, 10, $"""<rect width="10" height="10" fill="{fill}"/>"""));
        return path;
    }

    [Fact]
    public void Only_the_most_recently_used_models_are_kept()
    {
        var cache = new SvgModelCache(capacity: 2);
        var (a, b, c) = (Svg("a"), Svg("b"), Svg("c"));

        var first = cache.Get(a);
        cache.Get(b);
        // This second Get also makes a more recent than b; without it, adding c would push out a
        // instead.
        Assert.Same(first, cache.Get(a));
        cache.Get(c);

        // b was used least lately: it went, and comes back as a new parse.
        Assert.Equal([c, a], cache.Kept);
        // The same instance proves a outlived the eviction, and the lookup moves it ahead of c.
        Assert.Same(first, cache.Get(a));
        Assert.Equal([a, c], cache.Kept);
    }

    [Fact]
    public void Threads_asking_at_once_share_one_parse()
    {
        var cache = new SvgModelCache();
        var path = Svg("shared");

        // Up to eight threads ask for a path that has not been parsed yet, so a parse per thread
        // would show up as differing instances.
        var models = Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(8).Select(_ => cache.Get(path)).ToArray();

        Assert.All(models, m => Assert.Same(models[0], m));
    }

    [Fact]
    public void A_file_that_cannot_be_parsed_is_not_kept_and_is_read_again_once_mended()
    {
        var cache = new SvgModelCache();
        var path = Path.Combine(_folder.FullName, "broken.svg");
        File.WriteAllText(path, "<svg");

        Assert.Throws<PictureLoadException>(() => cache.Get(path));
        // If the failed entry stayed, the Get after the rewrite could repeat the old failure
        // instead of reading the mended file.
        Assert.Empty(cache.Kept);

        File.WriteAllText(path, SvgFixtures.Sized(10, 10));
        Assert.Equal(10, cache.Get(path).NativeWidth);
    }

    [Fact]
    public void Every_colourway_of_a_picture_is_drawn_from_its_one_kept_model()
    {
        var cache = new SvgModelCache();
        var path = Svg("dress");
        var colours = new[] { "1565c0", "0f8a5f", "f28c28" };

        foreach (var colour in colours)
        {
            var swaps = PictureRecolour.SwapsOf("dress~e91e63:" + colour);
            // The source has the colourway's name but the base picture's path, so all three rounds
            // share one cache entry. Disposing the source each round must leave the cached model
            // usable for the next.
            using var source = new PictureSource(PictureRecolour.Name("dress", swaps), path, cache);
            var pixel = source.Parsed()!.Rasterise(1f).GetPixel(5, 5);
            Assert.Equal(colour, PictureRecolour.Hex(new(pixel.R, pixel.G, pixel.B, 255)));
        }
        Assert.Equal([path], cache.Kept);
    }

    [Fact]
    public void Warming_parses_the_model_in_the_background()
    {
        var cache = new SvgModelCache();
        var path = Svg("worn");

        cache.Warm(path);

        // Nothing waits between Warm and this check, so the path has to be listed by the time Warm
        // returns.
        Assert.Equal([path], cache.Kept);
        var model = cache.Get(path);
        // Warming a path already held must keep its model, not replace it with a new parse.
        cache.Warm(path);
        Assert.Same(model, cache.Get(path));
    }
}
