using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>A texture living on the GPU: its id and size, with upload and release through Raylib.</summary>
internal readonly record struct GpuTexture(uint Id, int Width, int Height)
{
    public long Bytes => (long)Width * Height * 4;

    /// <summary>Raylib's view of the same texture.</summary>
    public Texture2D AsRaylib => new() { Id = Id, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Uploads tightly packed RGBA pixels.</summary>
    public static unsafe GpuTexture Upload(ReadOnlySpan<byte> rgba, int width, int height, bool bilinear, bool repeat)
    {
        uint id;
        fixed (byte* p = rgba) id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new GpuTexture(id, width, height);
        texture.SetSampling(bilinear, repeat);
        return texture;
    }

    /// <summary>Replaces the pixels of a texture of the same size.</summary>
    public unsafe void Update(ReadOnlySpan<byte> rgba)
    {
        fixed (byte* p = rgba) Raylib.UpdateTexture(AsRaylib, p);
    }

    public void SetSampling(bool bilinear, bool repeat)
    {
        Raylib.SetTextureFilter(AsRaylib, bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(AsRaylib, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    public void Release()
    {
        if (Id != 0) Rlgl.UnloadTexture(Id);
    }
}
