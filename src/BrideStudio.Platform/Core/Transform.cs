using System.Numerics;

namespace BrideStudio.Platform.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the object's place
/// in the hierarchy. World values are derived from the chain of parents.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    internal Transform(SceneObject owner) => Owner = owner;

    /// <summary>The scene object this transform belongs to.</summary>
    public SceneObject Owner { get; }

    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The child at <paramref name="index"/>; throws when there is none, as scene code expects.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>This transform's position among its parent's children.</summary>
    public int SiblingIndex => _parent?._children.IndexOf(this) ?? Owner.World.Scenes.RootIndexOf(Owner);

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => _parent is null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get => _parent is null ? LocalRotation : _parent.Rotation * LocalRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>The product of the scales of this transform and its parents (rotation ignored).</summary>
    public Vector3 LossyScale => _parent is null ? LocalScale : _parent.LossyScale * LocalScale;

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(LocalRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>Turns the transform by <paramref name="degrees"/> about one of its own axes.</summary>
    public void RotateAboutOwnAxis(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f));

    public Vector3 TransformPoint(Vector3 local)
    {
        var v = Vector3.Transform(local * LocalScale, LocalRotation) + LocalPosition;
        return _parent is null ? v : _parent.TransformPoint(v);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var v = _parent is null ? world : _parent.InverseTransformPoint(world);
        v = Vector3.Transform(v - LocalPosition, Quaternion.Inverse(LocalRotation));
        return new Vector3(SafeDiv(v.X, LocalScale.X), SafeDiv(v.Y, LocalScale.Y), SafeDiv(v.Z, LocalScale.Z));
    }

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (or to the scene root), keeping its world
    /// position, rotation and scale when <paramref name="keepWorld"/> is set.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Owner.Name}' cannot be its own ancestor");
        var wasActive = Owner.ActiveInHierarchy;
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        if (_parent is null) Owner.World.Scenes.DetachRoot(Owner);
        else _parent._children.Remove(this);
        _parent = parent;
        if (parent is null) Owner.World.Scenes.AttachRoot(Owner);
        else parent._children.Add(this);
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        Owner.OnHierarchyChanged(wasActive);
    }

    /// <summary>Moves this transform to position <paramref name="index"/> among its parent's children (clamped), which changes the drawing order of UI siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) throw new InvalidOperationException($"'{Owner.Name}' has no parent to be ordered in");
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.Owner.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    internal void SetParentQuiet(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
    }

    internal void RemoveChildQuiet(Transform child) => _children.Remove(child);

    /// <summary>Copies local placement (and, for rectangles, size and pivot) from another transform.</summary>
    internal virtual void CopyPlacementFrom(Transform source)
    {
        LocalPosition = source.LocalPosition;
        LocalRotation = source.LocalRotation;
        LocalScale = source.LocalScale;
    }
}
