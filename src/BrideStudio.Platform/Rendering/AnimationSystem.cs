/*
 * Drives the frame's animation and delivers clip events to behaviours. Advance ticks the animators
 * first, then simulates the particle effects. While ticking, an animator calls back into
 * SendEvent, which looks up the named method by reflection through a per-type cache and invokes
 * it.
 */
using System.Reflection;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>Advances animators and particle effects once per frame, after the updates.</summary>
public sealed class AnimationSystem
{
    private readonly World _world;
    private readonly ComponentRegistry<Animator> _animators = new();
    private readonly ComponentRegistry<ParticleEffect> _effects = new();
    private readonly Dictionary<(Type, string), MethodInfo?> _operations = new();

    internal AnimationSystem(World world) => _world = world;

    /// <summary>Animators in creation order.</summary>
    public IReadOnlyList<Animator> Animators => _animators.Items;

    internal void Register(Animator animator) => _animators.Add(animator);
    internal void Unregister(Animator animator) => _animators.MarkRemoved();
    internal void Register(ParticleEffect effect) => _effects.Add(effect);
    internal void Unregister(ParticleEffect effect) => _effects.MarkRemoved();

    internal void Advance()
    {
        var time = _world.Time;
        var animators = _animators.Items;
        // Count fixed up front: an event may add animators, which start next frame.
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = animators[i];
            if (a.IsDestroyed) continue;
            // Stopped animators are ticked too, with false, because that is how they learn to
            // restart from their default state.
            a.Tick(a.Enabled && a.Object.ActiveInHierarchy, a.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        var effects = _effects.Items;
        // Counted after the animators ran, so an effect added by an animation event is simulated
        // in this same frame.
        count = effects.Count;
        for (var i = 0; i < count; i++)
        {
            var e = effects[i];
            if (!e.IsDestroyed && e.Object.ActiveInHierarchy) e.Simulate(time.DeltaTime);
        }
    }

    /// <summary>Calls <paramref name="operation"/> on every behaviour of the animator's object that has it.</summary>
    internal void SendEvent(Animator animator, string operation)
    {
        var obj = animator.Object;
        var components = obj.Components;
        var received = false;
        for (var i = 0; i < components.Count; i++)
        {
            // Enabled is not checked, so disabled behaviours receive events as well.
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var method = Resolve(b.GetType(), operation);
            if (method is null) continue;
            // Set before the call, so a handler that throws still counts as a receiver.
            received = true;
            try
            {
                method.Invoke(b, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // Invoke wraps what the handler threw; reporting the inner exception shows the
                // real failure, and the loop goes on to the next behaviour.
                _world.Report(e.InnerException, $"animation event '{operation}' of {b.GetType().Name} on '{obj.Name}'");
            }
        }
        if (!received)
            _world.Log.Once(LogLevel.Warn, $"animation-event:{obj.Name}:{operation}",
                $"Animation event '{operation}' on '{obj.Name}' has no receiver");
    }

    private MethodInfo? Resolve(Type type, string name)
    {
        if (_operations.TryGetValue((type, name), out var method)) return method;
        // Finds non-public methods too, but not private ones declared in a base class. Only a
        // parameterless overload matches.
        method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A null result is cached as well, so a type lacking the operation is searched once.
        _operations[(type, name)] = method;
        return method;
    }
}
