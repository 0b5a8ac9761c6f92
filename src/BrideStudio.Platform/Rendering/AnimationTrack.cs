using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>One animated property of a clip, on the animator's object or a descendant of it.</summary>
public abstract class AnimationTrack
{
    /// <summary>Slash-separated names from the animator's object to the animated one; empty for the object itself.</summary>
    public string Path { get; init; } = "";

    /// <summary>Time of the last keyframe.</summary>
    public abstract float Duration { get; }

    /// <summary>Writes the property's value at <paramref name="time"/> onto <paramref name="target"/>.</summary>
    internal abstract void Apply(SceneObject target, float time);
}

/// <summary>A track whose value runs in straight lines from keyframe to keyframe and holds outside them.</summary>
public abstract class KeyframedTrack<T> : AnimationTrack
{
    private readonly Keyframe<T>[] _keys;

    protected KeyframedTrack(Keyframe<T>[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one keyframe", nameof(keys));
        // Stable, so two keys at one time make a jump.
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    public override float Duration => _keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>.</summary>
    public T Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        // The last key at or before the time; the next key is strictly later.
        int lo = 0, hi = _keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        return Interpolate(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
    }

    internal override void Apply(SceneObject target, float time) => Write(target, Evaluate(time));

    protected abstract T Interpolate(T from, T to, float t);

    protected abstract void Write(SceneObject target, T value);
}
