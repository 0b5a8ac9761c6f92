using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Game.Gallery;

/// <summary>What a file of the photos folder turned out to be.</summary>
public enum ThumbnailKind
{
    /// <summary>A picture that could be read.</summary>
    Picture,

    /// <summary>Not a PNG file.</summary>
    NotPng,

    /// <summary>A PNG that cannot be read whole.</summary>
    Damaged,

    /// <summary>A PNG claiming a picture far larger than a photo, refused unread.</summary>
    TooLarge,

    /// <summary>The file could not be read at all (gone, a folder, refused by the system).</summary>
    Unreadable,
}

/// <summary>
/// The small picture of one photo, RGBA with the top row first, or, for a file that is not a
/// readable photo, what it is and why. <see cref="CacheProblem"/> says why it could not be kept.
/// </summary>
public sealed record Thumbnail(GalleryPhoto Photo, ThumbnailKind Kind, RawImage? Pixels, string? Problem, string? CacheProblem = null)
{
    public bool IsPicture => Kind == ThumbnailKind.Picture && Pixels is not null;

    /// <summary>The caption a placeholder shows in place of the picture.</summary>
    public string Caption => Kind switch
    {
        ThumbnailKind.Picture => "",
        ThumbnailKind.NotPng => "Not a photo",
        ThumbnailKind.TooLarge => "Too large to show",
        ThumbnailKind.Unreadable => "Cannot be read",
        _ => "Damaged photo",
    };

    public static Thumbnail Refused(GalleryPhoto photo, ThumbnailKind kind, string problem) => new(photo, kind, null, problem);
}
