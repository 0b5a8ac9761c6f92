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
        var data = Path.Combine(Path.GetTempPath(), "bride-shell-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = Path.Combine(ScriptFolder(), script);
            string[] args = ["--headless", "--script", path, "--data-dir", data, "--seed", "7", .. options];
            var code = GameRun.Execute(CommandLine.Parse(args), ScriptParser.ParseFile(path), new ShellFixtureGame());
            Assert.True(code == ExitCodes.Ok, $"exit code {code}; see {Path.Combine(data, "log.txt")}: {TailOfLog(data)}");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static string TailOfLog(string data)
    {
        var log = Path.Combine(data, "log.txt");
        return File.Exists(log) ? string.Join("\n", File.ReadLines(log).TakeLast(12)) : "(no log)";
    }

    private static string ScriptFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "BrideStudio.Tests", "Scripts");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("tests/BrideStudio.Tests/Scripts not found above " + AppContext.BaseDirectory);
    }
}
