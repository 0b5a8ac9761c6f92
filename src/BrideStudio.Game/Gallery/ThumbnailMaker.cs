using BrideStudio.Platform.Rendering.ImageEncoding;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.Gallery;

/// <summary>
/// Makes the picture of one file of the photos folder at a given size, reading the file as outside
/// input: only a regular file, no more than <see cref="MaxPhotoBytes"/>, and its PNG header checked
/// before its pixels are decoded. A file that is not a readable photo gives a placeholder's kind,
/// never an error. Safe to call from several threads; meant to run off the main thread.
/// </summary>
public sealed class ThumbnailMaker(IImageDecoder decoder, IImageEncoder encoder, ThumbnailCache cache)
{
    /// <summary>The gallery's thumbnail box, in pixels (16:9, like the photos).</summary>
    public const int ThumbnailWidth = 320;
    public const int ThumbnailHeight = 180;

    /// <summary>Far more than the largest export; a longer file is not read.</summary>
    public const int MaxPhotoBytes = 96 << 20;

    // The signature and the header chunk.
    private const int HeaderBytes = 33;

    /// <summary>The thumbnail of <paramref name="photo"/>, from the cache when it holds one.</summary>
    public Thumbnail ThumbnailOf(GalleryPhoto photo)
    {
        var kept = cache.PathFor(photo, ThumbnailWidth, ThumbnailHeight);
        if (kept is not null && cache.Read(kept, decoder, ThumbnailWidth, ThumbnailHeight) is { } image)
            return new Thumbnail(photo, ThumbnailKind.Picture, image, null);
        var made = Picture(photo, ThumbnailWidth, ThumbnailHeight);
        if (!made.IsPicture || kept is null) return made;
        return made with { CacheProblem = ThumbnailCache.Write(kept, encoder.EncodePng(made.Pixels!.Value)) };
    }

    /// <summary>Removes the kept thumbnails of photos not in <paramref name="photos"/>; how many went.</summary>
    public int PruneCache(IEnumerable<GalleryPhoto> photos) => cache.Prune(photos, ThumbnailWidth, ThumbnailHeight);

    /// <summary>The picture of <paramref name="photo"/> shrunk to fit the box, uncached (the photo opened large).</summary>
    public Thumbnail Picture(GalleryPhoto photo, int boxWidth, int boxHeight)
    {
        // Refused by its listed size before a byte is read; the bounded read below still holds if it grew.
        if (photo.Length > MaxPhotoBytes)
            return Thumbnail.Refused(photo, ThumbnailKind.TooLarge, $"it is {photo.Length} bytes long, far more than a photo");
        var head = InputFile.Read(photo.Path, HeaderBytes);
        if (head.Status is InputFileStatus.Missing or InputFileStatus.Refused)
            return Thumbnail.Refused(photo, ThumbnailKind.Unreadable, head.Reason ?? "the file is gone");
        switch (PngHeader.Read(head.Bytes, out _, out var problem))
        {
            case PngHeaderStatus.NotPng: return Thumbnail.Refused(photo, ThumbnailKind.NotPng, problem);
            case PngHeaderStatus.Damaged: return Thumbnail.Refused(photo, ThumbnailKind.Damaged, problem);
            case PngHeaderStatus.TooLarge: return Thumbnail.Refused(photo, ThumbnailKind.TooLarge, problem);
        }
        var whole = InputFile.Read(photo.Path, MaxPhotoBytes);
        if (whole.Status == InputFileStatus.TooLarge)
            return Thumbnail.Refused(photo, ThumbnailKind.TooLarge, whole.Reason!);
        if (whole.Status != InputFileStatus.Read)
            return Thumbnail.Refused(photo, ThumbnailKind.Unreadable, whole.Reason ?? "the file is gone");
        try
        {
            var image = decoder.DecodePng(whole.Bytes);
            return new Thumbnail(photo, ThumbnailKind.Picture, PixelScaling.Fit(image, boxWidth, boxHeight), null);
        }
        catch (InvalidDataException e)
        {
            return Thumbnail.Refused(photo, ThumbnailKind.Damaged, e.Message);
        }
    }
}
