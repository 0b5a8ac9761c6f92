namespace BrideStudio.Platform.Core;

/// <summary>
/// Keeps the behaviours in creation order and calls their lifecycle operations at the moments the
/// frame loop and activation changes call for.
/// </summary>
public sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Behaviour> _behaviours = new();
    private int _suspended;

    internal Lifecycle(World world) => _world = world;

    /// <summary>Live behaviours, in creation order (destroyed ones are dropped at the end of the frame).</summary>
    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    internal bool Suspended => _suspended > 0;

    /// <summary>Holds back wake-ups while a scene is built, so every object exists before any wakes.</summary>
    internal void Suspend() => _suspended++;

    internal void Resume(IEnumerable<SceneObject> roots)
    {
        if (--_suspended > 0) return;
        foreach (var root in roots) WakeTree(root);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is not Behaviour b) return;
        b.RegistryIndex = _behaviours.Count;
        _behaviours.Add(b);
        if (!Suspended && b.Object.ActiveInHierarchy) Wake(b);
    }

    private void WakeTree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        // Copy: a waking behaviour may add components or children.
        var components = obj.Components.ToArray();
        foreach (var c in components)
            if (c is Behaviour b) Wake(b);
        var children = obj.Transform.Children.ToArray();
        foreach (var child in children) WakeTree(child.Owner);
    }

    private void Wake(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            _world.Guard(b, static x => x.Awake());
        }
        RefreshEnabled(b);
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (Suspended || !b.Awoken) return;
        var now = b.IsActiveAndEnabled;
        if (now == b.EnabledActive) return;
        b.EnabledActive = now;
        if (now) _world.Guard(b, static x => x.OnEnable());
        else _world.Guard(b, static x => x.OnDisable());
    }

    internal void OnActivationChanged(SceneObject obj, bool wasActive)
    {
        if (Suspended) return;
        var now = obj.ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) WakeTree(obj);
        else DeactivateTree(obj);
    }

    private void DeactivateTree(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (c is not Behaviour b) continue;
            _world.Routines.StopForDeactivated(b);
            RefreshEnabled(b);
        }
        foreach (var child in obj.Transform.Children.ToArray())
            if (child.Owner.ActiveSelf) DeactivateTree(child.Owner);
    }

    /// <summary>Runs Start for every active, enabled behaviour that has not started yet.</summary>
    internal void RunStarts()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Started || !b.Awoken || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            _world.Guard(b, static x => x.Start());
        }
    }

    internal void RunUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            _world.Guard(b, static x => x.Update());
        }
    }

    internal void RunSceneLoaded(string sceneName)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Awoken || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            _world.Guard(b, x => x.OnSceneLoaded(sceneName));
        }
    }

    /// <summary>Destroys an object and its descendants now: disable, destroy callbacks, then removal.</summary>
    internal void DestroyTree(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var child in obj.Transform.Children.ToArray()) DestroyTree(child.Owner);
        foreach (var c in obj.Components)
        {
            if (c is Behaviour b && b.Awoken)
            {
                if (b.EnabledActive)
                {
                    b.EnabledActive = false;
                    _world.Guard(b, static x => x.OnDisable());
                }
                _world.Guard(b, static x => x.OnDestroy());
            }
            c.IsDestroyed = true;
            c.OnRemoved();
        }
        obj.IsDestroyed = true;
    }

    /// <summary>Drops destroyed behaviours from the update order.</summary>
    internal void Compact()
    {
        var removed = _behaviours.RemoveAll(static b => b.IsDestroyed);
        if (removed == 0) return;
        for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].RegistryIndex = i;
    }
}
