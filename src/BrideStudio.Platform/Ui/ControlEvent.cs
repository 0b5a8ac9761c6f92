using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// A control's event (a click, a value change) and the operations bound to it, called in the order
/// they were bound. An operation that throws is reported to the world and the others still run.
/// </summary>
public sealed class ControlEvent
{
    private readonly List<ControlBinding> _bindings = new();

    internal ControlEvent(Selectable owner) => Owner = owner;

    internal Selectable Owner { get; set; }

    public IReadOnlyList<ControlBinding> Bindings => _bindings;

    public ControlBinding Add(ControlBinding binding)
    {
        _bindings.Add(binding);
        return binding;
    }

    /// <summary>Binds an operation without an argument, e.g. <c>Bind(menu, nameof(MenuScript.Play), menu.Play)</c>.</summary>
    public ControlBinding Bind(Behaviour? target, string operation, Action invoke) =>
        Add(new ControlBinding(target, operation, null, invoke));

    /// <summary>Binds an operation with its integer argument, e.g. <c>Bind(s, nameof(S.Pick), 3, () => s.Pick(3))</c>.</summary>
    public ControlBinding Bind(Behaviour? target, string operation, int argument, Action invoke) =>
        Add(new ControlBinding(target, operation, argument, invoke));

    public bool Remove(ControlBinding binding) => _bindings.Remove(binding);

    public void Clear() => _bindings.Clear();

    /// <summary>Calls every bound operation whose behaviour still exists.</summary>
    public void Invoke()
    {
        var count = _bindings.Count;
        for (var i = 0; i < count && i < _bindings.Count; i++)
        {
            var b = _bindings[i];
            if (b.Target is { IsDestroyed: true }) continue;
            try { b.Invoke(); }
            catch (Exception e)
            {
                var world = Owner.World;
                world.Report(e, $"{b.Target?.GetType().Name ?? "control"}.{b.Operation} bound to '{Owner.Object.Name}'");
            }
        }
    }

    internal ControlEvent CopyFor(Selectable owner)
    {
        var copy = new ControlEvent(owner);
        copy._bindings.AddRange(_bindings);
        return copy;
    }
}
