/*
 * Pins FileNamePattern.IsMatch as a comparison of the whole file name with a pattern in which the
 * star is the one wildcard.
 */
using BrideStudio.Platform.Device;

namespace BrideStudio.Platform.Tests.Device;

public sealed class FileNamePatternTests
{
    /// <summary>
    /// Both ends are anchored and case counts, so a leading x, an ending of .pngx or a capital S
    /// fails. A star may take nothing, and 19200 passes the 1920 pattern because its last 0 falls
    /// to the star. In a.png.png the star has to run past the first .png for the end to match.
    /// </summary>
    [Theory]
    [InlineData("screen_1080x1920_0.png", "screen_1080x1920*.png", true)]
    [InlineData("screen_1080x1920_17.png", "screen_1080x1920*.png", true)]
    [InlineData("screen_1080x1920.png", "screen_1080x1920*.png", true)]
    [InlineData("screen_1080x19200_1.png", "screen_1080x1920*.png", true)]
    [InlineData("screen_720x1280_0.png", "screen_1080x1920*.png", false)]
    [InlineData("screen_1080x1920_0.ppm", "screen_1080x1920*.png", false)]
    [InlineData("screen_1080x1920_0.pngx", "screen_1080x1920*.png", false)]
    [InlineData("xscreen_1080x1920_0.png", "screen_1080x1920*.png", false)]
    [InlineData("Screen_1080x1920_0.png", "screen_1080x1920*.png", false)]
    [InlineData("a.png.png", "*.png", true)]
    [InlineData("abcbd", "a*b*d", true)]
    [InlineData("abcbe", "a*b*d", false)]
    [InlineData("", "*", true)]
    [InlineData("", "", true)]
    [InlineData("a", "", false)]
    [InlineData("anything", "**", true)]
    [InlineData("a?c", "a?c", true)]
    [InlineData("abc", "a?c", false)]
    public void Star_matches_any_run_and_everything_else_is_literal(string name, string pattern, bool matches) =>
        Assert.Equal(matches, FileNamePattern.IsMatch(name, pattern));
}
