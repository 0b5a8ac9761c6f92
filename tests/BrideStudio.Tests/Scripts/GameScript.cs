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


    /// <summary>
    /// Plays a script of the source tree's Scripts folder with <paramref name="dataDir"/> as the data folder
    /// and returns the exit code (options such as "--online" or "--ads", "fill=0" after the script's path).
    /// </summary>
    public static int PlayFile(string script, string dataDir, IEnumerable<string> options, IGameDefinition? game = null, int seed = 3) =>
        PlayPath(Path.Combine(Folder, script), dataDir, options, game, seed);

    /// <summary>As <see cref="PlayFile"/>, for a script anywhere.</summary>
    public static int PlayPath(string path, string dataDir, IEnumerable<string> options, IGameDefinition? game = null, int seed = 3)
    {
        var args = new List<string> { "--headless", "--script", path, "--data-dir", dataDir, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        args.AddRange(options);
        return GameRun.Execute(CommandLine.Parse(args), ScriptParser.ParseFile(path), game ?? new BrideStudioGame());
    }

    /// <summary>As <see cref="PlayFile"/>, failing with the log's last lines unless the run exits cleanly.</summary>
    public static void AssertPlaysFile(string script, string dataDir, IEnumerable<string> options, IGameDefinition? game = null, int seed = 3) =>
        AssertPlaysPath(Path.Combine(Folder, script), dataDir, options, game, seed);

    /// <summary>As <see cref="PlayPath"/>, failing with the log's last lines unless the run exits cleanly.</summary>
    public static void AssertPlaysPath(string path, string dataDir, IEnumerable<string> options, IGameDefinition? game = null, int seed = 3)
    {
        var code = PlayPath(path, dataDir, options, game, seed);
        Assert.True(code == ExitCodes.Ok, $"exit code {code}: {TailOfLog(dataDir)}");
    }

    /// <summary>The last lines of a run's log, for a failure message.</summary>
    public static string TailOfLog(string dataDir, int lines = 20)
    {
        var log = Path.Combine(dataDir, "log.txt");
        return File.Exists(log) ? string.Join("\n", File.ReadLines(log).TakeLast(lines)) : "(no log)";
    }

    /// <summary>The scripts folder in the source tree (scripts are edited there, not copied to the output).</summary>
    public static string Folder => _folder.Value;

    private static readonly Lazy<string> _folder = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "BrideStudio.Tests", "Scripts");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("tests/BrideStudio.Tests/Scripts not found above " + AppContext.BaseDirectory);
    });

    public static string NewDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "bridestudio-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
