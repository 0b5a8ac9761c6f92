using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

public enum DrawKind
{
    /// <summary>A textured (or, with no sprite, solid) quad given by four corners.</summary>
    Quad,
    /// <summary>A line of text inside a rectangle.</summary>
    Text,
    /// <summary>Triangles of a mesh, already projected, with a texture.</summary>
    Mesh,
    /// <summary>A polyline of a given width.</summary>
    Line,
    /// <summary>Restricts later commands to a rectangle until the matching <see cref="PopClip"/>.</summary>
    PushClip,
    PopClip,
    /// <summary>Fills the whole target with a colour (a camera's background).</summary>
    Clear,
}

public enum TextAlign { Left, Center, Right }

/// <summary>
/// One drawing step, in the target's pixel space (origin top left, y down). Producers do every
/// projection; a backend only draws.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Color Color;

    /// <summary>Quad corners: bottom left, bottom right, top right, top left (as the picture is upright).</summary>
    public Vector2 C0, C1, C2, C3;

    /// <summary>Texture area (u0, v0, u1, v1) of the sprite, v from the bottom.</summary>
    public Vector4 Uv;

    /// <summary>Clip or text rectangle: x, y, width, height in pixels.</summary>
    public Vector4 Rect;

    /// <summary>A quad whose colours are added to what lies beneath (times its alpha) instead of blended over it.</summary>
    public bool Additive;

    public string? Text;
    public float FontSize;
    public bool Bold;
    public TextAlign Align;

    /// <summary>
    /// Mesh triangles: projected vertices, their UVs (v from the bottom) and the index list, drawn
    /// from both sides and tinted by <see cref="Color"/>. The vertex and UV arrays may be pooled
    /// buffers longer than <see cref="VertexCount"/>.
    /// </summary>
    public Vector2[]? Vertices;
    public Vector2[]? Uvs;
    public int[]? Indices;
    public int VertexCount;
    public Texture2D? Texture;

    /// <summary>Line points and width in pixels; the point array may be longer than <see cref="PointCount"/>.</summary>
    public Vector2[]? Points;
    public int PointCount;
    public float Width;
}

/// <summary>The commands of one frame (or one off-screen render), in drawing order.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>The target's size in pixels.</summary>
    public Vector2 TargetSize { get; set; }

    public ref DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Adds a command and returns it for filling in; grows without allocating in steady state.</summary>
    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        c.Kind = kind;
        c.Color = Color.White;
        c.Uv = new Vector4(0, 0, 1, 1);
        return ref c;
    }
}
