using System.Globalization;

namespace BrideStudio.Game.Gallery;

/// <summary>What listing the photos folder found: its files newest first, and why it could not be listed.</summary>
public sealed record ShelfListing(IReadOnlyList<GalleryPhoto> Photos, string? Problem);

/// <summary>
/// The photos folder as the gallery shows it: every file directly inside, newest first. Only names,
/// sizes and times are read, so thousands of photos list in a few milliseconds; hidden files (a
/// photo still being written) and folders (deleted/) are left out. Nothing is changed.
/// </summary>
public static class PhotoShelf
{
    /// <summary>More files than a player keeps; a folder with more lists its first ones.</summary>
    public const int MaxListed = 100_000;

    public static ShelfListing List(string folder)
    {
        var photos = new List<GalleryPhoto>();
        try
        {
            if (!Directory.Exists(folder)) return new ShelfListing(photos, null);
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
            {
                if (file.Name.StartsWith('.')) continue;
                photos.Add(new GalleryPhoto(file.FullName, file.Length, file.LastWriteTimeUtc));
                if (photos.Count == MaxListed) break;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return new ShelfListing(Sorted(photos), $"the photos folder '{folder}' cannot be read ({e.Message})");
        }
        return new ShelfListing(Sorted(photos), null);
    }

    private static List<GalleryPhoto> Sorted(List<GalleryPhoto> photos)
    {
        photos.Sort(NewestFirst);
        return photos;
    }

    /// <summary>Newest first; photos written in the same moment (a copied folder) by their numbers, highest first.</summary>
    internal static int NewestFirst(GalleryPhoto a, GalleryPhoto b)
    {
        var byTime = b.WrittenUtc.CompareTo(a.WrittenUtc);
        if (byTime != 0) return byTime;
        var (stemA, numberA) = Numbered(a.Name);
        var (stemB, numberB) = Numbered(b.Name);
        var byStem = string.CompareOrdinal(stemB, stemA);
        if (byStem != 0) return byStem;
        var byNumber = numberB.CompareTo(numberA);
        return byNumber != 0 ? byNumber : string.CompareOrdinal(b.Name, a.Name);
    }

    // "screen_1280x720_12.png" is ("screen_1280x720_", 12), so 12 comes after 9.
    private static (string Stem, long Number) Numbered(string name)
    {
        var stem = Path.GetFileNameWithoutExtension(name);
        var digits = stem.Length;
        while (digits > 0 && char.IsAsciiDigit(stem[digits - 1])) digits--;
        if (digits == stem.Length || stem.Length - digits > 18) return (stem, -1);
        return (stem[..digits], long.Parse(stem.AsSpan(digits), NumberStyles.None, CultureInfo.InvariantCulture));
    }
}
