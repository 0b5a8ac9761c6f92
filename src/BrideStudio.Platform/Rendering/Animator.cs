using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// Plays clips by state name on its object and descendants, in game time (or real time when
/// <see cref="UseUnscaledTime"/> is set). It starts in its default state; after being disabled or
/// deactivated it starts again from the default state, unless <see cref="Play"/> chose a state
/// meanwhile. <see cref="Play"/> applies the new state's pose at once; events fire as time passes.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private AnimationClip? _clip;
    private SceneObject?[] _targets = Array.Empty<SceneObject?>();
    private float _time;
    private int _loops;
    private bool _eventsAtTimeDue;
    private bool _restartDue = true;
    private bool _wasRunning;
    private int _stateChanges;

    public bool Enabled { get; set; } = true;

    /// <summary>Multiplier on the time the animator advances by; 0 holds it.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance by real time, so the animation runs while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The state entered at start and after a restart; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The state playing, or null before the first one was entered.</summary>
    public string? CurrentState { get; private set; }

    public AnimationClip? CurrentClip => _clip;

    /// <summary>Seconds into the current pass of the clip.</summary>
    public float StateTime => _time;

    /// <summary>Passes through the clip so far: 0.5 half way through the first, 2 at the end of the second.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_clip is null) return 0;
            var length = _clip.Length;
            return length > 0 ? _loops + _time / length : 1;
        }
    }

    public IReadOnlyDictionary<string, AnimationClip> States => _states;

    /// <summary>Adds (or replaces) a state; the first one added becomes the default state.</summary>
    public Animator AddState(string name, AnimationClip clip)
    {
        _states[name] = clip;
        DefaultState ??= name;
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>
    /// Enters <paramref name="state"/> at <paramref name="normalizedTime"/> (0 = its start), even if
    /// it is the current state. There is one layer; <paramref name="layer"/> is accepted for any value.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        _ = layer;
        if (!_states.ContainsKey(state))
        {
            World.Log.Once(LogLevel.Warn, $"animator-state:{Object.Name}:{state}", $"Animator on '{Object.Name}' has no state '{state}'");
            return;
        }
        _restartDue = false;
        Enter(state, normalizedTime);
    }

    /// <summary>One frame: <paramref name="running"/> tells whether the animator is enabled on an active object.</summary>
    internal void Tick(bool running, float dt)
    {
        if (!running)
        {
            if (_wasRunning) _restartDue = true;
            _wasRunning = false;
            return;
        }
        _wasRunning = true;
        if (_restartDue)
        {
            _restartDue = false;
            if (DefaultState is { } d && _states.ContainsKey(d)) Enter(d, 0);
        }
        if (_clip is { } clip) Advance(clip, dt * MathF.Max(Speed, 0));
    }

    private void Advance(AnimationClip clip, float step)
    {
        var version = _stateChanges;
        var length = clip.Length;
        var from = _time;
        var to = _time + step;
        if (clip.Loop && length > 0)
        {
            var passes = 0;
            while (to >= length)
            {
                if (!FireEvents(clip, from, length, version)) return;
                to -= length;
                from = 0;
                _loops++;
                _eventsAtTimeDue = true;
                if (++passes == 1000)
                {
                    to %= length;
                    break;
                }
            }
        }
        else if (to > length) to = length;
        if (!FireEvents(clip, from, to, version)) return;
        _time = to;
        Sample(clip, to);
    }

    /// <summary>Calls the events in (from, to], and at <paramref name="from"/> itself on a fresh pass; false when an event changed the state.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, int version)
    {
        var events = clip.Events;
        var includeFrom = _eventsAtTimeDue;
        _eventsAtTimeDue = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !includeFrom)) continue;
            World.Animation.SendEvent(this, e.Operation);
            if (_stateChanges != version || IsDestroyed) return false;
        }
        return true;
    }

    private void Enter(string state, float normalizedTime)
    {
        var clip = _states[state];
        CurrentState = state;
        _clip = clip;
        _stateChanges++;
        ResolveTargets(clip);
        var length = clip.Length;
        normalizedTime = MathF.Max(0, normalizedTime);
        if (clip.Loop && length > 0)
        {
            _loops = (int)normalizedTime;
            _time = (normalizedTime - _loops) * length;
        }
        else
        {
            _loops = 0;
            _time = MathF.Min(normalizedTime, 1f) * length;
        }
        _eventsAtTimeDue = true;
        Sample(clip, _time);
    }

    private void ResolveTargets(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (_targets.Length < tracks.Count) _targets = new SceneObject?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
            _targets[i] = tracks[i].Path.Length == 0 ? Object : Transform.Find(tracks[i].Path)?.Owner;
    }

    private void Sample(AnimationClip clip, float time)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count && i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (target is null || target.IsDestroyed) continue;
            tracks[i].Apply(target, time);
        }
    }

    protected internal override void OnAttached() => World.Animation.Register(this);

    protected internal override void OnRemoved() => World.Animation.Unregister(this);

    protected override void OnCopied(Component original)
    {
        var source = (Animator)original;
        // The copy plays on its own objects, from its default state.
        _states = new Dictionary<string, AnimationClip>(source._states, StringComparer.Ordinal);
        _targets = Array.Empty<SceneObject?>();
        _clip = null;
        CurrentState = null;
        _restartDue = true;
        _wasRunning = false;
    }
}
