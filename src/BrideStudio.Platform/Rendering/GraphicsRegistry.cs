/*
 * Keeps one list of cameras and one of renderers, filled and emptied through the internal register
 * calls and handed out as read-only views to outside callers. It also builds, on first use, the
 * fallback particle sprite and keeps it for later calls.
 */
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>The world's cameras, renderers and sorting layers, in creation order.</summary>
public sealed class GraphicsRegistry
{
    private readonly ComponentRegistry<Camera> _cameras = new();
    private readonly ComponentRegistry<Renderer> _renderers = new();
    private Sprite? _softDot;

    internal GraphicsRegistry() { }

    public SortingLayers SortingLayers { get; } = new();

    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    public IReadOnlyList<Renderer> Renderers => _renderers.Items;

    internal List<Camera> CameraList => _cameras.Items;
    internal List<Renderer> RendererList => _renderers.Items;

    /// <summary>A white round dot fading out to its rim, drawn for particles without a sprite.</summary>
    public Sprite SoftDot => _softDot ??= MakeSoftDot(32);

    internal long Register(Camera camera) => _cameras.Add(camera);
    /// <summary>
    /// The argument only selects the overload: the list is told that something was removed, not
    /// which item.
    /// </summary>
    internal void Unregister(Camera camera) => _cameras.MarkRemoved();
    internal long Register(Renderer renderer) => _renderers.Add(renderer);
    internal void Unregister(Renderer renderer) => _renderers.MarkRemoved();

    private static Sprite MakeSoftDot(int size)
    {
        var texture = new Texture2D(size, size) { Name = "soft dot" };
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f - half) / half;
            var dy = (y + 0.5f - half) / half;
            // Distance is measured from pixel centres in units of the radius, and the clamp keeps
            // corners, at about 1.37, from going negative.
            var falloff = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            var i = (y * size + x) * 4;
            texture.Pixels[i] = texture.Pixels[i + 1] = texture.Pixels[i + 2] = 255;
            // Squaring softens the rim: halfway out, 0.5 becomes 0.25 and the alpha 64.
            texture.Pixels[i + 3] = (byte)MathF.Round(255f * falloff * falloff);
        }
        texture.Apply();
        return Sprite.FromTexture(texture, pixelsPerUnit: size);
    }
}
