namespace BrideStudio.Platform.Core;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? _object;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    /// <summary>True once the component sits on an object.</summary>
    public bool IsAttached => _object is not null;

    public Transform Transform => Object.Transform;
    public World World => Object.World;

    /// <summary>True once the component or its object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal void Attach(SceneObject owner) => _object = owner;

    /// <summary>Makes a copy for a copied object. Components with mutable collections override <see cref="OnCopied"/>.</summary>
    internal Component CloneFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy._object = owner;
        copy.IsDestroyed = false;
        copy.OnCopied(this);
        return copy;
    }

    /// <summary>Called on a fresh copy so it can take its own copies of mutable state.</summary>
    protected virtual void OnCopied(Component original) { }

    /// <summary>Called when the component is attached, for components that register with a world system.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the component goes away with its object.</summary>
    protected internal virtual void OnRemoved() { }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
}
