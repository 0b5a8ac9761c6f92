using BrideStudio.Game;
using BrideStudio.Hosting;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Tests.Scripts;

/// <summary>Both dress-up scenes played end to end through the executable's host, as a player would go through them.</summary>
[Collection(GameRunCollection.Name)]
public class DressUpScriptTests
{
    [Theory]
    [InlineData("dressup_bride1.txt")]
    [InlineData("dressup_bride2.txt")]
    [InlineData("dressup_competition.txt", "--ads", "fill=0")]
    [InlineData("dressup_screenshots.txt", "--ads", "fill=0")]
    public void The_make_over_script_holds(string script, params string[] options)
    {
        var data = Path.Combine(Path.GetTempPath(), "bride-dressup-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = Path.Combine(ScriptFolder(), script);
            string[] args = ["--headless", "--script", path, "--data-dir", data, "--seed", "11", "--online", .. options];
            var code = GameRun.Execute(CommandLine.Parse(args), ScriptParser.ParseFile(path), new BrideStudioGame());
            Assert.True(code == ExitCodes.Ok, $"exit code {code}: {TailOfLog(data)}");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static string TailOfLog(string data)
    {
        var log = Path.Combine(data, "log.txt");
        return File.Exists(log) ? string.Join("\n", File.ReadLines(log).TakeLast(15)) : "(no log)";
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
