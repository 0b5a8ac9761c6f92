/*
 * Runs two checks over each SVG that ArtPaths finds. One draws the picture small through
 * SvgPicture and looks for painted pixels; the other reads the same file as plain XML and checks
 * its size, elements and links. A new picture is covered as soon as it lies in the folder.
 */
using System.Globalization;
using System.Xml.Linq;
using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

/// <summary>Checks every picture in assets/art loads, draws something and follows the SVG rules.</summary>
public sealed class AllPicturesTests
{
    private static readonly string[] ForbiddenElements = ["text", "filter", "style", "image", "script", "foreignObject"];

    public static TheoryData<string> Pictures => ArtPaths.AllSvgs();

    [Fact]
    public void There_are_pictures()
    {
        Assert.NotEmpty(Pictures);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Picture_parses_and_rasterises_at_quarter_scale(string relativePath)
    {
        using var picture = SvgPicture.Load(Path.Combine(ArtPaths.ArtRoot, relativePath));
        RgbaImage image = picture.Rasterise(0.25f);

        // MathF.Round takes a half to the even neighbour: a native width of 90 gives 22.5 and so
        // 22 pixels, and Rasterise has to round the same way.
        Assert.Equal((int)MathF.Round(picture.NativeWidth * 0.25f), image.Width);
        Assert.False(PictureTrim.FindPaintedBounds(image).IsEmpty, $"{relativePath} draws nothing");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Picture_follows_the_svg_rules(string relativePath)
    {
        XDocument doc = XDocument.Load(Path.Combine(ArtPaths.ArtRoot, relativePath));
        XElement root = doc.Root!;

        string width = root.Attribute("width")?.Value ?? "";
        string height = root.Attribute("height")?.Value ?? "";
        string[] box = (root.Attribute("viewBox")?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        Assert.True(box.Length == 4, $"{relativePath}: needs a viewBox");
        Assert.Equal(0, double.Parse(box[0], CultureInfo.InvariantCulture));
        Assert.Equal(0, double.Parse(box[1], CultureInfo.InvariantCulture));
        // The sizes must be bare numbers: a missing width or one like "60px" makes the parse
        // throw, which fails the test as well. Equal sizes with an origin at 0,0 mean that one
        // unit of the drawing is one pixel at scale 1.
        Assert.Equal(double.Parse(box[2], CultureInfo.InvariantCulture), double.Parse(width, CultureInfo.InvariantCulture));
        Assert.Equal(double.Parse(box[3], CultureInfo.InvariantCulture), double.Parse(height, CultureInfo.InvariantCulture));

        foreach (XElement e in root.DescendantsAndSelf())
        {
            Assert.DoesNotContain(e.Name.LocalName, ForbiddenElements);
            Assert.Null(e.Attribute("style"));
            Assert.Null(e.Attribute("filter"));
            // Comparing the local name covers both href and xlink:href. The value must begin with
            // "#", so a picture can refer only to parts of itself.
            foreach (XAttribute a in e.Attributes().Where(a => a.Name.LocalName == "href"))
            {
                Assert.StartsWith("#", a.Value);
            }
        }
    }
}
