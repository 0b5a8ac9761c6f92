namespace BrideStudio.Platform.Rendering;

/// <summary>
/// Keyframed tracks and timed events, built in code. Its length is the latest keyframe or event
/// unless set.
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public string Name { get; } = name;

    /// <summary>Starts again from the beginning when it reaches its end; otherwise holds the last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds from start to end.</summary>
    public float Length
    {
        get
        {
            if (_length is { } set) return set;
            var end = 0f;
            foreach (var t in _tracks) end = MathF.Max(end, t.Duration);
            foreach (var e in _events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => _length = Math.Max(0, value);
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    public AnimationClip AddEvent(float time, string operation)
    {
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, new AnimationEvent(time, operation));
        return this;
    }
}
