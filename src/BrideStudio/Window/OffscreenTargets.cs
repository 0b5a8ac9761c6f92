using BrideStudio.Platform.Rendering;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// Raylib render textures behind the engine's render targets (and one for screenshots), made at
/// first use, remade when the size changes, freed when their target is destroyed.
/// </summary>
internal sealed class OffscreenTargets(TextureLedger ledger) : IDisposable
{
    private readonly Dictionary<object, RenderTexture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _dropped = new();

    /// <summary>The render texture for <paramref name="owner"/> at <paramref name="width"/> x <paramref name="height"/>.</summary>
    public RenderTexture2D Get(object owner, int width, int height)
    {
        if (_textures.TryGetValue(owner, out var rt))
        {
            if (rt.Texture.Width == width && rt.Texture.Height == height) return rt;
            ledger.Unload(rt);
        }
        rt = ledger.LoadTarget(width, height);
        _textures[owner] = rt;
        return rt;
    }

    /// <summary>Frees the textures of destroyed render targets.</summary>
    public void Sweep()
    {
        foreach (var owner in _textures.Keys)
            if (owner is RenderTarget { IsDestroyed: true }) _dropped.Add(owner);
        foreach (var owner in _dropped)
        {
            ledger.Unload(_textures[owner]);
            _textures.Remove(owner);
        }
        _dropped.Clear();
    }

    /// <summary>Copies a render texture's pixels, bottom row first (OpenGL's order), into <paramref name="destination"/>.</summary>
    public static unsafe void Read(RenderTexture2D rt, Span<byte> destination)
    {
        var width = rt.Texture.Width;
        var height = rt.Texture.Height;
        var pixels = (byte*)Rlgl.ReadTexturePixels(rt.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels == null) throw new InvalidOperationException("Reading back an off-screen render failed.");
        try
        {
            new ReadOnlySpan<byte>(pixels, width * height * 4).CopyTo(destination);
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }

    public void Dispose()
    {
        foreach (var rt in _textures.Values) ledger.Unload(rt);
        _textures.Clear();
    }
}
