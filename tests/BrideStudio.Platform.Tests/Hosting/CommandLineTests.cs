/*
 * Feeds argument arrays to CommandLine.Parse and checks the resulting options, the defaults and
 * the errors. Good input yields an options object; bad input throws CommandLineException, whose
 * message must contain the given fragment.
 */
using BrideStudio.Platform.Hosting;

namespace BrideStudio.Platform.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse(new[]
        {
            "--headless", "--script", "a.txt", "--data-dir", "/tmp/d", "--offline", "--seed", "42", "--fps", "30",
            "--size", "800x600", "--ads", "fill=1", "--log", "l.txt", "--scene", "Test Scene",
        });
        Assert.True(o.Headless);
        Assert.Equal("a.txt", o.ScriptPath);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.False(o.Online);
        Assert.Equal(42, o.Seed);
        Assert.Equal(30, o.Fps);
        // SizeGiven tells a size that was asked for from the default one, which width and height
        // alone could not.
        Assert.Equal((800, 600, true), (o.Width, o.Height, o.SizeGiven));
        Assert.Equal("fill=1", o.Ads);
        Assert.Equal("l.txt", o.LogPath);
        Assert.Equal("Test Scene", o.Scene);
    }

    /// <summary>
    /// A lone dash as the log path is kept as the path and also turns Verbose on; a named file
    /// leaves Verbose off.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null, "--verbose")]
    [InlineData(true, "-", "--log", "-")]
    [InlineData(false, "f.txt", "--log", "f.txt")]
    public void Every_log_line_reaches_the_console_with_verbose_or_log_dash(bool verbose, string? logPath, params string[] args)
    {
        var o = CommandLine.Parse(args);
        Assert.Equal(verbose, o.Verbose);
        Assert.Equal(logPath, o.LogPath);
    }

    [Fact]
    public void Defaults_hold_without_options()
    {
        var o = CommandLine.Parse(Array.Empty<string>());
        Assert.False(o.Headless);
        // Null means neither --offline nor --online was given, so a caller can tell no choice from
        // a choice.
        Assert.Null(o.Online);
        Assert.Equal((1280, 720, 60), (o.Width, o.Height, o.Fps));
        Assert.False(o.SizeGiven);
    }

    /// <summary>
    /// Some pairs differ in a small way. The size big fails on its shape, while 10x10 is well
    /// formed and fails on its range. After --script, --headless is read as the next option and not
    /// as a value, although a lone dash after --log is a value. A repeated option is refused even
    /// when it is a plain switch.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("option --seed needs a value", "--seed")]
    [InlineData("option --seed needs a whole number, not 'x'", "--seed", "x")]
    [InlineData("option --fps must be from 1 to 1000, not 0", "--fps", "0")]
    [InlineData("option --size needs WIDTHxHEIGHT", "--size", "big")]
    [InlineData("option --size must be from 160x90", "--size", "10x10")]
    [InlineData("--offline and --online cannot both be given", "--offline", "--online")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("option --script needs a value", "--script", "--headless")]
    [InlineData("option --headless is given twice", "--headless", "--headless")]
    public void A_bad_command_line_names_the_problem(string message, params string[] args)
    {
        // Parsing stops with an exception instead of returning partial options; the fragment
        // leaves room for more text around it.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(message, e.Message);
    }
}
