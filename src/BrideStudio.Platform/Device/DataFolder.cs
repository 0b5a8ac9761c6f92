namespace BrideStudio.Platform.Device;

/// <summary>
/// The folder where the game keeps its data. Paths are resolved under it and never escape it:
/// a <c>..</c> segment, or an absolute path outside the folder, is refused.
/// </summary>
public sealed class DataFolder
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
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(Root, path)));
        if (!IsInside(full))
        {
            error = $"the path '{path}' lies outside the data folder '{Root}'";
            return false;
        }
        fullPath = full;
        return true;
    }

    private bool IsInside(string full) =>
        string.Equals(full, Root, _comparison)
        || (full.StartsWith(Root, _comparison) && (full[Root.Length] == Path.DirectorySeparatorChar || full[Root.Length] == Path.AltDirectorySeparatorChar));

    /// <summary>The user's data folder for the game on this machine.</summary>
    public static string UserDefault() => DefaultRoot(
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOs : HostOs.Unix,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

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
