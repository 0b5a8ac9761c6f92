namespace BrideStudio.Platform.Audio;

/// <summary>
/// Plays nothing but keeps the books: voices last their clip's length in the real time it is told
/// about, and every start is recorded so tests and automation can see what played.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<PlayedSound> _started = new();
    private readonly List<int> _ended = new();
    private int _nextVoice = 1;

    /// <summary>Every start so far, in order.</summary>
    public IReadOnlyList<PlayedSound> Started => _started;

    /// <summary>Real seconds the output was told about.</summary>
    public double Time { get; private set; }

    /// <summary>Voices playing now.</summary>
    public int PlayingCount => _voices.Count;

    public int Start(AudioClip clip, float volume, bool loop)
    {
        var voice = _nextVoice++;
        _voices[voice] = new Voice(clip.Length, volume, loop);
        _started.Add(new PlayedSound(voice, clip.Name, volume, loop, Time));
        return voice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    /// <summary>The volume a voice plays at now; 0 once it ended.</summary>
    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update(float realDelta)
    {
        Time += realDelta;
        foreach (var (id, v) in _voices)
        {
            if (v.Loop) continue;
            v.Remaining -= realDelta;
            if (v.Remaining <= 0) _ended.Add(id);
        }
        foreach (var id in _ended) _voices.Remove(id);
        _ended.Clear();
    }

    private sealed class Voice(float remaining, float volume, bool loop)
    {
        public float Remaining = remaining;
        public float Volume = volume;
        public readonly bool Loop = loop;
    }
}
