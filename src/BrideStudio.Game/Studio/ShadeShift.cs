using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Studio;

/// <summary>
/// Moves a shade of a colour slot along with the slot's key colour: the shade keeps its hue offset,
/// its share of the key's saturation and its place between the key's lightness and black (a darker
/// shade) or white (a lighter one). The key colour itself lands exactly on the new colour, outlines
/// stay darker than their fill and highlights lighter.
/// </summary>
public static class ShadeShift
{
    public static Color32 Of(Color32 key, Color32 shade, Color32 newKey)
    {
        if (shade == key) return newKey;
        var (hk, sk, lk) = ToHsl(key);
        var (hs, ss, ls) = ToHsl(shade);
        var (hn, sn, ln) = ToHsl(newKey);
        var h = hn + (hs - hk);
        var s = sk > 0.001f ? Math.Clamp(sn * ss / sk, 0, 1) : sn;
        var l = ls <= lk
            ? (lk > 0.001f ? ln * ls / lk : ln)
            : (lk < 0.999f ? 1 - (1 - ln) * (1 - ls) / (1 - lk) : ln);
        return FromHsl(h, s, Math.Clamp(l, 0, 1));
    }

    /// <summary>Hue in turns (0 to 1), saturation and lightness (0 to 1).</summary>
    public static (float H, float S, float L) ToHsl(Color32 c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var l = (max + min) / 2;
        var d = max - min;
        if (d < 1e-6f) return (0, 0, l);
        var s = l > 0.5f ? d / (2 - max - min) : d / (max + min);
        var h = max == r ? (g - b) / d + (g < b ? 6 : 0) : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
        return (h / 6, s, l);
    }

    public static Color32 FromHsl(float h, float s, float l)
    {
        h -= MathF.Floor(h);
        if (s <= 0) return Grey(l);
        var q = l < 0.5f ? l * (1 + s) : l + s - l * s;
        var p = 2 * l - q;
        return new Color32(Byte(Channel(p, q, h + 1f / 3)), Byte(Channel(p, q, h)), Byte(Channel(p, q, h - 1f / 3)), 255);
    }

    private static Color32 Grey(float l) => new(Byte(l), Byte(l), Byte(l), 255);

    private static float Channel(float p, float q, float t)
    {
        t -= MathF.Floor(t);
        if (t < 1f / 6) return p + (q - p) * 6 * t;
        if (t < 0.5f) return q;
        if (t < 2f / 3) return p + (q - p) * (2f / 3 - t) * 6;
        return p;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
