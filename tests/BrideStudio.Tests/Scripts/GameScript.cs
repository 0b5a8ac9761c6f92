using BrideStudio.Game;
using BrideStudio.Hosting;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Tests.Scripts;

/// <summary>What one scripted run of the game gave.</summary>
public sealed record ScriptOutcome(int ExitCode, string DataDir, string Log)
{
    public override string ToString() => $"exit {ExitCode}\n{Log}";
}

/// <summary>
/// Runs the game headless in this process with an automation script, as the command line would
/// (`--headless --script FILE --data-dir DIR ...`), and returns the exit code and the log.
/// </summary>
public static class GameScript
{
    /// <param name="script">The script's text.</param>
    /// <param name="args">Further command-line options, e.g. "--offline", "--ads", "fill=0".</param>
    /// <param name="dataDir">A data folder to reuse across runs; a fresh one when null.</param>
    public static ScriptOutcome Run(string script, IEnumerable<string>? args = null, string? dataDir = null)
    {
        dataDir ??= NewDataDir();
        var path = Path.Combine(dataDir, "script.txt");
        File.WriteAllText(path, script);
        var all = new List<string> { "--headless", "--script", path, "--data-dir", dataDir };
        all.AddRange(args ?? Array.Empty<string>());
        var options = CommandLine.Parse(all);
        var steps = ScriptParser.ParseFile(path);
        var code = GameRun.Execute(options, steps, new BrideStudioGame());
        var logFile = Path.Combine(dataDir, "log.txt");
        var log = File.Exists(logFile) ? File.ReadAllText(logFile) : "";
        return new ScriptOutcome(code, dataDir, log);
    }

    /// <summary>Runs a script from the Scripts folder of the test output.</summary>
    public static ScriptOutcome RunFile(string name, IEnumerable<string>? args = null, string? dataDir = null) =>
        Run(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", name)), args, dataDir);

    public static string NewDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "bridestudio-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
