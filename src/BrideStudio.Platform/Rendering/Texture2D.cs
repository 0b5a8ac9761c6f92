namespace BrideStudio.Platform.Rendering;

public enum FilterMode { Point, Bilinear }
public enum WrapMode { Clamp, Repeat }

/// <summary>
/// A texture with raw RGBA pixels held in memory: 4 bytes per pixel, row 0 is the bottom row.
/// <see cref="Apply"/> marks the pixels changed so the backend uploads them once before drawing.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height}");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException($"{Pixels.Length} bytes do not fit a {width}x{height} RGBA texture", nameof(pixels));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The raw RGBA bytes; write into them, then call <see cref="Apply"/>.</summary>
    public byte[] Pixels { get; private set; }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public WrapMode Wrap { get; set; } = WrapMode.Clamp;

    /// <summary>Grows with every <see cref="Apply"/>; the backend uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Uploads done so far, counted by the backend (one per changed frame at most).</summary>
    public int Uploads { get; set; }

    /// <summary>Set when the texture was destroyed; the backend frees its copy.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = "";

    public void Apply() => Version++;

    /// <summary>Replaces all pixels with <paramref name="raw"/> (same size) and applies them.</summary>
    public void LoadRawData(ReadOnlySpan<byte> raw)
    {
        if (raw.Length != Pixels.Length)
            throw new ArgumentException($"{raw.Length} bytes do not fit this {Width}x{Height} texture", nameof(raw));
        raw.CopyTo(Pixels);
        Apply();
    }

    public void Destroy()
    {
        IsDestroyed = true;
        Pixels = Array.Empty<byte>();
        Version++;
    }
}
