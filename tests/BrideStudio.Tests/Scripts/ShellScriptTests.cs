using BrideStudio.Hosting;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Tests.Scripts;

/// <summary>The shell's flows played end to end through the executable's host, as a player would go through them.</summary>
[Collection(GameRunCollection.Name)]
public class ShellScriptTests
{
    [Theory]
    [InlineData("shell_flow.txt")]
    [InlineData("shell_offline.txt", "--offline")]
    [InlineData("shell_fail_show.txt", "--ads", "fail-show=1")]
    public void The_script_holds(string script, params string[] options)
    {
        using var data = new TempDataDir();
        var code = GameScript.PlayFile(script, data, options, new ShellFixtureGame(), seed: 7);
        Assert.True(code == ExitCodes.Ok, $"exit code {code}; see {Path.Combine(data, "log.txt")}: {GameScript.TailOfLog(data)}");
    }
}
