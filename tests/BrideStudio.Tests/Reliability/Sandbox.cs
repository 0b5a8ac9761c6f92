namespace BrideStudio.Tests.Reliability;

/// <summary>
/// Fresh folders for everything a program might write to besides its data folder (home, the XDG
/// folders, the temp folder, the working directory), each holding a file of the user's, and the
/// environment that points a game process at them.
/// </summary>
public sealed class Sandbox : IDisposable
{
    private static readonly string[] Folders = ["home", "xdg-data", "xdg-cache", "xdg-config", "xdg-state", "tmp", "work"];

    public Sandbox()
    {
        Root = Path.Combine(Path.GetTempPath(), "bridestudio-tests", "sandbox-" + Guid.NewGuid().ToString("N"));
        foreach (var folder in Folders)
        {
            Directory.CreateDirectory(Path.Combine(Root, folder));
            File.WriteAllText(Path.Combine(Root, folder, ".users-own"), "not the game's");
        }
        Data = Path.Combine(Root, "data");
    }

    public string Root { get; }

    /// <summary>The game's data folder (made by the game).</summary>
    public string Data { get; }

    /// <summary>The working directory the game starts in.</summary>
    public string Work => Path.Combine(Root, "work");

    /// <summary>The variables that point the game's process at the sandbox.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["HOME"] = Path.Combine(Root, "home"),
        ["XDG_DATA_HOME"] = Path.Combine(Root, "xdg-data"),
        ["XDG_CACHE_HOME"] = Path.Combine(Root, "xdg-cache"),
        ["XDG_CONFIG_HOME"] = Path.Combine(Root, "xdg-config"),
        ["XDG_STATE_HOME"] = Path.Combine(Root, "xdg-state"),
        ["TMPDIR"] = Path.Combine(Root, "tmp"),
    };

    /// <summary>Everything under the sandbox but the data folder.</summary>
    public FolderSnapshot OutsideData()
    {
        var all = FolderSnapshot.Take(Root);
        return all.Without(path => path == "data" || path.StartsWith("data" + Path.DirectorySeparatorChar, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
