/*
 * Exercises the cache that draws SVG pictures into tiles on worker threads. A test writes its SVGs
 * to a temporary art folder, asks the cache for a picture's level at some scale, requests tiles of
 * it and waits for the workers before it reads states, pixels and counters. With the disk cache
 * on, finished tiles are also kept as PNG files, which a later cache on the same folder can decode
 * instead of drawing. xUnit makes a new instance of the class for each test case, so the folder
 * and the log are not shared between them.
 */
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Tests.Art;

namespace BrideStudio.Tests.Window;

public sealed class RasterTileCacheTests : IDisposable
{
    /// <summary>
    /// An upper limit for slow machines; the waits end as soon as the work is done.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly TempArtFolder _art = new();
    private readonly GameLog _log = new();

    public void Dispose() => _art.Dispose();

    /// <summary>
    /// A null cache folder turns the disk off, so tiles can come only from drawing the SVG.
    /// </summary>
    private RasterTileCache NewCache(bool disk = false) => new(_art.Root, disk ? _art.CacheFolder : null, _log, workers: 2);

    /// <summary>
    /// Request only queues the tile; a worker fills in that same object, which is why it can be
    /// returned after the wait. Made means finished, not Ready: a tile that ends as Failed gets
    /// through here too, so callers check the state where it matters.
    /// </summary>
    private static PictureTile Made(RasterTileCache cache, PictureTile tile)
    {
        cache.Request(tile);
        Assert.True(cache.WaitFor([tile], Patience), $"{tile} was not made in time");
        return tile;
    }

    [Fact]
    public void A_small_picture_is_one_tile_trimmed_to_its_paint_with_a_clear_bled_rim()
    {
        _art.Add("island", SvgFixtures.IslandRect);
        using var cache = NewCache();
        var level = cache.Level("island", 1f)!;
        Assert.True(level.IsWhole);
        var tile = Made(cache, level.Tiles[0]);
        Assert.Equal(TileState.Ready, tile.State);
        // The rect covers x 30..50, y 10..40; one clear pixel is kept round it.
        Assert.Equal(new PixelRect(29, 9, 22, 32), tile.Painted);
        var image = tile.Image!;
        Assert.Equal((0x12, 0x34, 0x56, 255), image.GetPixel(1, 1));
        // The rim is fully clear but carries the rect's colour, so that filtering across the edge
        // does not mix in black.
        Assert.Equal((0x12, 0x34, 0x56, 0), image.GetPixel(0, 5));
        Assert.Equal(new NativeBounds(29, 9, 22, 32), cache.Source("island").PaintedBounds);
    }

    [Fact]
    public void A_large_raster_is_made_tile_by_tile_with_the_same_pixels_as_a_whole_one()
    {
        // 1200 x 100: red at the left end, blue at the right end, nothing between.
        _art.Add("ends", SvgFixtures.Sized(1200, 100, """<rect x="0" y="0" width="100" height="100" fill="#ff0000"/><rect x="1100" y="0" width="100" height="100" fill="#0000ff"/>"""));
        using var cache = NewCache();
        var level = cache.Level("ends", 2f)!;
        // At scale 2 the raster is 2400 x 200. Tiles are 512 pixels wide, and 2400 / 512 = 4.7
        // rounds up to 5 columns.
        Assert.Equal((5, 1), (level.Layout.Columns, level.Layout.Rows));
        foreach (var tile in level.Tiles) cache.Request(tile);
        Assert.True(cache.WaitFor(level.Tiles.ToArray(), Patience));
        // Red fills raster x 0..200 in the first tile and blue 2200..2400 in the last. The three
        // between have no paint and end as Empty, which is a finished state and not a failure.
        Assert.Equal([TileState.Ready, TileState.Empty, TileState.Empty, TileState.Empty, TileState.Ready], level.Tiles.Select(t => t.State));
        Assert.Equal((255, 0, 0, 255), level.Tiles[0].Image!.GetPixel(100, 100));
        var last = level.Tiles[4];
        // Raster x 2200..2400 is blue; the tile starts at 2048.
        Assert.Equal(2200 - 2048 - 1, last.Painted.X);
        // The image starts at the painted area, so its x 10 is raster 2048 + 151 + 10 = 2209,
        // inside the blue.
        Assert.Equal((0, 0, 255, 255), last.Image!.GetPixel(10, 100));
    }

    [Fact]
    public void Colourways_prepared_like_their_worn_picture_are_drawn_in_their_colours_from_one_kept_model()
    {
        var file = _art.Add("items/gown", SvgFixtures.Sized(40, 40, """<rect width="40" height="40" fill="#e91e63"/>"""));
        using var cache = NewCache();
        // The worn picture must have a level before the colourways are prepared, as PrepareLike is
        // given no scale and follows what that picture has.
        Made(cache, cache.Level("items/gown", 1f)!.Tiles[0]);
        var colours = new[] { "1565c0", "0f8a5f", "f28c28" };
        // The name of a recoloured picture is the base name, a tilde, then the old and the new
        // colour in hex, parted by a colon.
        var ways = colours.Select(c => "items/gown~e91e63:" + c).ToArray();

        foreach (var way in ways) cache.PrepareLike(way, "items/gown");

        Assert.True(cache.WaitIdle(Patience));
        for (var i = 0; i < ways.Length; i++)
        {
            // ExistingLevel looks up what the preparation made, by scale bucket, so the test
            // itself asks for no new level or tile.
            var tile = cache.Source(ways[i]).ExistingLevel(ScaleBuckets.BucketFor(1f))!.Tiles[0];
            var (r, g, b, _) = tile.Image!.GetPixel(20, 20);
            Assert.Equal(colours[i], Platform.Rendering.PictureRecolour.Hex(new Color32(r, g, b, 255)));
        }
        Assert.Equal([file], cache.KeptModels);
    }

    [Fact]
    public void Tiles_outside_the_known_painted_area_are_not_rendered()
    {
        _art.Add("corner", SvgFixtures.Sized(3000, 100, """<rect x="0" y="0" width="100" height="100" fill="#00ff00"/>"""));
        using var cache = NewCache();
        Made(cache, cache.Level("corner", 0.5f)!.Tiles[0]);
        var zoomed = cache.Level("corner", 1f)!;
        // 3000 / 512 = 5.9 gives six tiles, and the green square at x 0..100 touches only the
        // first.
        Assert.Equal(6, zoomed.Tiles.Count);
        foreach (var tile in zoomed.Tiles) cache.Request(tile);
        Assert.True(cache.WaitFor(zoomed.Tiles.ToArray(), Patience));
        Assert.Equal(TileState.Ready, zoomed.Tiles[0].State);
        Assert.All(zoomed.Tiles.Skip(1), t => Assert.Equal(TileState.Empty, t.State));
        // One tile drawn at scale 0.5 and one at scale 1: the five empty ones were settled from
        // the painted bounds without drawing.
        Assert.Equal(2, cache.Stats.Rasterised);
    }

    [Fact]
    public void A_second_start_decodes_tiles_from_disk_until_the_svg_changes_or_the_file_is_damaged()
    {
        var file = _art.Add("island", SvgFixtures.IslandRect);
        RgbaImage first;
        // Each cache is disposed before the next one opens, so what the next one finds can only
        // have come from the disk.
        using (var cache = NewCache(disk: true))
        {
            first = Made(cache, cache.Level("island", 2f)!.Tiles[0]).Image!;
            Assert.Equal(1, cache.Stats.Rasterised);
        }
        using (var again = NewCache(disk: true))
        {
            var tile = Made(again, again.Level("island", 2f)!.Tiles[0]);
            Assert.Equal((0, 1), (again.Stats.Rasterised, again.Stats.DiskHits));
            // The level's size and the tile were both had without parsing the drawing.
            Assert.False(again.Source("island").IsParsed);
            Assert.Equal(first.Pixels, tile.Image!.Pixels);
            // At scale 2 the rect covers x 60..100 and y 20..80. The rim stays one raster pixel
            // wide, so the area starts at 59, 19 and measures 42 x 62.
            Assert.Equal(new PixelRect(59, 19, 42, 62), tile.Painted);
        }
        // Only the write time moves, the content stays the same: that alone makes the stored tile
        // out of date.
        File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddMinutes(1));
        using (var changed = NewCache(disk: true))
        {
            Made(changed, changed.Level("island", 2f)!.Tiles[0]);
            Assert.Equal((1, 0), (changed.Stats.Rasterised, changed.Stats.DiskHits));
        }
        // Every stored file is spoilt, so whichever one the cache opens fails to decode and the
        // tile has to be drawn again.
        foreach (var png in Directory.GetFiles(_art.CacheFolder, "*.png")) File.WriteAllText(png, "not a png");
        using (var damaged = NewCache(disk: true))
        {
            var tile = Made(damaged, damaged.Level("island", 2f)!.Tiles[0]);
            Assert.Equal(TileState.Ready, tile.State);
            Assert.Equal(1, damaged.Stats.Rasterised);
        }
    }

    [Fact]
    public void A_recoloured_picture_is_its_base_svg_with_the_colours_swapped_and_kept_on_disk_under_its_own_name()
    {
        _art.Add("island", SvgFixtures.IslandRect);
        const string green = "island~123456:0f8a5f";
        using (var cache = NewCache(disk: true))
        {
            // The base is made first, at the same scale, so a recoloured tile stored under the
            // base's name would show up as the wrong colour or as a missing rasterisation.
            Assert.Equal((0x12, 0x34, 0x56, 255), Made(cache, cache.Level("island", 1f)!.Tiles[0]).Image!.GetPixel(1, 1));
            var tile = Made(cache, cache.Level(green, 1f)!.Tiles[0]);
            Assert.Equal((0x0f, 0x8a, 0x5f, 255), tile.Image!.GetPixel(1, 1));
            Assert.Equal(cache.Source("island").NativeWidth, cache.Source(green).NativeWidth);
            Assert.Equal(2, cache.Stats.Rasterised);
        }
        using var again = NewCache(disk: true);
        Assert.Equal((0x0f, 0x8a, 0x5f, 255), Made(again, again.Level(green, 1f)!.Tiles[0]).Image!.GetPixel(1, 1));
        // Only the green tile is asked of this cache, and it comes from the disk without a
        // drawing.
        Assert.Equal((0, 1), (again.Stats.Rasterised, again.Stats.DiskHits));
    }

    [Fact]
    public void Missing_and_broken_pictures_fail_quietly_and_are_logged_once_by_path()
    {
        _art.Add("broken_header", "<svg this is not xml");
        _art.Add("broken_body", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10" viewBox="0 0 10 10"><rect x="0" """);
        using var cache = NewCache();
        Assert.Null(cache.Level("nowhere/missing", 1f));
        Assert.Null(cache.Level("nowhere/missing", 2f));
        Assert.Null(cache.Level("broken_header", 1f));
        // The size at the head of this file can still be read, so there is a level. The damage
        // shows only when a worker draws the tile, and from then on the picture has no level
        // either.
        var body = cache.Level("broken_body", 1f)!;
        Made(cache, body.Tiles[0]);
        Assert.Equal(TileState.Failed, body.Tiles[0].State);
        Assert.Null(cache.Level("broken_body", 1f));
        foreach (var name in new[] { "missing.svg", "broken_header.svg", "broken_body.svg" })
            Assert.Single(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(name, StringComparison.Ordinal));
    }

    [Fact]
    public void Prepare_warms_every_tile_of_a_scene_and_a_forgotten_tile_comes_back()
    {
        _art.Add("a", SvgFixtures.Quadrants);
        _art.Add("b", SvgFixtures.IslandRect);
        using var cache = NewCache(disk: true);
        // The unknown name must neither stop the other two nor leave work pending.
        cache.Prepare(["a", "b", "missing"], 1f);
        Assert.True(cache.WaitIdle(Patience));
        var tile = cache.Level("a", 1f)!.Tiles[0];
        Assert.Equal(TileState.Ready, tile.State);
        Assert.Equal(TileState.Ready, cache.Level("b", 1f)!.Tiles[0].State);
        Assert.Equal(0, cache.Stats.Pending);
        cache.Forget(tile);
        Assert.Equal(TileState.Idle, tile.State);
        Made(cache, tile);
        // Forgetting drops the tile from memory but not its file. The first making was a drawing,
        // so this is the only disk hit.
        Assert.Equal(1, cache.Stats.DiskHits);
    }

    [Theory]
    [InlineData(new[] { 1f / 60 })]
    [InlineData(new[] { 1f / 144 })]
    [InlineData(new[] { 1f / 30 })]
    [InlineData(new[] { 1f / 144, 1f / 30, 1f / 240, 1f / 60 })]
    public void Pixels_no_frame_uploads_are_let_go_after_ten_seconds_of_frames_and_made_again_from_disk_when_asked(float[] frameLengths)
    {
        _art.Add("a", SvgFixtures.Quadrants);
        _art.Add("b", SvgFixtures.IslandRect);
        using var cache = NewCache(disk: true);
        cache.Prepare(["a", "b"], 1f);
        Assert.True(cache.WaitIdle(Patience));
        var unused = cache.Level("a", 1f)!.Tiles[0];
        var uploaded = cache.Level("b", 1f)!.Tiles[0];
        // The window uploads b's tile and lets its pixels go; a's is never drawn.
        uploaded.ReleasePixels();

        // However many frames a second the screen shows, the pixels are held for the same time.
        RunFrames(cache, frameLengths, RasterTileCache.HoldSeconds - 1);
        Assert.NotNull(unused.Image);
        // Together the two runs last 1.5 seconds longer than the hold, which leaves room for the
        // last frame of each overshooting.
        RunFrames(cache, frameLengths, 2.5);

        Assert.Equal(TileState.Idle, unused.State);
        Assert.Null(unused.Image);
        // Pixels let go after an upload leave the tile Ready. Only the tile that was never
        // uploaded goes back to Idle and counts as Released.
        Assert.Equal(TileState.Ready, uploaded.State);
        Assert.Equal(1, cache.Stats.Released);
        Assert.NotNull(Made(cache, unused).Image);
        Assert.Equal(1, cache.Stats.DiskHits);
    }

    /// <summary>
    /// Feeds the cache frame lengths in turn until they add up to the given time. Nothing sleeps:
    /// the cache's clock is the sum of what BeginFrame is told.
    /// </summary>
    private static void RunFrames(RasterTileCache cache, float[] frameLengths, double seconds)
    {
        for (var (i, elapsed) = (0, 0.0); elapsed < seconds; i++)
        {
            var length = frameLengths[i % frameLengths.Length];
            cache.BeginFrame(length);
            elapsed += length;
        }
    }

    [Fact]
    public void Tiles_the_frames_stopped_asking_for_are_dropped_unmade_and_prepared_ones_are_kept()
    {
        // 4096 x 4096 at scale 1: a grid of 64 painted tiles, as a resize to a huge window asks for at once.
        _art.Add("wall", SvgFixtures.Sized(4096, 4096, """<rect width="4096" height="4096" fill="#808080"/><circle cx="2048" cy="2048" r="2000" fill="#204060"/>"""));
        _art.Add("island", SvgFixtures.IslandRect);
        // A single worker keeps the number of tiles begun before the frames move on small.
        using var cache = new RasterTileCache(_art.Root, null, _log, workers: 1);
        var wall = cache.Level("wall", 1f)!;
        cache.BeginFrame(1f / 60);
        foreach (var tile in wall.Tiles) cache.Request(tile);
        // The view moved on: for a few frames nothing asks for the wall, the island is on screen.
        for (var i = 0; i < 4; i++) cache.BeginFrame(1f / 60);
        var island = Made(cache, cache.Level("island", 1f)!.Tiles[0]);
        Assert.Equal(TileState.Ready, island.State);
        Assert.True(cache.WaitIdle(Patience));
        // Only what the worker had begun before the frames moved on was made.
        var made = wall.Tiles.Count(t => t.State == TileState.Ready);
        // The worker runs alongside the test, so the exact number varies; a few tiles out of 64
        // are allowed.
        Assert.True(made <= 8, $"{made} of the wall's {wall.Tiles.Count} tiles were made after nothing asked for them");
        Assert.Equal(wall.Tiles.Count - made, cache.Stats.Dropped);
        Assert.All(wall.Tiles.Where(t => t.State != TileState.Ready), t => Assert.Equal(TileState.Idle, t.State));
        // Asked for again, a dropped tile is made.
        Assert.Equal(TileState.Ready, Made(cache, wall.Tiles[^1]).State);

        // Prepared tiles are for a coming scene: they are made however many frames pass first.
        var dropped = cache.Stats.Dropped;
        // Another scale gives a level of its own, with tiles that are not made yet.
        cache.Prepare(["wall"], 0.7f);
        for (var i = 0; i < 10; i++) cache.BeginFrame(1f / 60);
        Assert.True(cache.WaitIdle(Patience));
        var prepared = cache.Level("wall", 0.7f)!;
        Assert.True(prepared.Tiles.Count > 1);
        Assert.All(prepared.Tiles, t => Assert.Equal(TileState.Ready, t.State));
        Assert.Equal(dropped, cache.Stats.Dropped);
    }

    [Fact]
    public void A_cache_let_go_while_its_workers_draw_frees_no_drawing_under_them_and_frees_all_once_they_leave()
    {
        // Blurred gradients over a 4096 x 4096 grid of 64 tiles keep every worker drawing for a while.
        var shapes = string.Concat(Enumerable.Range(0, 24).Select(i =>
            $"""<circle cx="{170 * i + 80}" cy="{4000 - 160 * i}" r="{300 + 20 * i}" fill="url(#g)" filter="url(#b)"/>"""));
        _art.Add("wall", SvgFixtures.Sized(4096, 4096,
            """<defs><radialGradient id="g"><stop offset="0" stop-color="#fa4"/><stop offset="1" stop-color="#40a"/></radialGradient>"""
            + """<filter id="b"><feGaussianBlur stdDeviation="24"/></filter></defs>""" + shapes));
        for (var round = 0; round < 12; round++)
        {
            // With no wait for the workers, Dispose returns while they are still drawing. The
            // cache has no disk folder, so every round has to draw again.
            var cache = new RasterTileCache(_art.Root, null, _log, workers: 8) { StopWait = TimeSpan.Zero };
            var wall = cache.Level("wall", 1f)!;
            cache.BeginFrame(1f / 60);
            foreach (var tile in wall.Tiles) cache.Request(tile);
            // Disposing before the drawing is parsed and several tiles are under way would not
            // test the overlap.
            SpinWait.SpinUntil(() => wall.Source.IsParsed && wall.Tiles.Count(t => t.State == TileState.Working) >= 4, Patience);

            cache.Dispose();
            // Finalizers are run now so that a drawing nobody holds any more would be freed while
            // the workers still use it, and not at some later, random time.
            GC.Collect();
            GC.WaitForPendingFinalizers();

            // The workers finish the tiles they hold, then the last one out frees the drawing.
            Assert.True(SpinWait.SpinUntil(() => !wall.Source.IsParsed, Patience), $"round {round}: the drawing was never freed");
        }
    }
}
