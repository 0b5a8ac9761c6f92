using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// A picture of the art folder drawn with some of its colours changed. The change is part of the
/// picture's name ("items/dress/dress_1~0f8a5f:9e1b32,44a482:c04e58"), so a recoloured picture is a
/// picture of its own everywhere pictures are keyed by name (the raster cache, its files on disk,
/// the textures), and the renderer needs no table to find out what to draw: it reads the base
/// picture's SVG and swaps the colours in its text before parsing it.
/// </summary>
public static partial class PictureRecolour
{
    private const char Separator = '~';

    /// <summary>The name of <paramref name="picture"/> with each colour of <paramref name="swaps"/> drawn as its new colour; no swaps, the picture itself.</summary>
    public static string Name(string picture, IReadOnlyDictionary<Color32, Color32> swaps)
    {
        var basePicture = BaseOf(picture);
        var changed = swaps.Where(s => s.Key != s.Value).OrderBy(s => Hex(s.Key), StringComparer.Ordinal).ToList();
        if (changed.Count == 0) return basePicture;
        var name = new StringBuilder(basePicture).Append(Separator);
        for (var i = 0; i < changed.Count; i++)
        {
            if (i > 0) name.Append(',');
            name.Append(Hex(changed[i].Key)).Append(':').Append(Hex(changed[i].Value));
        }
        return name.ToString();
    }

    /// <summary>The art path a (possibly recoloured) picture is drawn from.</summary>
    public static string BaseOf(string picture)
    {
        var cut = picture.IndexOf(Separator);
        return cut < 0 ? picture : picture[..cut];
    }

    /// <summary>The colour swaps a picture name carries (empty for a plain picture); a malformed part is left out.</summary>
    public static IReadOnlyDictionary<Color32, Color32> SwapsOf(string picture)
    {
        var swaps = new Dictionary<Color32, Color32>();
        var cut = picture.IndexOf(Separator);
        if (cut < 0) return swaps;
        foreach (var pair in picture[(cut + 1)..].Split(','))
        {
            var parts = pair.Split(':');
            if (parts.Length == 2 && TryParseHex(parts[0], out var from) && TryParseHex(parts[1], out var to)) swaps[from] = to;
        }
        return swaps;
    }

    /// <summary>The SVG text with every <c>#rrggbb</c> colour of <paramref name="swaps"/> replaced, whatever its letter case.</summary>
    public static string Apply(string svg, IReadOnlyDictionary<Color32, Color32> swaps)
    {
        if (swaps.Count == 0) return svg;
        var byHex = swaps.ToDictionary(s => Hex(s.Key), s => "#" + Hex(s.Value), StringComparer.OrdinalIgnoreCase);
        return HexColour().Replace(svg, m => byHex.TryGetValue(m.Value[1..], out var to) ? to : m.Value);
    }

    public static string Hex(Color32 c) => string.Create(CultureInfo.InvariantCulture, $"{c.R:x2}{c.G:x2}{c.B:x2}");

    /// <summary>Reads "rrggbb" or "#rrggbb".</summary>
    public static bool TryParseHex(string text, out Color32 colour)
    {
        colour = default;
        var hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length != 6 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        colour = new Color32((byte)(v >> 16), (byte)(v >> 8), (byte)v, 255);
        return true;
    }

    // Six hex digits not followed by a seventh (so "#aabbccdd" is left alone).
    [GeneratedRegex("#[0-9a-fA-F]{6}(?![0-9a-fA-F])")]
    private static partial Regex HexColour();
}
