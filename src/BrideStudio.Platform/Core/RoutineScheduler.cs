/*
 * Routines live in one list, kept in start order, and move only through Advance, which runs an
 * iterator to its next yield and records what it waits for. Start runs the first step at once;
 * Resume then visits the list and advances those whose wait has ended. Delayed calls are routines
 * too, told apart by a non-null InvokeName. Stopping only clears IsRunning, and Resume drops
 * stopped entries once its pass is done.
 */
using System.Collections;
using System.Reflection;

namespace BrideStudio.Platform.Core;

/// <summary>
/// Runs timed routines and delayed calls. Both resume after the frame's tweens, in the order they
/// were started.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = new();
    private long _order;

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>Routines still running (delayed calls included).</summary>
    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator steps, bool stopsWithObject)
    {
        var routine = new Routine(owner, steps, stopsWithObject, _order++) { StartedFrame = _world.Time.FrameCount };
        // A delayed call passes false for stopsWithObject, so it can start on an inactive object;
        // a destroyed owner is refused either way.
        if (owner.IsDestroyed || (stopsWithObject && !owner.Object.ActiveInHierarchy))
        {
            // Starting a routine on an inactive object does nothing, as scene code expects.
            _world.Log.Once(LogLevel.Warn, $"routine-inactive:{owner.GetType().Name}",
                $"Routine not started: '{owner.Object.Name}' is inactive");
            routine.IsRunning = false;
            return routine;
        }
        // Listed before its first step runs, so a StopAll made inside that step finds this routine
        // too.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Invoke(Behaviour owner, string operation, float delay)
    {
        var method = Resolve(owner.GetType(), operation);
        if (method is null)
        {
            _world.Log.Error($"Delayed call: {owner.GetType().Name} has no operation '{operation}'");
            return;
        }
        // Start runs only as far as the wait, so the name is set before the method can run, even
        // with a delay of 0.
        var routine = Start(owner, DelayedCall(owner, method, delay), stopsWithObject: false);
        routine.InvokeName = operation;
    }

    private static IEnumerator DelayedCall(Behaviour owner, MethodInfo method, float delay)
    {
        yield return new WaitSeconds(delay);
        method.Invoke(owner, null);
    }

    private MethodInfo? Resolve(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var m)) return m;
        // Only an overload without parameters matches. A miss is cached as null, so the lookup by
        // reflection happens once per type and name.
        m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        _methods[(type, name)] = m;
        return m;
    }

    /// <summary>
    /// A null operation cancels all of the owner's delayed calls; its ordinary routines go on.
    /// </summary>
    internal void CancelInvoke(Behaviour owner, string? operation)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.InvokeName is not null && (operation is null || r.InvokeName == operation))
                r.IsRunning = false;
    }

    internal void StopAll(Behaviour owner)
    {
        // Delayed calls carry a name and are passed over here; CancelInvoke ends those.
        foreach (var r in _routines)
            if (r.Owner == owner && r.InvokeName is null) r.IsRunning = false;
    }

    /// <summary>Stops the routines of behaviours on an object that stopped being active.</summary>
    internal void StopForDeactivated(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.StopsWithObject) r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over.</summary>
    internal void Resume()
    {
        var clock = _world.Time;
        // Steps may start routines while this loop runs. Those are appended past count and have
        // already taken their first step, so they wait for the next pass.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.Owner.IsDestroyed) { r.IsRunning = false; continue; }
            if (r.WaitsOneFrame)
            {
                // A routine that yielded null in frame 10 before this pass is skipped in frame 10
                // and advances in frame 11.
                if (r.StartedFrame == clock.FrameCount) continue;
                r.WaitsOneFrame = false;
            }
            else if (r.Waiting is not null && !r.Waiting.IsOver(clock)) continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what a delayed method throws; the inner exception is reported so
            // the message shows the real cause.
            r.IsRunning = false;
            throw new RoutineFailedException(r, e.InnerException);
        }
        catch (Exception e) when (e is not RoutineFailedException)
        {
            r.IsRunning = false;
            throw new RoutineFailedException(r, e);
        }
        if (!more) { r.IsRunning = false; return; }
        switch (r.Steps.Current)
        {
            case WaitInstruction wait:
                // The wait is timed from the moment it is yielded, so yielding the same instance
                // again restarts it.
                wait.Begin(_world.Time);
                r.Waiting = wait;
                r.WaitsOneFrame = false;
                break;
            default:
                // Anything that is not a WaitInstruction, a nested iterator included, waits one
                // frame and is not itself run.
                r.Waiting = null;
                r.WaitsOneFrame = true;
                r.StartedFrame = _world.Time.FrameCount;
                break;
        }
    }

    internal void Clear() => _routines.Clear();
}

/// <summary>An error thrown inside a timed routine or delayed call, with the behaviour that ran it.</summary>
public sealed class RoutineFailedException(Routine routine, Exception inner)
    : Exception($"{routine.Owner.GetType().Name} on '{routine.Owner.Object.Name}': {inner.Message}", inner);
