using System.Diagnostics;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// The built game started as a process of its own, as a player starts it: the apphost the build
/// copies beside the benchmarks, else <c>dotnet BrideStudio.dll</c>.
/// </summary>
public static class GameProcess
{
    /// <summary>Runs the game to its end and returns its exit code; its output is read and dropped.</summary>
    public static int Run(IEnumerable<string> args) => RunChild(GameCommand(), args);

    /// <summary>Runs the executable of a player's package (see <see cref="GamePackage"/>) like <see cref="Run"/>.</summary>
    public static int RunPackage(string executable, IEnumerable<string> args) => RunChild((executable, []), args);

    /// <summary>Runs this benchmark assembly as a process with <paramref name="args"/> (e.g. the bare Raylib window).</summary>
    public static int RunSelf(IEnumerable<string> args)
    {
        var dll = typeof(GameProcess).Assembly.Location;
        return RunChild((DotnetHost(), [dll]), args);
    }

    private static (string File, string[] Prefix) GameCommand()
    {
        var folder = AppContext.BaseDirectory;
        var apphost = Path.Combine(folder, OperatingSystem.IsWindows() ? "BrideStudio.exe" : "BrideStudio");
        if (File.Exists(apphost)) return (apphost, []);
        return (DotnetHost(), [Path.Combine(folder, "BrideStudio.dll")]);
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath!
        : "dotnet";

    private static int RunChild((string File, string[] Prefix) command, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(command.File)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in command.Prefix.Concat(args)) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {command.File}");
        // Both pipes drained at once, so neither fills and blocks the game.
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = stderr.Result;
        return process.ExitCode;
    }
}
