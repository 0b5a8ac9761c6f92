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
    private readonly PosixSignalRegistration[] _registrations;
    private World? _world;
    private int _received;
    private int _forwarded;
    private PosixSignal _signal;

    /// <summary>Taken before the run is built: a signal during the start-up ends the run as soon as it has a world.</summary>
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

    /// <summary>The run's world, once built; a signal that came before it is passed on now.</summary>
    public void Attach(World world)
    {
        Volatile.Write(ref _world, world);
        if (Received) Forward(world);
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Not cancelled, the second one takes the system's way out.
        if (Interlocked.Increment(ref _received) > 1) return;
        context.Cancel = true;
        _signal = context.Signal;
        if (Volatile.Read(ref _world) is { } world) Forward(world);
    }

    private void Forward(World world)
    {
        if (Interlocked.Exchange(ref _forwarded, 1) != 0) return;
        world.Log.Info($"{_signal} received: closing");
        // Posted, not set here: the frame loop quits between frames, on its own thread.
        world.MainThread.Post(world.RequestQuit);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
