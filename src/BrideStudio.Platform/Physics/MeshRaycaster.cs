using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Physics;

/// <summary>
/// Casts rays against the mesh colliders of active objects. Triangles are hit from either side;
/// the nearest hit wins and carries the texture coordinate interpolated across its triangle.
/// </summary>
public sealed class MeshRaycaster
{
    private const float Epsilon = 1e-7f;

    private readonly ComponentRegistry<MeshCollider> _colliders = new();

    internal MeshRaycaster() { }

    /// <summary>Mesh colliders in creation order.</summary>
    public IReadOnlyList<MeshCollider> Colliders => _colliders.Items;

    internal void Register(MeshCollider collider) => _colliders.Add(collider);
    internal void Unregister(MeshCollider collider) => _colliders.MarkRemoved();

    /// <summary>
    /// The nearest hit of <paramref name="ray"/> within <paramref name="maxDistance"/> world units on
    /// a live mesh collider whose object's layer is in <paramref name="layerMask"/>.
    /// </summary>
    public bool Raycast(Ray ray, int layerMask, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (length <= 0) return false;
        var bestT = maxDistance / length;
        var found = false;
        var colliders = _colliders.Items;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsLive || (layerMask & (1 << c.Object.Layer)) == 0) continue;
            if (c.SharedMesh is not { } mesh) continue;
            if (!Intersect(c, mesh, ray, ref bestT, out var triangle, out var u, out var v)) continue;
            found = true;
            hit = MakeHit(c, mesh, ray, bestT * length, bestT, triangle, u, v);
        }
        return found;
    }

    /// <summary>Tests one mesh in its local space; the ray's parameter is the same there as in world space.</summary>
    private static bool Intersect(MeshCollider collider, Mesh mesh, Ray ray, ref float bestT, out int triangle, out float bestU, out float bestV)
    {
        triangle = -1;
        bestU = bestV = 0;
        var t = collider.Transform;
        var origin = t.InverseTransformPoint(ray.Origin);
        var direction = t.InverseTransformPoint(ray.Origin + ray.Direction) - origin;
        var vertices = mesh.Vertices;
        var indices = mesh.Triangles;
        for (var k = 0; k + 2 < indices.Length; k += 3)
        {
            int i0 = indices[k], i1 = indices[k + 1], i2 = indices[k + 2];
            if ((uint)i0 >= (uint)vertices.Length || (uint)i1 >= (uint)vertices.Length || (uint)i2 >= (uint)vertices.Length) continue;
            if (!MollerTrumbore(origin, direction, vertices[i0], vertices[i1], vertices[i2], out var hitT, out var u, out var v)) continue;
            if (hitT > bestT) continue;
            bestT = hitT;
            triangle = k / 3;
            bestU = u;
            bestV = v;
        }
        return triangle >= 0;
    }

    private static bool MollerTrumbore(Vector3 origin, Vector3 direction, Vector3 v0, Vector3 v1, Vector3 v2, out float t, out float u, out float v)
    {
        t = u = v = 0;
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var p = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < Epsilon * Epsilon) return false;
        var inv = 1f / det;
        var s = origin - v0;
        u = Vector3.Dot(s, p) * inv;
        if (u < -Epsilon || u > 1 + Epsilon) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(direction, q) * inv;
        if (v < -Epsilon || u + v > 1 + Epsilon) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0;
    }

    private static RaycastHit MakeHit(MeshCollider collider, Mesh mesh, Ray ray, float distance, float t, int triangle, float u, float v)
    {
        var k = triangle * 3;
        int i0 = mesh.Triangles[k], i1 = mesh.Triangles[k + 1], i2 = mesh.Triangles[k + 2];
        var w = 1f - u - v;
        var uvs = mesh.Uvs;
        var uv = uvs.Length == mesh.Vertices.Length ? uvs[i0] * w + uvs[i1] * u + uvs[i2] * v : Vector2.Zero;
        var tr = collider.Transform;
        var a = tr.TransformPoint(mesh.Vertices[i0]);
        var normal = Vector3.Cross(tr.TransformPoint(mesh.Vertices[i1]) - a, tr.TransformPoint(mesh.Vertices[i2]) - a);
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.Zero;
        // Face the normal towards where the ray came from.
        if (Vector3.Dot(normal, ray.Direction) > 0) normal = -normal;
        return new RaycastHit(collider, ray.Origin + ray.Direction * t, normal, distance, uv, triangle, new Vector3(w, u, v));
    }
}
