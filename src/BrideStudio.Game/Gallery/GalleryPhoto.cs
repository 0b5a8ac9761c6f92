using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.Gallery;

/// <summary>One file of the photos folder as the gallery lists it: its path, size and time, never its contents.</summary>
public sealed record GalleryPhoto(string Path, long Length, DateTime WrittenUtc)
{
    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>The name as the screen and the log show it: any file name may be in the folder, a line break or a right-to-left mark too.</summary>
    public string ShownName => OutsideText.Shown(Name);
}
