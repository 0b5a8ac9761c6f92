using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BrideStudio.Platform.Rendering.ImageEncoding;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.Gallery;

/// <summary>
/// Thumbnails kept between visits in the cache folder, one PNG each, named after the photo's path,
/// size and time: a photo changed in any way gets a new thumbnail, and the old one is pruned when
/// the gallery next opens. A thumbnail that cannot be read back is made again. Never writes into the
/// photos folder; safe to use from several threads.
/// </summary>
public sealed class ThumbnailCache
{
    // A 320 x 180 thumbnail is some 100 KB; a bigger file here is not one of ours.
    private const int MaxThumbnailBytes = 1 << 20;

    private readonly string? _folder;

    /// <param name="folder">Where thumbnails are kept; null, or a folder inside the photos folder, keeps none.</param>
    /// <param name="photosFolder">The photos folder, which is never written; none given, none are kept.</param>
    public ThumbnailCache(string? folder, string photosFolder)
    {
        if (folder is null || photosFolder.Length == 0) return;
        var full = Path.GetFullPath(folder);
        var photos = Path.TrimEndingDirectorySeparator(Path.GetFullPath(photosFolder)) + Path.DirectorySeparatorChar;
        _folder = full.StartsWith(photos, StringComparison.Ordinal) || full + Path.DirectorySeparatorChar == photos ? null : full;
    }

    /// <summary>Where the thumbnails are kept, or null when none are.</summary>
    public string? Folder => _folder;

    /// <summary>The file a thumbnail of <paramref name="photo"/> at this size is kept in, or null when none are kept.</summary>
    public string? PathFor(GalleryPhoto photo, int width, int height)
    {
        if (_folder is null) return null;
        var key = string.Create(CultureInfo.InvariantCulture, $"{photo.Path}\n{photo.Length}\n{photo.WrittenUtc.Ticks}\n{width}x{height}");
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(key));
        return Path.Combine(_folder, Convert.ToHexStringLower(hash.AsSpan(0, 16)) + ".png");
    }

    /// <summary>The kept thumbnail, or null when there is none fit for the box.</summary>
    public RawImage? Read(string path, IImageDecoder decoder, int width, int height)
    {
        var read = InputFile.Read(path, MaxThumbnailBytes);
        if (read.Status != InputFileStatus.Read) return null;
        try
        {
            var image = decoder.DecodePng(read.Bytes);
            return image.Width <= width && image.Height <= height ? image : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Removes the thumbnails of photos no longer in <paramref name="photos"/> (deleted, changed, moved)
    /// at this size, and nothing else: only files directly in the cache folder named as thumbnails are
    /// named, never a link's target, never a folder. Returns how many were removed.
    /// </summary>
    public int Prune(IEnumerable<GalleryPhoto> photos, int width, int height)
    {
        if (_folder is null || !Directory.Exists(_folder) || new DirectoryInfo(_folder).LinkTarget is not null) return 0;
        var wanted = photos.Select(p => Path.GetFileName(PathFor(p, width, height)!)).ToHashSet(StringComparer.Ordinal);
        var removed = 0;
        try
        {
            foreach (var file in new DirectoryInfo(_folder).EnumerateFiles("*.png"))
            {
                if (!IsThumbnailName(file.Name) || wanted.Contains(file.Name) || file.LinkTarget is not null) continue;
                try
                {
                    file.Delete();
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Kept for now; the next visit tries again.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache folder that cannot be listed keeps what it has.
        }
        return removed;
    }

    private static bool IsThumbnailName(string name) =>
        name.Length == 36 && name.EndsWith(".png", StringComparison.Ordinal) && name.AsSpan(0, 32).IndexOfAnyExcept("0123456789abcdef") < 0;

    /// <summary>Keeps <paramref name="png"/> under <paramref name="path"/>; returns why it could not, or null.</summary>
    public static string? Write(string path, byte[] png)
    {
        var folder = Path.GetDirectoryName(path)!;
        var temp = Path.Combine(folder, $".{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(temp, png);
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try { File.Delete(temp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // A stray temporary file in the cache harms nothing.
            }
            return $"thumbnails cannot be kept in '{folder}' ({e.Message}); they are made again on each visit";
        }
    }
}
