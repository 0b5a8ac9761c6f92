using System.Diagnostics;
using System.Text.RegularExpressions;

namespace BrideStudio.Tests.Reliability;

/// <summary>What one run of the game process gave: its exit code and what it wrote to standard error.</summary>
public sealed partial record GameProcessOutcome(int ExitCode, string Err)
{
    /// <summary>The log's WARN and ERROR lines, in order.</summary>
    public IReadOnlyList<string> Problems => Err.Split('\n').Where(l => ProblemLine().IsMatch(l)).Select(l => l.TrimEnd('\r')).ToArray();

    public override string ToString() => $"exit {ExitCode}\n{string.Join("\n", Err.Split('\n').TakeLast(25))}";

    [GeneratedRegex(@"^\[\d+\.\d+\] (WARN|ERROR) ")]
    private static partial Regex ProblemLine();
}

/// <summary>Starts the built game as a player does, <c>dotnet BrideStudio.dll ARGS</c>, and waits for it to end.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <param name="environment">Variables to set (or, with a null value, remove) for the game.</param>
    /// <param name="workingDirectory">The folder the game starts in; the test's own when null.</param>
    public static GameProcessOutcome Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null)
    {
        var run = ChildProcess.Run(StartInfo(args, environment, workingDirectory), Limit);
        return new GameProcessOutcome(run.ExitCode, run.TimedOut ? $"the game did not end within {Limit.TotalMinutes} minutes\n{run.Err}" : run.Err);
    }

    /// <summary>Starts the game and leaves it running; its standard error lines go to <paramref name="err"/>.</summary>
    /// <param name="environment">Variables to set (or, with a null value, remove) for the game.</param>
    public static Process Start(IEnumerable<string> args, Action<string> err, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var p = Process.Start(StartInfo(args, environment, null))!;
        p.ErrorDataReceived += (_, e) => { if (e.Data is { } line) err(line); };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        return p;
    }

    private static ProcessStartInfo StartInfo(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment, string? workingDirectory)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BrideStudio.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        if (workingDirectory is not null) psi.WorkingDirectory = workingDirectory;
        return psi;
    }

    /// <summary>A headless scripted run with <paramref name="dataDir"/> as the data folder and a fixed seed.</summary>
    public static GameProcessOutcome Play(string scriptPath, string dataDir, params string[] options) =>
        Run(["--headless", "--script", scriptPath, "--data-dir", dataDir, "--seed", "3", .. options]);
}
