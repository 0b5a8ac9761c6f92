namespace BrideStudio.Platform.Core;

/// <summary>Things a timed routine can yield. Yielding null waits for the next frame.</summary>
public abstract class WaitInstruction
{
    internal abstract bool IsOver(Clock clock);
    internal virtual void Begin(Clock clock) { }
}

/// <summary>Waits a number of seconds of game time; stands still while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds) : WaitInstruction
{
    private double _until;
    public float Seconds { get; } = seconds;
    internal override void Begin(Clock clock) => _until = clock.Time + Seconds;
    internal override bool IsOver(Clock clock) => clock.Time >= _until;
}

/// <summary>Waits a number of seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : WaitInstruction
{
    private double _until;
    public float Seconds { get; } = seconds;
    internal override void Begin(Clock clock) => _until = clock.RealTime + Seconds;
    internal override bool IsOver(Clock clock) => clock.RealTime >= _until;
}

/// <summary>Waits until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    internal override bool IsOver(Clock clock) => condition();
}
