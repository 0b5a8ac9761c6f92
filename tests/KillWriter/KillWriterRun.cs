using System.Diagnostics;

namespace BrideStudio.KillWriter;

/// <summary>
/// Runs this helper in one of its modes on a data folder, lets it report <c>ackCount</c> finished
/// writes, kills it (after <c>delay</c>, to land inside the next write) and returns every line it printed.
/// </summary>
public static class KillWriterRun
{
    /// <summary>Kill rounds per test; set BRIDESTUDIO_KILL_ROUNDS for a long soak.</summary>
    public static int Rounds(int normal) =>
        int.TryParse(Environment.GetEnvironmentVariable("BRIDESTUDIO_KILL_ROUNDS"), out var n) && n > 0 ? n : normal;

    public static IReadOnlyList<string> WriteThenKill(string mode, string dataDir, int ackCount, TimeSpan delay = default)
    {
        using var process = Start([mode, dataDir], out var stderr);
        var lines = new List<string>();
        var ready = false;
        var acks = 0;
        while (!(ready && acks >= ackCount) && process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (line == "ready") ready = true;
            else acks++;
        }
        if (delay > TimeSpan.Zero) Thread.Sleep(delay);
        if (process.HasExited)
        {
            process.WaitForExit();
            throw new InvalidOperationException($"KillWriter ended by itself (exit {process.ExitCode}): " + string.Join(Environment.NewLine, stderr));
        }
        process.Kill();
        process.WaitForExit();
        while (process.StandardOutput.ReadLine() is { } rest) lines.Add(rest);
        if (!ready) throw new InvalidOperationException("KillWriter failed: " + string.Join(Environment.NewLine, stderr));
        return lines;
    }

    /// <summary>
    /// Runs a recovery mode (<c>prefs-recovery</c>, <c>analytics-recovery</c>) on a data folder and
    /// kills it once its <paramref name="step"/>-th step (from 1) is done: true and the steps done
    /// when it was killed there, false when the recovery ended before that step.
    /// </summary>
    public static bool KillAtStep(string mode, string dataDir, int step, out IReadOnlyList<string> steps)
    {
        using var process = Start([mode, dataDir, step.ToString(System.Globalization.CultureInfo.InvariantCulture)], out var stderr);
        var done = new List<string>();
        steps = done;
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null && line != "stopped" && line != "recovered")
            if (line.StartsWith("step ", StringComparison.Ordinal)) done.Add(line[5..]);
        if (line == "stopped")
        {
            process.Kill();
            process.WaitForExit();
            return true;
        }
        process.WaitForExit();
        if (line is null || process.ExitCode != 0)
            throw new InvalidOperationException($"KillWriter failed (exit {process.ExitCode}): " + string.Join(Environment.NewLine, stderr));
        return false;
    }

    private static Process Start(IEnumerable<string> args, out List<string> stderr)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "KillWriter.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        var process = Process.Start(info) ?? throw new InvalidOperationException("KillWriter did not start");
        var lines = new List<string>();
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        process.BeginErrorReadLine();
        stderr = lines;
        return process;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
