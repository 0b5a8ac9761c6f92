using System.Numerics;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Tests.Art;

public sealed class SkiaStillRendererTests : IDisposable
{
    private readonly DirectoryInfo _art = Directory.CreateTempSubdirectory("still-art-");

    public void Dispose() => _art.Delete(recursive: true);

    /// <summary>An exported photo draws a colourway in its colours, as the window does (it was left out: no file has the colourway's name).</summary>
    [Theory]
    [InlineData("swatch", "e91e63")]
    [InlineData("swatch~e91e63:1565c0", "1565c0")]
    [InlineData("swatch~e91e63:0f8a5f,f2c94c:c3c7cf", "0f8a5f")]
    public void A_picture_is_drawn_in_the_colours_its_name_gives(string picture, string expected)
    {
        File.WriteAllText(Path.Combine(_art.FullName, "swatch.svg"), SvgFixtures.Sized(10, 10, """<rect width="10" height="10" fill="#e91e63"/>"""));
        var commands = new DrawList { TargetSize = new Vector2(10, 10) };
        commands.Add(DrawKind.Clear).Color = Color.White;
        ref var quad = ref commands.Add(DrawKind.Quad);
        quad.Sprite = Sprite.FromPicture(picture, new Vector2(10, 10));
        quad.Color = Color.White;
        (quad.C0, quad.C1, quad.C2, quad.C3) = (new Vector2(0, 10), new Vector2(10, 10), new Vector2(10, 0), new Vector2(0, 0));
        quad.Uv = new Vector4(0, 0, 1, 1);

        var image = new SkiaStillRenderer(_art.FullName).Render(commands);

        var row = image.RowFromTop(5);
        Assert.Equal(expected, PictureRecolour.Hex(new Color32(row[15], row[16], row[17], 255)));
    }
}
