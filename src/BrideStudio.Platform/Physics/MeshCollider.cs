using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Physics;

/// <summary>Lets rays hit a mesh: its own <see cref="Mesh"/>, or the object's <see cref="MeshFilter"/> mesh.</summary>
public sealed class MeshCollider : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>A mesh of the collider's own; null uses the mesh filter's.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The mesh rays are tested against.</summary>
    public Mesh? SharedMesh => Mesh ?? GetComponent<MeshFilter>()?.Mesh;

    /// <summary>Enabled, alive and on an active object.</summary>
    public bool IsLive => Enabled && !IsDestroyed && Object.ActiveInHierarchy;

    protected internal override void OnAttached() => World.Raycaster.Register(this);

    protected internal override void OnRemoved() => World.Raycaster.Unregister(this);
}
