using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>A font loaded at one pixel size (or Raylib's built-in font), with the spacing it wants.</summary>
internal sealed class FontFace(Font font, bool builtIn)
{
    public Font Font { get; } = font;

    /// <summary>The size the glyphs were rasterised at.</summary>
    public int Size => Font.BaseSize;

    /// <summary>Raylib's small bitmap font, used when no TrueType file could be loaded.</summary>
    public bool IsBuiltIn { get; } = builtIn;

    /// <summary>Extra pixels between letters at <paramref name="fontSize"/> (the built-in font needs some).</summary>
    public float Spacing(float fontSize) => IsBuiltIn ? fontSize / 10f : 0f;

    /// <summary>How far the pen moves past <paramref name="codepoint"/> at <paramref name="fontSize"/>.</summary>
    public unsafe float Advance(int codepoint, float fontSize)
    {
        var index = Raylib.GetGlyphIndex(Font, codepoint);
        var scale = fontSize / Font.BaseSize;
        var advance = Font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : Font.Recs[index].Width) * scale + Spacing(fontSize);
    }
}
