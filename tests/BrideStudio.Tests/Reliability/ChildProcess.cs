using System.Diagnostics;

namespace BrideStudio.Tests.Reliability;

/// <summary>What a child process gave: its exit code (-1 when it was stopped at its time limit) and its output.</summary>
public sealed record ChildProcessOutcome(int ExitCode, string Out, string Err, bool TimedOut = false);

/// <summary>Runs the programs the tests need (the game, mount, chattr, xprop) to their end, within a time limit.</summary>
public static class ChildProcess
{
    /// <summary>
    /// Runs <paramref name="info"/> with its output read; one still running after <paramref name="limit"/>
    /// is killed with its children and reported, so a run that hangs fails its test instead of holding it.
    /// A program that is not installed throws <see cref="System.ComponentModel.Win32Exception"/>.
    /// </summary>
    public static ChildProcessOutcome Run(ProcessStartInfo info, TimeSpan limit)
    {
        info.RedirectStandardError = true;
        info.RedirectStandardOutput = true;
        info.UseShellExecute = false;
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"{info.FileName} did not start");
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return new ChildProcessOutcome(-1, output.Result, err.Result, TimedOut: true);
        }
        return new ChildProcessOutcome(p.ExitCode, output.Result, err.Result);
    }

    /// <summary>Runs <paramref name="command"/> with <paramref name="args"/>, given a minute at most.</summary>
    public static ChildProcessOutcome Run(string command, params string[] args)
    {
        var info = new ProcessStartInfo(command);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Run(info, TimeSpan.FromMinutes(1));
    }
}
