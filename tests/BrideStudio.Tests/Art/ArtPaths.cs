namespace BrideStudio.Tests.Art;

/// <summary>Finds the checked-out assets/art folder from the test's output directory.</summary>
internal static class ArtPaths
{
    /// <summary>Absolute path of the repository's root folder.</summary>
    public static string RepoRoot { get; } = Find();

    /// <summary>Absolute path of assets/art in the repository.</summary>
    public static string ArtRoot { get; } = Path.Combine(RepoRoot, "assets", "art");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "BrideStudio.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Could not find the repository root (BrideStudio.slnx) above " + AppContext.BaseDirectory);
    }

    /// <summary>Every SVG under assets/art, relative to it, as theory data.</summary>
    public static TheoryData<string> AllSvgs()
    {
        var data = new TheoryData<string>();
        foreach (string file in Directory.EnumerateFiles(ArtRoot, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetRelativePath(ArtRoot, file).Replace('\\', '/'));
        }

        return data;
    }
}
