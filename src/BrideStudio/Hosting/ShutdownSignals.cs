using System.Runtime.InteropServices;
using BrideStudio.Platform.Core;

namespace BrideStudio.Hosting;

/// <summary>
/// SIGINT and SIGTERM (a console's Ctrl+C, a session logging out, a service manager stopping the
/// game) end the run the way the game's own quit does: the frame loop is asked to quit and stops at
/// the end of its frame, then photos, events and the log's closing line are written and the exit
/// code is 0. A second signal while the game shuts down ends the process at once.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly object _gate = new();
    private readonly PosixSignalRegistration[] _registrations;
    private World? _world;
    private PosixSignal? _pending;
    private int _received;

    /// <summary>Listens from now on; a signal before <see cref="Attach"/> ends the run as soon as it starts.</summary>
    public ShutdownSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    /// <summary>Whether a signal asked the run to end.</summary>
    public bool Received => Volatile.Read(ref _received) > 0;

    /// <summary>The world whose frame loop a signal stops.</summary>
    public void Attach(World world)
    {
        lock (_gate)
        {
            _world = world;
            if (_pending is { } signal) Stop(world, signal);
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Not cancelled, the second one takes the system's way out.
        if (Interlocked.Increment(ref _received) > 1) return;
        context.Cancel = true;
        lock (_gate)
        {
            if (_world is { } world) Stop(world, context.Signal);
            else _pending = context.Signal;
        }
    }

    private static void Stop(World world, PosixSignal signal)
    {
        world.Log.Info($"{signal} received: closing");
        // Posted, not set here: the frame loop quits between frames, on its own thread.
        world.MainThread.Post(world.RequestQuit);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
