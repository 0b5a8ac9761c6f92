using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// Components of one kind in the order they were attached. Destroyed ones are dropped in batches,
/// so a scene unload of thousands of objects does not pay a list removal each.
/// </summary>
internal sealed class ComponentRegistry<T> where T : Component
{
    private readonly List<T> _items = new();
    private int _removed;
    private long _nextSequence;

    /// <summary>Live and not-yet-dropped components, in attach order.</summary>
    public List<T> Items
    {
        get
        {
            if (_removed > 0) Compact();
            return _items;
        }
    }

    /// <summary>Adds a component and returns its attach number.</summary>
    public long Add(T item)
    {
        _items.Add(item);
        return _nextSequence++;
    }

    public void MarkRemoved()
    {
        _removed++;
        // Dropping once half the list is dead keeps unloads cheap, and a list that is rarely read
        // (the raycaster's, between paintings) never holds on to a destroyed scene.
        if (_removed * 2 > _items.Count) Compact();
    }

    private void Compact()
    {
        _items.RemoveAll(static c => c.IsDestroyed);
        _removed = 0;
    }
}
