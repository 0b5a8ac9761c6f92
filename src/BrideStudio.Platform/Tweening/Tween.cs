using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tweening;

/// <summary>
/// The animation of one value towards an end value. It waits <see cref="Delay"/>, then reads its
/// start value and moves along <see cref="Ease"/> for <see cref="Duration"/> seconds of game time
/// (real time with <see cref="UseRealTime"/>). At the end it sets the exact end value, then calls
/// <see cref="OnComplete"/>. It is dropped without completing when <see cref="Target"/> is
/// destroyed or it is cancelled.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private bool _begun;

    private protected Tween(SceneObject target, float duration, Ease ease)
    {
        Target = target;
        Duration = duration;
        Ease = ease;
    }

    /// <summary>A number unique within the world's tween engine, in creation order.</summary>
    public long Id { get; internal set; }

    /// <summary>The object whose lifetime bounds the tween.</summary>
    public SceneObject Target { get; }

    /// <summary>Seconds from the start value to the end value, after the delay.</summary>
    public float Duration { get; set; }
    /// <summary>Seconds to wait before reading the start value and moving.</summary>
    public float Delay { get; set; }
    public Ease Ease { get; set; }

    /// <summary>Runs on real time, so a time scale of 0 does not stop it.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Called once, after the end value has been set.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Waiting out its delay or moving; false once completed, cancelled or dropped.</summary>
    public bool IsRunning => !IsFinished;

    /// <summary>Reached its end value (and called its completion).</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Its delay is over and its start value has been read.</summary>
    public bool HasBegun => _begun;

    internal bool IsFinished { get; private set; }

    /// <summary>Stops the tween where it is, without completing it.</summary>
    public void Cancel() => IsFinished = true;

    // Chainable setters: world.Tweens.ScaleTo(o, v, d).SetDelay(1).SetOnComplete(next).
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetRealTime(bool realTime = true) { UseRealTime = realTime; return this; }
    public Tween SetOnComplete(Action? onComplete) { OnComplete = onComplete; return this; }

    /// <summary>Moves the tween on by <paramref name="dt"/>; returns true when it has just reached its end value.</summary>
    internal bool Advance(float dt)
    {
        _elapsed += dt;
        if (_elapsed < Delay) return false;
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        var moving = _elapsed - Delay;
        if (Duration <= 0 || moving >= Duration)
        {
            Finish();
            IsFinished = true;
            IsCompleted = true;
            return true;
        }
        Apply(Easing.Evaluate(Ease, moving / Duration));
        return false;
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value at an eased fraction (which may leave 0..1 for overshooting curves).</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Sets the exact end value.</summary>
    private protected abstract void Finish();
}
