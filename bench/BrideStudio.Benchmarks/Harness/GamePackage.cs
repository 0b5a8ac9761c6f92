using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// The game as a player's package for this machine, as tools/package.sh publishes it (self-contained,
/// compiled ahead of time), published once for the build the benchmarks were made from.
/// </summary>
public static class GamePackage
{
    /// <summary>The package's executable, publishing it first when it is missing or older than the build.</summary>
    public static string Executable()
    {
        var rid = RuntimeInformation.RuntimeIdentifier;
        var folder = Path.Combine(SourceTree.Root, "out", "bench-package", rid);
        var executable = Path.Combine(folder, OperatingSystem.IsWindows() ? "BrideStudio.exe" : "BrideStudio");
        var built = typeof(BrideStudio.Window.WindowDriver).Assembly.Location;
        if (File.Exists(executable) && File.GetLastWriteTimeUtc(Path.Combine(folder, "BrideStudio.dll")) >= File.GetLastWriteTimeUtc(built))
            return executable;
        Publish(rid, folder);
        return executable;
    }

    private static void Publish(string rid, string folder)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", Path.Combine(SourceTree.Root, "src", "BrideStudio"), "-c", "Release", "-r", rid, "--self-contained", "-o", folder, "-v", "quiet", "-nologo" })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet publish");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"publishing the package failed ({process.ExitCode}): {output}{errors.Result}");
    }
}
