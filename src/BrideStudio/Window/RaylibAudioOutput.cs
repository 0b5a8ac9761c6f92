using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// The machine's sound device through Raylib: short clips play as overlapping one-shots, long and
/// looping ones as streams fed each frame. <see cref="Open"/> falls back to the engine's silent
/// output (with one warning) on a machine without a sound device, and the game runs the same.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Clips longer than this stream instead of loading whole.</summary>
    public const float StreamAbove = 4f;

    private readonly Dictionary<int, AudioVoice> _voices = new();
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _ended = new();
    private int _nextVoice = 1;
    private bool _closed;

    private RaylibAudioOutput() { }

    /// <summary>Voices playing now.</summary>
    public int PlayingCount => _voices.Count;

    /// <summary>The sound device, or a <see cref="NullAudioOutput"/> when there is none.</summary>
    public static IAudioOutput Open(GameLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        RaylibLog.Attach(log);
        var ready = NativeStderr.Silenced(() =>
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        });
        if (ready) return new RaylibAudioOutput();
        log.Warn("No audio device could be opened; the game runs without sound");
        return new NullAudioOutput();
    }

    /// <inheritdoc />
    public int Start(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var id = _nextVoice++;
        if (_closed) return id;
        AudioVoice voice = loop || clip.Length > StreamAbove
            ? new StreamVoice(clip, Clamp(volume), loop)
            : new SoundVoice(SoundOf(clip), Clamp(volume));
        _voices[id] = voice;
        return id;
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.SetVolume(Clamp(volume));
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            v.Stop();
            v.Dispose();
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.IsPlaying;

    /// <inheritdoc />
    public void Update(float realDelta)
    {
        foreach (var (id, voice) in _voices)
        {
            voice.Update();
            if (!voice.IsPlaying) _ended.Add(id);
        }
        foreach (var id in _ended)
            if (_voices.Remove(id, out var v)) v.Dispose();
        _ended.Clear();
    }

    /// <summary>Stops every voice, frees the sounds and closes the device.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        foreach (var voice in _voices.Values) voice.Dispose();
        _voices.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // Raylib copies the samples into the device's format.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    private static float Clamp(float volume) => float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0f, 1f);
}
