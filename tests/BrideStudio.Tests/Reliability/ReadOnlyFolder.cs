namespace BrideStudio.Tests.Reliability;

/// <summary>
/// Makes a folder unwritable for a while: by its permissions for a normal user, by the immutable
/// attribute for root (whom permissions do not stop). Undone on dispose.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _path;
    private readonly UnixFileMode _mode;

    private ReadOnlyFolder(string path, UnixFileMode mode)
    {
        _path = path;
        _mode = mode;
    }

    /// <summary>The folder made unwritable, or null (with why) where this machine cannot do it.</summary>
    public static ReadOnlyFolder? TryMake(string path, out string why)
    {
        if (OperatingSystem.IsWindows())
        {
            why = "folder permissions are not Unix modes here";
            return null;
        }
        var folder = new ReadOnlyFolder(path, File.GetUnixFileMode(path));
        why = Environment.IsPrivilegedProcess ? Chattr("+i", path) : "";
        if (!Environment.IsPrivilegedProcess) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (why.Length == 0 && !CanWrite(path)) return folder;
        folder.Dispose();
        if (why.Length == 0) why = "the folder stayed writable";
        return null;
    }

    /// <summary>Whether a folder can be made unwritable here, and if not why.</summary>
    public static string? Unavailable()
    {
        var probe = Path.Combine(Path.GetTempPath(), "bridestudio-readonly-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        try
        {
            using var folder = TryMake(probe, out var why);
            return folder is null ? why : null;
        }
        finally
        {
            Directory.Delete(probe, recursive: true);
        }
    }

    private static bool CanWrite(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            File.Delete(Path.Combine(folder, "probe"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string Chattr(string flag, string path)
    {
        try
        {
            var run = ChildProcess.Run("chattr", flag, path);
            return run.ExitCode == 0 ? "" : $"chattr {flag} failed: {run.Err.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"no chattr ({e.Message})";
        }
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess) Chattr("-i", _path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_path, _mode);
    }
}

/// <summary>A test that needs a folder the game cannot write; skipped, saying why, where none can be made.</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (ReadOnlyFolder.Unavailable() is { } why) Skip = "No read-only folder can be made here: " + why;
    }
}
