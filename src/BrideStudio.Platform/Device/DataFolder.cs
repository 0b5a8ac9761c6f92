namespace BrideStudio.Platform.Device;

/// <summary>
/// The folder where the game keeps its data. Paths are resolved under it and never escape it:
/// a <c>..</c> segment, or an absolute path outside the folder, is refused. The device's folder
/// services and the game's photo files reach the disk through its file operations, which hold to
/// the same rule.
/// </summary>
public sealed partial class DataFolder
{
    /// <summary>The name of the game's folder inside the user's data directory.</summary>
    public const string AppFolderName = "BrideStudio";

    private readonly StringComparison _comparison;

    public DataFolder(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        _comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
    }

    /// <summary>The folder's full path.</summary>
    public string Root { get; }

    /// <summary>The full path of <paramref name="path"/> (relative to the folder, or absolute inside it).</summary>
    /// <exception cref="ArgumentException">The path would lie outside the folder.</exception>
    public string Resolve(string path)
    {
        if (!TryResolve(path, out var full, out var error)) throw new ArgumentException(error, nameof(path));
        return full;
    }

    /// <summary>Like <see cref="Resolve"/>, with the reason for a refusal instead of an exception.</summary>
    public bool TryResolve(string path, out string fullPath, out string error)
    {
        fullPath = "";
        error = "";
        if (string.IsNullOrEmpty(path))
        {
            error = "the path is empty";
            return false;
        }
        if (path.Split('/', '\\').Any(segment => segment == ".."))
        {
            error = $"the path '{path}' contains '..'";
            return false;
        }
        string full;
        try
        {
            full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(Root, path)));
        }
        catch (ArgumentException)
        {
            error = $"the path '{path.Replace("\0", "\\0", StringComparison.Ordinal)}' holds a character no path may hold";
            return false;
        }
        if (!IsInside(full))
        {
            error = $"the path '{path}' lies outside the data folder '{Root}'";
            return false;
        }
        fullPath = full;
        return true;
    }

    /// <summary>
    /// Where <paramref name="path"/> (in the folder) leads when it is a symbolic link to a place
    /// outside the folder; null when it is no link or its target lies inside.
    /// </summary>
    public string? LinkLeadingOutside(string path)
    {
        var full = Resolve(path);
        var info = new FileInfo(full);
        if (info.LinkTarget is not { } first) return null;
        string target;
        try { target = File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full; }
        catch (IOException) { target = Path.GetFullPath(first, Path.GetDirectoryName(full)!); }
        target = Path.TrimEndingDirectorySeparator(target);
        if (IsInside(target)) return null;
        // The folder itself may be reached through a link; a target inside its real place is inside.
        var realRoot = Directory.ResolveLinkTarget(Root, returnFinalTarget: true)?.FullName;
        return realRoot is not null && IsUnder(target, Path.TrimEndingDirectorySeparator(realRoot)) ? null : target;
    }

    private bool IsInside(string full) => IsUnder(full, Root);

    private bool IsUnder(string full, string root)
    {
        if (string.Equals(full, root, _comparison)) return true;
        if (!full.StartsWith(root, _comparison)) return false;
        // A root that ends in a separator ("/", "C:\\") has every longer path under it.
        return Path.EndsInDirectorySeparator(root)
            || full[root.Length] == Path.DirectorySeparatorChar || full[root.Length] == Path.AltDirectorySeparatorChar;
    }

    /// <summary>
    /// Creates the folder if needed and checks that a file can be made in it: null when the folder
    /// can be used, else why not (it is a file, it cannot be made, nothing may be written in it).
    /// </summary>
    public string? PrepareForWriting()
    {
        if (File.Exists(Root)) return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(Root);
            // The probe deletes itself on close, so a check leaves nothing behind.
            var probe = Path.Combine(Root, $".write-check-{Guid.NewGuid():N}.tmp");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>The user's data folder for the game on this machine.</summary>
    public static string UserDefault() => DefaultRoot(
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOs : HostOs.Unix,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>The user's cache folder for the game on this machine: what is kept there can always be made again.</summary>
    public static string UserCacheDefault() => DefaultCache(
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOs : HostOs.Unix,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string DefaultCache(HostOs os, Func<string, string?> environment, string home, string localAppData)
    {
        switch (os)
        {
            case HostOs.Windows:
                return Path.Combine(localAppData, AppFolderName, "cache");
            case HostOs.MacOs:
                return Path.Combine(home, "Library", "Caches", AppFolderName);
            default:
                var xdg = environment("XDG_CACHE_HOME");
                var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".cache");
                return Path.Combine(baseDir, AppFolderName);
        }
    }

    internal static string DefaultRoot(HostOs os, Func<string, string?> environment, string home, string appData)
    {
        switch (os)
        {
            case HostOs.Windows:
                return Path.Combine(appData, AppFolderName);
            case HostOs.MacOs:
                return Path.Combine(home, "Library", "Application Support", AppFolderName);
            default:
                // The XDG rule: a relative XDG_DATA_HOME is invalid and must be ignored.
                var xdg = environment("XDG_DATA_HOME");
                var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                return Path.Combine(baseDir, AppFolderName);
        }
    }
}
