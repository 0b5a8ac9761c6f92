namespace BrideStudio.Platform.Core;

/// <summary>
/// The world's clock, advanced once per frame by the loop. Game time follows the time scale;
/// real time does not. A frame's step is capped so that a stall does not jump animations.
/// </summary>
public sealed class Clock
{
    /// <summary>Multiplier from real to game time; 0 pauses game time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The longest real step one frame may take, in seconds.</summary>
    public float MaxStep { get; set; } = 0.1f;

    /// <summary>Game seconds of this frame (scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame (unscaled, capped).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world began.</summary>
    public double Time { get; private set; }

    /// <summary>Real (frame-clock) seconds since the world began.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames completed so far.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float realStep)
    {
        UnscaledDeltaTime = Math.Clamp(realStep, 0f, MaxStep);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        RealTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
