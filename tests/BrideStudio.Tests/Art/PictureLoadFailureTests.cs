/*
 * Checks that SvgPicture turns unreadable markup, a missing file and a broken file into a
 * PictureLoadException whose Path holds the name or path the caller passed in.
 */
using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

public sealed class PictureLoadFailureTests
{
    public static TheoryData<string, string> BrokenDocuments => new()
    {
        { "empty", "" },
        { "not xml", "this is not an svg at all" },
        { "unclosed", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\" viewBox=\"0 0 10 10\"><rect" },
        { "not svg", "<html><body/></html>" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void Broken_markup_raises_PictureLoadException_with_the_source(string name, string markup)
    {
        // The row's label doubles as the source name, so the checks below can look for it in both
        // Path and the message.
        var ex = Assert.Throws<PictureLoadException>(() => SvgPicture.Parse(markup, name));

        Assert.Equal(name, ex.Path);
        Assert.Contains(name, ex.Message);
    }

    [Fact]
    public void Missing_file_raises_PictureLoadException_with_the_path()
    {
        string path = Path.Combine(Path.GetTempPath(), $"no-such-picture-{Guid.NewGuid():N}.svg");

        var ex = Assert.Throws<PictureLoadException>(() => SvgPicture.Load(path));

        Assert.Equal(path, ex.Path);
    }

    [Fact]
    public void Broken_file_raises_PictureLoadException_with_the_path()
    {
        string path = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.svg");
        // The g element is never closed, so the file exists and can be opened but its markup fails
        // to parse; the finally block removes it even when an assertion throws.
        File.WriteAllText(path, "<svg><g></svg>");
        try
        {
            var ex = Assert.Throws<PictureLoadException>(() => SvgPicture.Load(path));
            Assert.Equal(path, ex.Path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
