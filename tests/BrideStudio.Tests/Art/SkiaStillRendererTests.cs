/*
 * Renders draw lists to still images with SkiaStillRenderer and checks the colours and the
 * progress reports that come out. Quads builds the input, stacking full-size pictures by name,
 * where a name may carry colour swaps after a tilde. The swatch test draws from a temporary art
 * folder it fills itself, while the others use the real art. Output pixels are read as three bytes
 * each, without alpha.
 */
using System.Numerics;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Tests.Art;

public sealed class SkiaStillRendererTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly DirectoryInfo _art = Directory.CreateTempSubdirectory("still-art-");

    public void Dispose() => _art.Delete(recursive: true);

    /// <summary>An exported photo draws a colourway in its colours, as the window does (it was left out: no file has the colourway's name).</summary>
    [Theory]
    [InlineData("swatch", "e91e63")]
    [InlineData("swatch~e91e63:1565c0", "1565c0")]
    [InlineData("swatch~e91e63:0f8a5f,f2c94c:c3c7cf", "0f8a5f")]
    public void A_picture_is_drawn_in_the_colours_its_name_gives(string picture, string expected)
    {
        // The folder holds just the base picture, so a name with swaps can be drawn only if the
        // renderer strips them to find the file. In the third row f2c94c does not occur in the
        // swatch, and that extra swap must do no harm.
        File.WriteAllText(Path.Combine(_art.FullName, "swatch.svg"), SvgFixtures.Sized(10, 10, """<rect width="10" height="10" fill="#e91e63"/>"""));
        var image = new SkiaStillRenderer(_art.FullName).Render(Quads(10, 10, picture));

        var row = image.RowFromTop(5);
        // Bytes 15 to 17 are pixel 5 of the row, near the middle of the swatch and away from
        // blended edges.
        Assert.Equal(expected, PictureRecolour.Hex(new Color32(row[15], row[16], row[17], 255)));
    }

    private const string Dress = "items/dress/dress_3";

    private static DrawList Quads(int width, int height, params string[] pictures)
    {
        var list = new DrawList { TargetSize = new Vector2(width, height) };
        foreach (var picture in pictures)
        {
            // Add returns a reference to the new entry, so the assignments below fill it in place.
            ref var quad = ref list.Add(DrawKind.Quad);
            quad.Sprite = Sprite.FromPicture(picture, new Vector2(1, 1));
            quad.Color = Color.White;
            quad.Uv = new Vector4(0, 0, 1, 1);
            (quad.C0, quad.C1, quad.C2, quad.C3) = (new Vector2(0, 0), new Vector2(width, 0), new Vector2(width, height), new Vector2(0, height));
        }
        return list;
    }

    [Fact]
    public void The_bar_moves_with_every_picture_drawn_in_every_band_and_ends_full()
    {
        var reports = new List<float>();
        var progress = new Recorder(reports);

        // Thirty copies of one picture must yield at least 30 distinct values. The range check
        // further down catches a bar that jumps from its start to near the end.
        new SkiaStillRenderer(AssetFolders.Art).Render(Quads(320, 240, Enumerable.Repeat(Dress, 30).ToArray()), progress);

        Assert.True(reports.Distinct().Count() >= 30, $"{reports.Distinct().Count()} steps");
        Assert.Equal(1, reports.Max());
        Assert.Contains(reports, r => r is > 0.2f and < 0.5f);
    }

    [Fact]
    public void A_recoloured_picture_is_drawn_from_its_base_picture_with_its_colours_swapped()
    {
        var renderer = new SkiaStillRenderer(AssetFolders.Art);
        var own = renderer.Render(Quads(320, 240, Dress)).Pixels.ToArray();
        // The dress's most common colour (past the empty background) is given a colour the picture does not have.
        var (r, g, b) = Enumerable.Range(0, own.Length / 3).Select(i => (own[i * 3], own[i * 3 + 1], own[i * 3 + 2]))
            .Where(c => c != (0, 0, 0)).GroupBy(c => c).MaxBy(c => c.Count())!.Key;
        Assert.True(Count(own, r, g, b) > 200);
        // The new colour must be absent beforehand, or finding it later would not prove the swap.
        Assert.Equal(0, Count(own, 0x12, 0x34, 0x56));
        var recoloured = PictureRecolour.Name(Dress, new Dictionary<Color32, Color32> { [new Color32(r, g, b, 255)] = new Color32(0x12, 0x34, 0x56, 255) });

        var changed = renderer.Render(Quads(320, 240, recoloured)).Pixels.ToArray();

        // Edges blend colours, and a blend may hit the old colour by chance.
        Assert.True(Count(changed, r, g, b) < Count(own, r, g, b) / 20, $"{Count(changed, r, g, b)} of {Count(own, r, g, b)} left");
        // With 1000 pixels of the old colour, fewer than 50 may remain and more than 900 must have
        // the new one.
        Assert.True(Count(changed, 0x12, 0x34, 0x56) > Count(own, r, g, b) * 9 / 10);
    }

    /// <summary>
    /// Counts exact matches in packed RGB; the length must be a multiple of 3, or the last step
    /// could read past the end.
    /// </summary>
    private static int Count(byte[] rgb, byte r, byte g, byte b)
    {
        var n = 0;
        for (var i = 0; i < rgb.Length; i += 3)
            if (rgb[i] == r && rgb[i + 1] == g && rgb[i + 2] == b) n++;
        return n;
    }

    private sealed class Recorder(List<float> reports) : IProgress<float>
    {
        public void Report(float value)
        {
            // Reports may arrive from several threads at once, and List does not support
            // concurrent adds.
            lock (reports) reports.Add(value);
        }
    }
}
