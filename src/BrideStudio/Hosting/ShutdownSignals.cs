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
    private readonly World _world;
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public ShutdownSignals(World world)
    {
        _world = world;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    /// <summary>Whether a signal asked the run to end.</summary>
    public bool Received => Volatile.Read(ref _received) > 0;

    private void OnSignal(PosixSignalContext context)
    {
        // Not cancelled, the second one takes the system's way out.
        if (Interlocked.Increment(ref _received) > 1) return;
        context.Cancel = true;
        _world.Log.Info($"{context.Signal} received: closing");
        // Posted, not set here: the frame loop quits between frames, on its own thread.
        _world.MainThread.Post(_world.RequestQuit);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
