using BrideStudio.Game;
using BrideStudio.Hosting;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Tests.Scripts;

/// <summary>The painting activities played end to end through the executable's host: open the category, stroke across it, watch the meter.</summary>
[Collection(GameRunCollection.Name)]
public class PaintingScriptTests
{
    [Theory]
    [InlineData("painting_facewash.txt")]
    [InlineData("painting_mehndi.txt")]
    public void The_painting_script_holds(string script)
    {
        var data = Path.Combine(Path.GetTempPath(), "bride-painting-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = Path.Combine(ScriptFolder(), script);
            string[] args = ["--headless", "--script", path, "--data-dir", data, "--seed", "11", "--online", "--ads", "fill=0"];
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
