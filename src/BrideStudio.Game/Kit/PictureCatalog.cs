using System.Collections.Concurrent;
using System.Numerics;
using System.Xml;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Kit;

/// <summary>
/// Sprites of the art folder by path ("items/dress/dress_1"), with their native size read from the
/// SVG's own width and height, so scenes place pictures at their drawn size.
/// </summary>
public static class PictureCatalog
{
    private static readonly ConcurrentDictionary<string, Vector2> _sizes = new();

    /// <summary>The native size of a picture; a missing or unreadable one is logged once and counts as 100 x 100.</summary>
    public static Vector2 SizeOf(string picture, GameLog? log = null) =>
        _sizes.GetOrAdd(picture, p => ReadSize(p, log));

    /// <summary>A sprite of a picture at its native size, 100 pixels per world unit.</summary>
    public static Sprite Get(string picture, GameLog? log = null, Vector2? pivot = null) =>
        Sprite.FromPicture(picture, SizeOf(picture, log), pivot);

    /// <summary>Whether the picture's file exists.</summary>
    public static bool Exists(string picture) => File.Exists(PathOf(picture));

    /// <summary>The SVG file of a picture; a recoloured picture is drawn from its base picture's file.</summary>
    public static string PathOf(string picture) => Path.Combine(AssetFolders.Art, PictureRecolour.BaseOf(picture) + ".svg");

    private static Vector2 ReadSize(string picture, GameLog? log)
    {
        var path = PathOf(picture);
        try
        {
            if (SvgRootSize.Read(path) is { } size) return size;
            log?.Once(LogLevel.Warn, "size:" + picture, $"Picture {path} has no width and height; drawn at 100 x 100");
        }
        catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException)
        {
            log?.Once(LogLevel.Error, "size:" + picture, $"Picture {path} cannot be read: {e.Message}");
        }
        return new Vector2(100, 100);
    }
}
