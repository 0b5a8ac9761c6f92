using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

/// <summary>Closed shoes read as shoes in their close-up: the front narrows to a toe instead of ending square like a block.</summary>
public sealed class ShoeShapeArtTests
{
    [Theory]
    [InlineData("items/shoes/shoes_1")]
    [InlineData("items/shoes/shoes_3")]
    [InlineData("items/shoes/shoes_4")]
    public void A_closed_shoe_narrows_to_its_toe(string shoes)
    {
        using var svg = SvgPicture.Load(Path.Combine(ArtPaths.ArtRoot, shoes + ".svg"));
        var image = svg.Rasterise(1f);
        // Her left foot (viewer's) only: the width of the shoe on each row.
        var widths = new List<int>();
        for (var y = 1650; y < image.Height; y++)
        {
            var w = 0;
            for (var x = 300; x < 400; x++)
            {
                if (image.GetPixel(x, y).A > 128) w++;
            }

            if (w > 0) widths.Add(w);
        }

        var widest = widths.Max();
        var nearToe = widths[^6];
        Assert.True(nearToe * 10 < widest * 6, $"{shoes}: {nearToe} px wide 6 px above its toe, {widest} px at its widest");
    }
}
