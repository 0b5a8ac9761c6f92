using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Audio;

/// <summary>
/// Plays sound clips from its object: its own <see cref="Clip"/>, and any number of one-shot clips
/// over it. The source's volume applies at once to everything it plays. A disabled, deactivated or
/// destroyed source stops its sounds; with <see cref="PlayOnAwake"/> it starts its clip each time it
/// becomes active and enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private List<OneShot> _oneShots = new();
    private int _voice = -1;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            ApplyVolume();
        }
    }

    /// <summary>The source's own clip starts again when it ends (one-shots never loop).</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Whether anything this source started is still playing.</summary>
    public bool IsPlaying
    {
        get
        {
            var output = World.Audio.Output;
            if (_voice >= 0 && output.IsPlaying(_voice)) return true;
            foreach (var s in _oneShots)
                if (output.IsPlaying(s.Voice)) return true;
            return false;
        }
    }

    /// <summary>Voices this source has started that may still play: its own clip's first, then the one-shots.</summary>
    public int VoiceCount => (_voice >= 0 ? 1 : 0) + _oneShots.Count;

    /// <summary>Plays <see cref="Clip"/> from its start, in place of what the clip was playing; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        var output = World.Audio.Output;
        if (_voice >= 0) output.Stop(_voice);
        _voice = Clip is null ? -1 : output.Start(Clip, EffectiveVolume(1f), Loop);
        if (_voice >= 0) World.Audio.Track(this);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is playing, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        var scale = Math.Max(0f, volumeScale);
        var voice = World.Audio.Output.Start(clip, EffectiveVolume(scale), loop: false);
        _oneShots.Add(new OneShot(voice, scale));
        World.Audio.Track(this);
    }

    /// <summary>Stops everything the source plays.</summary>
    public void Stop()
    {
        var output = World.Audio.Output;
        if (_voice >= 0) output.Stop(_voice);
        _voice = -1;
        foreach (var s in _oneShots) output.Stop(s.Voice);
        _oneShots.Clear();
    }

    /// <summary>Re-applies the volume to every voice (the master volume changed).</summary>
    internal void ApplyVolume()
    {
        // Nothing can play before the source sits on an object; set-up code may set the volume first.
        if (!IsAttached) return;
        var output = World.Audio.Output;
        if (_voice >= 0) output.SetVolume(_voice, EffectiveVolume(1f));
        foreach (var s in _oneShots) output.SetVolume(s.Voice, EffectiveVolume(s.Scale));
    }

    /// <summary>Forgets voices that ended; returns whether any remain.</summary>
    internal bool ForgetEnded()
    {
        var output = World.Audio.Output;
        if (_voice >= 0 && !output.IsPlaying(_voice)) _voice = -1;
        var kept = 0;
        for (var i = 0; i < _oneShots.Count; i++)
            if (output.IsPlaying(_oneShots[i].Voice)) _oneShots[kept++] = _oneShots[i];
        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
        return VoiceCount > 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected override void OnCopied(Component original)
    {
        // The copy starts silent, with voices of its own.
        _oneShots = new List<OneShot>();
        _voice = -1;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        World.Log.Once(LogLevel.Warn, $"audio-inactive:{Object.Name}", $"Cannot play a disabled audio source on '{Object.Name}'");
        return false;
    }

    private float EffectiveVolume(float scale) => _volume * scale * World.Audio.MasterVolume;

    private readonly record struct OneShot(int Voice, float Scale);
}
