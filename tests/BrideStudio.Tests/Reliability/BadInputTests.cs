using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>Malformed command lines and scripts end the real process with exit code 2 and a message naming the problem.</summary>
public class BadInputTests
{
    private static (int Code, string Err) Run(IEnumerable<string> args)
    {
        // Not every case names a data folder: a sandbox keeps the player's own folders out of reach.
        using var box = new Sandbox();
        var run = GameProcess.Run(args, box.Environment, box.Work);
        return (run.ExitCode, run.Err);
    }

    [Theory]
    [InlineData("dir", "cannot read script")]
    [InlineData("missing", "cannot read script")]
    [InlineData("size", "option --size needs WIDTHxHEIGHT")]
    [InlineData("ads-key", "Unknown ad setting 'bogus'")]
    [InlineData("key-name", "unknown key 'Flarp'")]
    public void Bad_input_exits_2_naming_the_problem(string kind, string message)
    {
        var dir = GameScript.NewDataDir();
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script, "key Flarp\n");
        string[] args = kind switch
        {
            "dir" => new[] { "--headless", "--script", dir },
            "missing" => new[] { "--headless", "--script", Path.Combine(dir, "none.txt") },
            "size" => new[] { "--size", "12" },
            "ads-key" => new[] { "--headless", "--ads", "bogus=1", "--data-dir", dir },
            _ => new[] { "--headless", "--script", script, "--data-dir", dir },
        };
        var (code, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, err);
    }
}

/// <summary>A display that is named but cannot be reached is said plainly; the window library would crash on it.</summary>
public class UnreachableDisplayTests
{
    [Fact]
    public void A_display_that_cannot_be_reached_exits_2_saying_so()
    {
        if (!OperatingSystem.IsLinux()) return;
        var run = GameProcess.Run(["--data-dir", GameScript.NewDataDir()],
            new Dictionary<string, string?> { ["DISPLAY"] = ":4987", ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("cannot open the window: the display ':4987' does not answer", run.Err);
    }
}
