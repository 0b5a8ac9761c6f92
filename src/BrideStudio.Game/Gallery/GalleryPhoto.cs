namespace BrideStudio.Game.Gallery;

/// <summary>One file of the photos folder as the gallery lists it: its path, size and time, never its contents.</summary>
public sealed record GalleryPhoto(string Path, long Length, DateTime WrittenUtc)
{
    public string Name => System.IO.Path.GetFileName(Path);
}
