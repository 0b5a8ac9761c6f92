using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Physics;

/// <summary>
/// Evaluates 2D contacts once per frame, over the live colliders in object creation order. For
/// each overlapping pair with a trigger, both objects' <see cref="IContactListener2D"/> behaviours get <c>OnTriggerStay2D</c> every
/// frame; for a solid pair that starts overlapping, <c>OnCollisionEnter2D</c>; then, for trigger
/// pairs that stopped overlapping (or lost a collider to disabling, deactivation or destruction),
/// <c>OnTriggerExit2D</c>. Disabled behaviours of active objects are told too, so they can react
/// by enabling themselves.
/// </summary>
public sealed class Physics2DWorld
{
    private readonly World _world;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Contact> _events = new();
    private Collider2D[] _live = new Collider2D[64];
    private Shape2D[] _shapes = new Shape2D[64];
    private List<Contact> _triggers = new();
    private List<Contact> _nextTriggers = new();
    private HashSet<PairKey> _triggerKeys = new();
    private HashSet<PairKey> _nextTriggerKeys = new();
    private HashSet<PairKey> _solidKeys = new();
    private HashSet<PairKey> _nextSolidKeys = new();
    private long _nextSequence;
    private int _removed;

    internal Physics2DWorld(World world) => _world = world;

    /// <summary>Colliders in object creation order (destroyed ones are dropped in batches).</summary>
    public IReadOnlyList<Collider2D> Colliders
    {
        get
        {
            DropDestroyed();
            return _colliders;
        }
    }

    /// <summary>The first live collider containing a world point, in object order, or null.</summary>
    public Collider2D? OverlapPoint(System.Numerics.Vector2 point)
    {
        DropDestroyed();
        foreach (var c in _colliders)
            if (c.IsLive && c.ContainsPoint(point)) return c;
        return null;
    }

    internal long Register(Collider2D collider)
    {
        // Keep object creation order: after every collider of an object made no later.
        int lo = 0, hi = _colliders.Count;
        var id = collider.Object.Id;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_colliders[mid].Object.Id <= id) lo = mid + 1;
            else hi = mid;
        }
        _colliders.Insert(lo, collider);
        return _nextSequence++;
    }

    internal void Unregister(Collider2D collider) => _removed++;

    internal void Step()
    {
        DropDestroyed();
        var n = CollectLive();
        _events.Clear();
        _nextTriggers.Clear();
        _nextTriggerKeys.Clear();
        _nextSolidKeys.Clear();
        for (var i = 0; i < n; i++)
        for (var j = i + 1; j < n; j++)
        {
            if (!_shapes[i].Overlaps(_shapes[j])) continue;
            var a = _live[i];
            var b = _live[j];
            var key = new PairKey(a.Sequence, b.Sequence);
            if (a.IsTrigger || b.IsTrigger)
            {
                _nextTriggers.Add(new Contact(a, b, ContactKind.Stay));
                _nextTriggerKeys.Add(key);
                _events.Add(new Contact(a, b, ContactKind.Stay));
            }
            else
            {
                _nextSolidKeys.Add(key);
                if (!_solidKeys.Contains(key)) _events.Add(new Contact(a, b, ContactKind.Enter));
            }
        }
        foreach (var c in _triggers)
            if (!_nextTriggerKeys.Contains(c.Key)) _events.Add(c with { Kind = ContactKind.Exit });
        (_triggers, _nextTriggers) = (_nextTriggers, _triggers);
        (_triggerKeys, _nextTriggerKeys) = (_nextTriggerKeys, _triggerKeys);
        (_solidKeys, _nextSolidKeys) = (_nextSolidKeys, _solidKeys);
        Array.Clear(_live, 0, n);
        foreach (var e in _events)
        {
            Send(e.A, e.B, e.Kind);
            Send(e.B, e.A, e.Kind);
        }
        _events.Clear();
    }

    /// <summary>Forgets colliders and contacts of destroyed objects without telling anyone (a scene was unloaded).</summary>
    internal void ForgetDestroyed()
    {
        DropDestroyed(force: true);
        _triggers.RemoveAll(static c => c.A.IsDestroyed || c.B.IsDestroyed);
        _triggerKeys.Clear();
        foreach (var c in _triggers) _triggerKeys.Add(c.Key);
        _solidKeys.Clear();
    }

    private int CollectLive()
    {
        if (_live.Length < _colliders.Count)
        {
            _live = new Collider2D[_colliders.Count * 2];
            _shapes = new Shape2D[_colliders.Count * 2];
        }
        var n = 0;
        foreach (var c in _colliders)
        {
            if (!c.IsLive) continue;
            _live[n] = c;
            _shapes[n] = c.WorldShape();
            n++;
        }
        return n;
    }

    private void Send(Collider2D self, Collider2D other, ContactKind kind)
    {
        if (self.IsDestroyed || !self.Object.ActiveInHierarchy) return;
        var components = self.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b is not IContactListener2D listener || b.IsDestroyed || !b.Awoken) continue;
            try
            {
                if (kind == ContactKind.Stay) listener.OnTriggerStay2D(other);
                else if (kind == ContactKind.Exit) listener.OnTriggerExit2D(other);
                else listener.OnCollisionEnter2D(other);
            }
            catch (Exception e)
            {
                _world.Report(e, $"{b.GetType().Name} on '{self.Object.Name}'");
            }
        }
    }

    private void DropDestroyed(bool force = false)
    {
        if (_removed == 0 && !force) return;
        _colliders.RemoveAll(static c => c.IsDestroyed);
        _removed = 0;
    }

    private enum ContactKind { Stay, Enter, Exit }

    private readonly record struct PairKey(long A, long B);

    private readonly record struct Contact(Collider2D A, Collider2D B, ContactKind Kind)
    {
        public PairKey Key => new(A.Sequence, B.Sequence);
    }
}
