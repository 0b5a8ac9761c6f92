using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

/// <summary>The shadow a bride stands on, as the close-up of her shoes shows it.</summary>
public class ShadowArtTests
{
    [Theory]
    [InlineData("bride1")]
    [InlineData("bride2")]
    public void Her_shadow_fades_out_all_round_and_is_never_cut_by_the_frame(string bride)
    {
        using var svg = SvgPicture.Load(Path.Combine(ArtPaths.ArtRoot, "brides", bride, "shadow.svg"));
        var shadow = svg.Rasterise(1f);
        int bottomEdge = 0, hardest = 0;
        for (var x = 0; x < shadow.Width; x++)
        {
            bottomEdge = Math.Max(bottomEdge, shadow.GetPixel(x, shadow.Height - 1).A);
            for (var y = 1; y < shadow.Height; y++)
                hardest = Math.Max(hardest, Math.Abs(shadow.GetPixel(x, y).A - shadow.GetPixel(x, y - 1).A));
        }

        Assert.True(bottomEdge <= 2, $"the frame's bottom edge cuts her shadow at alpha {bottomEdge}");
        // A soft shadow changes a little from one pixel to the next; an edge jumps.
        Assert.True(hardest <= 12, $"her shadow has an edge: alpha jumps by {hardest} between two pixels");
    }
}
