using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// What a renderer needs to draw for one camera: the list, the projection, and point buffers that
/// are handed out again in the next pass, so a steady scene allocates nothing.
/// </summary>
internal sealed class RenderPass
{
    private readonly List<Vector2[]> _buffers = new();
    private int _used;

    public DrawList List { get; private set; } = null!;
    public CameraProjection Projection { get; set; }
    public Sprite SoftDot { get; private set; } = null!;

    public void Begin(DrawList list, GraphicsRegistry graphics)
    {
        List = list;
        SoftDot = graphics.SoftDot;
        _used = 0;
    }

    public Vector2 ToScreen(Vector3 world) => Projection.WorldToScreen(world);

    /// <summary>A buffer of at least <paramref name="length"/> points, valid until the next pass begins.</summary>
    public Vector2[] Rent(int length)
    {
        if (_used == _buffers.Count) _buffers.Add(new Vector2[RoundUp(length)]);
        else if (_buffers[_used].Length < length) _buffers[_used] = new Vector2[RoundUp(length)];
        return _buffers[_used++];
    }

    /// <summary>Adds a quad (corners bottom left, bottom right, top right, top left of the picture) unless it is off the target.</summary>
    public void AddQuad(Sprite? sprite, Color color, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3) =>
        AddQuad(sprite, color, sprite?.Uv ?? new Vector4(0, 0, 1, 1), c0, c1, c2, c3);

    /// <summary>Adds a quad showing the texture area <paramref name="uv"/> of the picture.</summary>
    public void AddQuad(Sprite? sprite, Color color, Vector4 uv, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3)
    {
        var min = Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3));
        var max = Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3));
        if (!Projection.Touches(min, max)) return;
        ref var c = ref List.Add(DrawKind.Quad);
        c.Sprite = sprite;
        c.Color = color;
        if (sprite is not null) c.Uv = uv;
        c.C0 = c0;
        c.C1 = c1;
        c.C2 = c2;
        c.C3 = c3;
    }

    private static int RoundUp(int length) => Math.Max(8, (int)BitOperations.RoundUpToPowerOf2((uint)length));
}
