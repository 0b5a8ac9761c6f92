using System.Globalization;
using System.Numerics;
using System.Xml;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// The width and height an SVG file's root element gives, read without parsing the drawing: the
/// size a picture is laid out at before (or without) being rasterised.
/// </summary>
public static class SvgRootSize
{
    /// <summary>The root's size in pixels, or null when it does not give both a width and a height.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="XmlException">The file is not well-formed XML.</exception>
    public static Vector2? Read(string path)
    {
        // No DTDs and no resolver: an art file must not make the reader fetch anything.
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            var w = Number(reader.GetAttribute("width"));
            var h = Number(reader.GetAttribute("height"));
            return w > 0 && h > 0 ? new Vector2(w, h) : null;
        }
        return null;
    }

    private static float Number(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        text = text.Trim().Replace("px", "", StringComparison.Ordinal);
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }
}
