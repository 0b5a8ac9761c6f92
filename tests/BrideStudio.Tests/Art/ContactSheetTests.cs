/*
 * Builds a small art folder in the temp directory, has ContactSheet draw it into one PNG, and
 * compares the report with the file written. A second test covers a folder that does not exist.
 */
using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

public sealed class ContactSheetTests
{
    [Fact]
    public void Sheet_draws_every_svg_and_reports_broken_ones()
    {
        // A fresh name for each run keeps parallel or aborted runs from sharing files.
        string root = Path.Combine(Path.GetTempPath(), $"sheet-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(root, "a"));
        Directory.CreateDirectory(Path.Combine(root, "b"));
        File.WriteAllText(Path.Combine(root, "a", "quadrants.svg"), SvgFixtures.Quadrants);
        File.WriteAllText(Path.Combine(root, "b", "island.svg"), SvgFixtures.IslandRect);
        // Cannot be parsed: it must still count among the three pictures and be listed as a
        // failure, without stopping the sheet.
        File.WriteAllText(Path.Combine(root, "b", "broken.svg"), "<svg");
        // The "out" folder is not created here, so Render has to make it.
        string output = Path.Combine(root, "out", "sheet.png");
        try
        {
            ContactSheetReport report = ContactSheet.Render(root, output);

            Assert.Equal(3, report.PictureCount);
            Assert.Single(report.Failures);
            Assert.Contains("broken.svg", report.Failures[0]);
            RgbaImage png = PngCodec.DecodePng(File.ReadAllBytes(output));
            Assert.Equal((report.Width, report.Height), (png.Width, png.Height));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Missing_folder_is_an_error()
    {
        Assert.Throws<DirectoryNotFoundException>(() => ContactSheet.Render("/no/such/art/folder", Path.Combine(Path.GetTempPath(), "x.png")));
    }
}
