using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with the main texture of its material.
/// A copy of the object shares the material, so a texture set on it shows on both.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Material? Material { get; set; }

    /// <summary>The box around the mesh after the object's transform.</summary>
    public override Bounds Bounds
    {
        get
        {
            var mesh = GetComponent<MeshFilter>()?.Mesh;
            if (mesh is null || mesh.Vertices.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var frame = TransformFrame.Of(Transform);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in mesh.Vertices)
            {
                var w = frame.ToWorld(v);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    internal override void Draw(RenderPass pass)
    {
        var mesh = GetComponent<MeshFilter>()?.Mesh;
        if (mesh is null) return;
        var count = mesh.Vertices.Length;
        if (count == 0 || mesh.Triangles.Length < 3) return;
        var points = pass.Rent(count);
        var frame = TransformFrame.Of(Transform);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var p = pass.ToScreen(frame.ToWorld(mesh.Vertices[i]));
            points[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        if (!pass.Projection.Touches(min, max)) return;
        var uvs = mesh.Uvs;
        if (uvs.Length < count)
        {
            // A mesh without texture coordinates draws with the texture's corner colour.
            uvs = pass.Rent(count);
            Array.Clear(uvs, 0, count);
        }
        ref var c = ref pass.List.Add(DrawKind.Mesh);
        c.Vertices = points;
        c.Uvs = uvs;
        c.Indices = mesh.Triangles;
        c.VertexCount = count;
        c.Texture = Material?.MainTexture;
        c.Color = Material?.Color ?? Color.White;
    }
}
