using System.Numerics;
using System.Text;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// Draws a text command: its lines (split at line breaks) centred vertically in the rectangle and
/// placed by the alignment, each glyph on a whole pixel so the letters stay sharp.
/// </summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    public void Draw(in DrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0.5f) return;
        var color = GlQuads.Bytes(cmd.Color);
        if (color.A == 0) return;
        var face = fonts.Face(cmd.FontSize, cmd.Bold);
        var size = cmd.FontSize;
        var text = cmd.Text.AsSpan();
        var lines = text.Count('\n') + 1;
        var lineHeight = size * LineSpacing;
        var y = cmd.Rect.Y + (cmd.Rect.W - (lines - 1) * lineHeight - size) * 0.5f;
        var tint = new Raylib_cs.Color(color.R, color.G, color.B, color.A);
        foreach (var range in text.Split('\n'))
        {
            var line = text[range];
            var width = Measure(face, line, size);
            var x = cmd.Align switch
            {
                TextAlign.Center => cmd.Rect.X + (cmd.Rect.Z - width) * 0.5f,
                TextAlign.Right => cmd.Rect.X + cmd.Rect.Z - width,
                _ => cmd.Rect.X,
            };
            DrawLine(face, line, new Vector2(x, MathF.Round(y)), size, tint);
            y += lineHeight;
        }
    }

    /// <summary>The width of one line at <paramref name="size"/> pixels.</summary>
    public static float Measure(FontFace face, ReadOnlySpan<char> line, float size)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes()) width += face.Advance(rune.Value, size);
        return width > 0 ? width - face.Spacing(size) : 0;
    }

    private static void DrawLine(FontFace face, ReadOnlySpan<char> line, Vector2 at, float size, Raylib_cs.Color tint)
    {
        var x = at.X;
        foreach (var rune in line.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp != ' ' && cp != '\t' && !Rune.IsControl(rune))
                Raylib.DrawTextCodepoint(face.Font, cp, new Vector2(MathF.Round(x), at.Y), size, tint);
            x += face.Advance(cp, size);
        }
    }
}
