using System.Numerics;
using BrideStudio.Platform.Rendering;
using BrideStudio.Tests.Art;
using static BrideStudio.Tests.Window.SampleScenes;

namespace BrideStudio.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ZoomCrispnessTests
{
    /// <summary>100 x 100: black on the left half, white on the right.</summary>
    private static void AddEdge(TempArtFolder art) =>
        art.Add("edge", SvgFixtures.Sized(100, 100, """<rect x="0" y="0" width="50" height="100" fill="#000000"/><rect x="50" y="0" width="50" height="100" fill="#ffffff"/>"""));

    [WindowTheory]
    // Zoomed 4x (one whole raster) and 30x (a close-up made of tiles).
    [InlineData(4f)]
    [InlineData(30f)]
    public void A_vector_edge_stays_sharp_when_zoomed(float zoom)
    {
        using var h = new WindowHarness(art: AddEdge);
        Camera(h.World);
        // Picture 100 px native is 1 world unit (100 view px); zoomed, its edge passes the view centre.
        Place(h.World, Sprite.FromPicture("edge", new Vector2(100, 100)), Vector2.Zero, scale: zoom);
        h.Frames(2);
        var shot = h.Shot();
        Pixels.AssertNear(shot, 600, 360, (0, 0, 0), 2);
        Pixels.AssertNear(shot, 680, 360, (255, 255, 255), 2);
        var blended = 0;
        for (var x = 600; x < 680; x++)
        {
            var (r, _, _, _) = shot.GetPixel(x, 360);
            if (r is > 16 and < 239) blended++;
        }
        // A raster made for a smaller size and stretched would smear the edge over several pixels.
        Assert.True(blended <= 1, $"the edge is {blended} pixels soft at {zoom}x");
        var level = h.Pictures.Level("edge", zoom)!;
        Assert.True(level.Scale >= zoom);
        Assert.Equal(zoom > 10, !level.IsWhole);
    }
}
