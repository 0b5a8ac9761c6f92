namespace BrideStudio.Platform.Hosting;

/// <summary>Finds the game's assets folder: next to the executable, or in the source tree when run from it.</summary>
public static class AssetFolders
{
    private static readonly Lazy<string> _root = new(Locate);

    /// <summary>The folder holding art/ and data/.</summary>
    public static string Root => _root.Value;

    public static string Art => Path.Combine(Root, "art");
    public static string Data => Path.Combine(Root, "data");

    private static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(Path.Combine(beside, "art"))) return beside;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "art"))) return candidate;
        }
        return beside;
    }
}
