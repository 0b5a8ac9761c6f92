using System.Diagnostics;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>
/// Runs the KillWriter helper in its photos mode on a data folder, lets it acknowledge a number of
/// photos, kills it a random moment later, and returns every line it printed.
/// </summary>
internal static class PhotoKillRun
{
    /// <summary>Kill rounds; BRIDESTUDIO_KILL_ROUNDS asks for a long soak, as for the settings writers.</summary>
    public static int Rounds(int normal) =>
        int.TryParse(Environment.GetEnvironmentVariable("BRIDESTUDIO_KILL_ROUNDS"), out var n) && n > 0 ? n : normal;

    public static IReadOnlyList<string> WriteThenKill(string dataDir, int ackCount, TimeSpan delay)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "KillWriter.dll"));
        info.ArgumentList.Add("photos");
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
        // The kill lands somewhere in the encoding, writing or renaming of the next photo.
        Thread.Sleep(delay);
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
