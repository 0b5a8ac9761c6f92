using System.Numerics;

namespace BrideStudio.Platform.Rendering;

/// <summary>Triangles over vertices with texture coordinates (v from the bottom), in the object's local space.</summary>
public sealed class Mesh
{
    public string Name { get; set; } = "";

    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();

    /// <summary>One texture coordinate per vertex.</summary>
    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles { get; set; } = Array.Empty<int>();

    /// <summary>The local box around the vertices.</summary>
    public Bounds Bounds => Bounds.Enclosing(Vertices);

    /// <summary>
    /// A rectangle of <paramref name="size"/> centred on the origin in the xy plane, texture
    /// coordinates (0, 0) at its bottom left to (1, 1) at its top right.
    /// </summary>
    public static Mesh Quad(Vector2 size, string name = "quad")
    {
        var hx = size.X * 0.5f;
        var hy = size.Y * 0.5f;
        return new Mesh
        {
            Name = name,
            Vertices = [new(-hx, -hy, 0), new(hx, -hy, 0), new(hx, hy, 0), new(-hx, hy, 0)],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
    }
}
