using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// Makes and frees every GPU texture of the window backend (picture tiles, engine textures,
/// off-screen targets, font atlases) and counts what lives, so native memory can be watched over
/// a long run. Main thread only, like the GL context.
/// </summary>
internal sealed class TextureLedger
{
    private int _textures;
    private long _bytes, _made, _freed;

    public GpuTextureStats Stats => new(_textures, _bytes, _made, _freed);

    /// <summary>Uploads tightly packed RGBA pixels.</summary>
    public GpuTexture Upload(ReadOnlySpan<byte> rgba, int width, int height, bool bilinear, bool repeat)
    {
        var texture = GpuTexture.Upload(rgba, width, height, bilinear, repeat);
        if (texture.Id != 0) Made(texture.Bytes);
        return texture;
    }

    public void Release(GpuTexture texture)
    {
        if (texture.Id == 0) return;
        texture.Release();
        Freed(texture.Bytes);
    }

    /// <summary>A render texture with its depth buffer.</summary>
    public RenderTexture2D LoadTarget(int width, int height)
    {
        var rt = Raylib.LoadRenderTexture(width, height);
        if (rt.Id != 0) Made(TargetBytes(rt));
        return rt;
    }

    public void Unload(RenderTexture2D rt)
    {
        if (rt.Id == 0) return;
        Raylib.UnloadRenderTexture(rt);
        Freed(TargetBytes(rt));
    }

    /// <summary>A TrueType font rasterised at <paramref name="size"/> into an atlas texture.</summary>
    public Font LoadFont(string path, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (OwnsAtlas(font)) Made(TextureBytes(font.Texture));
        return font;
    }

    public void Unload(Font font)
    {
        if (!OwnsAtlas(font)) return;
        var bytes = TextureBytes(font.Texture);
        Raylib.UnloadFont(font);
        Freed(bytes);
    }

    // A file Raylib cannot read may come back as its built-in font, whose atlas is not ours to free.
    private static bool OwnsAtlas(Font font) => font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;

    private static long TextureBytes(Texture2D texture) => Raylib.GetPixelDataSize(texture.Width, texture.Height, texture.Format);

    // Raylib gives a render texture a 24-bit depth buffer, four bytes a pixel in practice.
    private static long TargetBytes(RenderTexture2D rt) => TextureBytes(rt.Texture) + (long)rt.Texture.Width * rt.Texture.Height * 4;

    private void Made(long bytes)
    {
        _textures++;
        _bytes += bytes;
        _made++;
    }

    private void Freed(long bytes)
    {
        _textures--;
        _bytes -= bytes;
        _freed++;
    }
}
