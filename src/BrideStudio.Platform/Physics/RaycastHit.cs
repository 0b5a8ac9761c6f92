/*
 * Pairs the collider a ray met with the details of that hit, and reads the scene object through
 * the collider.
 */
using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Physics;

/// <summary>Where a ray met a mesh collider.</summary>
public readonly record struct RaycastHit(
    MeshCollider Collider,
    Vector3 Point,
    Vector3 Normal,
    float Distance,
    Vector2 TextureCoord,
    int TriangleIndex,
    Vector3 Barycentric)
{
    public SceneObject Object => Collider.Object;
}
