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
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "KillWriter.dll"));
        info.ArgumentList.Add(mode);
        info.ArgumentList.Add(dataDir);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("KillWriter did not start");
        var stderr = new List<string>();
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.Add(e.Data); };
        process.BeginErrorReadLine();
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

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
