using System.Collections;

namespace BrideStudio.Platform.Core;

/// <summary>A running timed routine: an iterator that yields waits.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator steps, bool stopsWithObject, long order)
    {
        Owner = owner;
        Steps = steps;
        StopsWithObject = stopsWithObject;
        Order = order;
    }

    public Behaviour Owner { get; }
    internal IEnumerator Steps { get; }
    internal bool StopsWithObject { get; }
    internal long Order { get; }
    internal WaitInstruction? Waiting;
    internal bool WaitsOneFrame;
    internal long StartedFrame;

    /// <summary>Where the routine stands; routines that are done or stopped are dropped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>A delayed call's operation name, for cancelling by name.</summary>
    internal string? InvokeName;

    public void Stop() => IsRunning = false;
}
