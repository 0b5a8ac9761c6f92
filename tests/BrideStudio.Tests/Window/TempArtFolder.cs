namespace BrideStudio.Tests.Window;

/// <summary>A throw-away art folder (and picture-cache folder) holding the SVGs a test writes.</summary>
internal sealed class TempArtFolder : IDisposable
{
    public TempArtFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "bridestudio-tests", "art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        CacheFolder = Path.Combine(Root, "..", Path.GetFileName(Root) + "-cache");
    }

    public string Root { get; }
    public string CacheFolder { get; }

    /// <summary>Writes picture <paramref name="name"/> ("group/name", no extension) and returns its file.</summary>
    public string Add(string name, string svg)
    {
        var path = Path.Combine(Root, name + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, svg);
        return path;
    }

    public void Dispose()
    {
        foreach (var dir in new[] { Root, CacheFolder })
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (DirectoryNotFoundException) { }
        }
    }
}
