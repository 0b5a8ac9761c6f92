/*
 * Compares pairs of pictures pixel by pixel, all drawn at native size by Raster, and counts the
 * places where one wrongly covers the other or fails to. The pictures must share one canvas, since
 * the same coordinates are read in both. The theory data names them by path without extension, so
 * a new item has to be brought in by raising the loop bounds or adding its category.
 */
using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

/// <summary>
/// Layers that are drawn over the bride fit her: a skirt leaves the hands hanging beside it in
/// front of it, chosen eyes cover her own eyes whole, her closed lids cover any eyes she wears, and
/// nose rings hang beside her mouth, never over her lips.
/// </summary>
public sealed class LayerFitArtTests
{
    private static readonly string[] Brides = ["bride1", "bride2"];

    /// <summary>
    /// Twelve garments: both brides' default outfits, five dresses and five skirts.
    /// </summary>
    public static TheoryData<string> Skirts()
    {
        var data = new TheoryData<string> { "brides/bride1/outfit_default", "brides/bride2/outfit_default" };
        foreach (var category in new[] { "dress", "skirt" })
        {
            for (var n = 1; n <= 5; n++)
            {
                data.Add($"items/{category}/{category}_{n}");
            }
        }

        return data;
    }

    /// <summary>
    /// Fourteen pairs. Each bride's own eyes are among them, because her lids have to cover those
    /// as well.
    /// </summary>
    public static TheoryData<string, string> EyesOnBrides()
    {
        var data = new TheoryData<string, string>();
        foreach (var bride in Brides)
        {
            data.Add(bride, $"brides/{bride}/face/eyes");
            for (var n = 1; n <= 6; n++)
            {
                data.Add(bride, $"items/eyes/eyes_{n}");
            }
        }

        return data;
    }

    public static TheoryData<string> NoseRings()
    {
        var data = new TheoryData<string>();
        for (var n = 1; n <= 6; n++)
        {
            data.Add($"items/nosering/nosering_{n}");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Skirts))]
    public void A_skirt_falls_behind_her_hands(string garment)
    {
        // The hands of bride1 stand in for both brides, even for the default outfit of bride2.
        RgbaImage body = Raster("brides/bride1/body"), cloth = Raster(garment);
        var covered = 0;
        for (var y = 1025; y < 1115; y++)
        {
            // Below the longest sleeve's cuff, the hands' columns beside the hips.
            foreach (var (x0, x1) in new[] { (200, 272), (528, 600) })
            {
                for (var x = x0; x < x1; x++)
                {
                    // A body pixel counts when it is nearly opaque, and it counts as hidden once
                    // the cloth over it is more than half opaque.
                    if (body.GetPixel(x, y).A > 200 && cloth.GetPixel(x, y).A > 128) covered++;
                }
            }
        }

        Assert.True(covered == 0, $"{garment} hides {covered} pixels of her hands");
    }

    [Theory]
    [MemberData(nameof(EyesOnBrides))]
    public void Chosen_eyes_cover_her_own_and_her_closed_lids_cover_them(string bride, string eyes)
    {
        RgbaImage own = Raster($"brides/{bride}/face/eyes"), worn = Raster(eyes), lids = Raster($"brides/{bride}/face/eyelids");
        int ownShowing = 0, wornShowing = 0;
        for (var y = 0; y < own.Height; y++)
        for (var x = 0; x < own.Width; x++)
        {
            // Only the whites are looked at. Where the layer above has an alpha below 200, the
            // white beneath would show through.
            if (IsWhiteOfEye(own.GetPixel(x, y)) && worn.GetPixel(x, y).A < 200) ownShowing++;
            if (IsWhiteOfEye(worn.GetPixel(x, y)) && lids.GetPixel(x, y).A < 200) wornShowing++;
        }

        Assert.True(ownShowing == 0, $"{ownShowing} pixels of the white of {bride}'s own eyes show beside {eyes}");
        Assert.True(wornShowing == 0, $"{wornShowing} pixels of the white of {eyes} show through {bride}'s closed lids");
    }

    [Theory]
    [MemberData(nameof(NoseRings))]
    public void A_nose_ring_never_lies_on_her_lips(string ring)
    {
        var nose = Raster(ring);
        // Nine mouths for each ring: both brides' default lips and seven lip items.
        var mouths = Brides.Select(b => $"brides/{b}/face/lips_default").Concat(Enumerable.Range(1, 7).Select(n => $"items/lips/lips_{n}"));
        foreach (var mouth in mouths)
        {
            var lips = Raster(mouth);
            var over = 0;
            for (var y = 0; y < lips.Height; y++)
            for (var x = 0; x < lips.Width; x++)
            {
                if (lips.GetPixel(x, y).A > 128 && nose.GetPixel(x, y).A > 128) over++;
            }

            Assert.True(over == 0, $"{ring} lies on {over} pixels of {mouth}");
        }
    }

    /// <summary>
    /// Opaque and bright in all three channels: (230, 228, 235) passes, while a coloured iris or a
    /// dark lash fails on at least one.
    /// </summary>
    private static bool IsWhiteOfEye((byte R, byte G, byte B, byte A) p) => p.A > 200 && p.R > 215 && p.G > 215 && p.B > 215;

    /// <summary>
    /// The image is returned after its picture has been disposed, so it must not depend on it.
    /// </summary>
    private static RgbaImage Raster(string picture)
    {
        using var svg = SvgPicture.Load(Path.Combine(ArtPaths.ArtRoot, picture + ".svg"));
        return svg.Rasterise(1f);
    }
}
