using BrideStudio.Platform.Device;

namespace BrideStudio.Game.Gallery;

/// <summary>How moving a photo to the deleted folder ended: where it went, or why it stayed.</summary>
public sealed record TrashResult(string? MovedTo, string? Problem)
{
    public bool Moved => MovedTo is not null;
}

/// <summary>
/// The player's delete: a photo moves into a "deleted" folder beside the photos, never erased, and
/// never over a photo deleted earlier under the same name (it takes the next free name instead).
/// Every step goes through the data folder's own file operations, which refuse a path outside it.
/// </summary>
public static class PhotoTrash
{
    public const string FolderName = "deleted";

    // Bounds the search for a free name in the deleted folder.
    private const int MaxNameTries = 10_000;

    /// <summary>The deleted folder of the photos in <paramref name="photosFolder"/>.</summary>
    public static string FolderOf(string photosFolder) => Path.Combine(photosFolder, FolderName);

    /// <summary>Moves <paramref name="photoPath"/> into the deleted folder beside it, inside <paramref name="data"/>; never throws.</summary>
    public static TrashResult MoveToDeleted(DataFolder data, string photoPath)
    {
        var folder = FolderOf(Path.GetDirectoryName(photoPath)!);
        try
        {
            if (!data.FileExists(photoPath)) return new TrashResult(null, "the photo is no longer there");
            if (data.FileExists(folder)) return new TrashResult(null, $"a file named '{FolderName}' is where the deleted photos go");
            data.CreateDirectory(folder);
            var stem = Path.GetFileNameWithoutExtension(photoPath);
            var extension = Path.GetExtension(photoPath);
            for (var i = 1; i <= MaxNameTries; i++)
            {
                var target = Path.Combine(folder, i == 1 ? stem + extension : $"{stem} ({i}){extension}");
                // Path.Exists: a folder or a dangling link holds a name as surely as a file does.
                if (data.IsTaken(target)) continue;
                try
                {
                    data.MoveFile(photoPath, target);
                    return new TrashResult(target, null);
                }
                catch (IOException) when (data.IsTaken(target))
                {
                    // Taken between the test and the move: try the next name.
                }
            }
            return new TrashResult(null, "the deleted folder has no free name left for it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new TrashResult(null, $"the photo could not be moved ({e.Message})");
        }
    }
}
