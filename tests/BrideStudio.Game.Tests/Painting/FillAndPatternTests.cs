/*
 * Covers the two painters that choose pixels by content: AlphaFloodFill by the alpha connected to
 * a seed pixel, and PatternStamp by a tiled image inside a disc. Both write into a plain byte
 * array of four bytes per pixel. The fill takes either a fixed target alpha or null with a
 * clearing image to copy alpha from, and returns the number of pixels it covered.
 */
using BrideStudio.Game.Painting;

namespace BrideStudio.Game.Tests.Painting;

public class FillAndPatternTests
{
    [Fact]
    public void A_fill_covers_the_connected_region_of_the_tapped_alpha_only()
    {
        // A ring of alpha 9 splits the canvas into an inside and an outside of alpha 255.
        const int w = 12, h = 10;
        var pixels = TestCanvas.Filled(w, h, 0, 0, 0, 255);
        for (var x = 2; x <= 8; x++) { Set(pixels, w, x, 2, 9); Set(pixels, w, x, 7, 9); }
        for (var y = 2; y <= 7; y++) { Set(pixels, w, 2, y, 9); Set(pixels, w, 8, y, 9); }
        var filled = new AlphaFloodFill().Fill(pixels, w, h, 5, 5, 0, default);
        // The ring occupies columns 2 to 8 and rows 2 to 7, which leaves columns 3 to 7 and rows 3
        // to 6 inside.
        Assert.Equal(5 * 4, filled);
        Assert.Equal(0, TestCanvas.Alpha(pixels, w, 3, 3));
        Assert.Equal(9, TestCanvas.Alpha(pixels, w, 2, 3));
        Assert.Equal(255, TestCanvas.Alpha(pixels, w, 0, 0));
    }

    /// <summary>
    /// With a per-pixel target, a filled pixel may end with the seed's own alpha 0. A fill that
    /// told visited pixels by their changed alpha could then revisit them without end. A seed
    /// outside the canvas covers nothing and returns 0.
    /// </summary>
    [Fact]
    public void A_fill_towards_the_clearing_image_ends_even_where_the_target_equals_the_seed()
    {
        const int w = 30, h = 20;
        var pixels = TestCanvas.Filled(w, h, 0, 0, 0, 0);
        var clear = TestCanvas.Random(w, h, 4);
        var fill = new AlphaFloodFill();
        Assert.Equal(w * h, fill.Fill(pixels, w, h, 0, 0, null, clear));
        for (var i = 3; i < pixels.Length; i += 4) Assert.Equal(clear[i], pixels[i]);
        Assert.Equal(0, fill.Fill(pixels, w, h, -1, 0, 0, default));
    }

    /// <summary>
    /// The 256 pixels are still counted as covered although no byte changes.
    /// </summary>
    [Fact]
    public void A_fill_on_a_target_equal_to_the_seed_changes_nothing_and_ends()
    {
        var pixels = TestCanvas.Filled(16, 16, 0, 0, 0, 40);
        Assert.Equal(256, new AlphaFloodFill().Fill(pixels, 16, 16, 3, 3, 40, default));
        Assert.All(Enumerable.Range(0, 256), p => Assert.Equal(40, pixels[p * 4 + 3]));
    }

    [Fact]
    public void A_pattern_stamp_paints_the_disc_only_where_the_tiled_pattern_is_opaque()
    {
        const int w = 20, h = 20;
        var pixels = TestCanvas.Filled(w, h, 0, 0, 0, 255);
        // A 2 × 1 pattern: opaque left, clear right — stripes on even columns.
        var pattern = new byte[] { 0, 0, 0, 255, 0, 0, 0, 0 };
        // Column 16 is even, so the pattern would allow it, but it lies 6 from the centre and the
        // radius is 4. Pixel (8, 12) shows the one-row pattern repeating down the canvas.
        PatternStamp.Stamp(new CircleStamp(), pixels, w, h, 10, 10, 4, pattern, 2, 1, 0, default);
        Assert.Equal(0, TestCanvas.Alpha(pixels, w, 10, 10));
        Assert.Equal(255, TestCanvas.Alpha(pixels, w, 11, 10));
        Assert.Equal(0, TestCanvas.Alpha(pixels, w, 8, 12));
        Assert.Equal(255, TestCanvas.Alpha(pixels, w, 16, 10));
    }

    private static void Set(byte[] pixels, int w, int x, int y, byte a) => pixels[(x + y * w) * 4 + 3] = a;
}
