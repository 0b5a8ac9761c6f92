namespace BrideStudio.Hosting;

/// <summary>
/// The runtime opens a diagnostic socket and two debugger pipes in the temporary folder for every
/// process, and a run that is killed leaves them there for good. The runtime reads its switch for
/// them only from the environment, so the game takes its own entries away as it starts: nothing
/// can attach to it then, and nothing is left behind. Setting DOTNET_EnableDiagnostics keeps them.
/// </summary>
internal static class RuntimeDiagnostics
{
    /// <summary>Removes this process's diagnostic entries unless the environment asks for diagnostics.</summary>
    public static void TurnOffUnlessAsked()
    {
        if (OperatingSystem.IsWindows() || IsAsked()) return;
        var pid = Environment.ProcessId;
        var folder = Environment.GetEnvironmentVariable("TMPDIR") is { Length: > 0 } tmp ? tmp : "/tmp";
        try
        {
            // One pass over a folder that may hold thousands of entries.
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder, $"*-{pid}-*"))
            {
                var name = Path.GetFileName(entry);
                if (name.StartsWith($"dotnet-diagnostic-{pid}-", StringComparison.Ordinal) || name.StartsWith($"clr-debug-pipe-{pid}-", StringComparison.Ordinal))
                    File.Delete(entry);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers in the temporary folder are untidy, never a reason not to play.
        }
    }

    private static bool IsAsked() =>
        Environment.GetEnvironmentVariable("DOTNET_EnableDiagnostics") is not null
        || Environment.GetEnvironmentVariable("COMPlus_EnableDiagnostics") is not null;
}
