using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Audio;

/// <summary>
/// The world's sound: sources play through the output device. Sound runs in real time, so pausing
/// the game does not pause it. Advanced once per frame after the animations.
/// </summary>
public sealed class AudioSystem(World world, IAudioOutput output)
{
    private readonly List<AudioSource> _sounding = new();
    private float _masterVolume = 1f;

    public World World { get; } = world;
    public IAudioOutput Output { get; } = output;

    /// <summary>A factor on every source's volume, 0 to 1; a change applies at once.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _masterVolume) return;
            _masterVolume = v;
            foreach (var s in _sounding) s.ApplyVolume();
        }
    }

    /// <summary>Notes a source that started a voice, so its volume and ended voices are looked after.</summary>
    internal void Track(AudioSource source)
    {
        if (!_sounding.Contains(source)) _sounding.Add(source);
    }

    internal void Advance()
    {
        Output.Update(World.Time.UnscaledDeltaTime);
        var kept = 0;
        for (var i = 0; i < _sounding.Count; i++)
        {
            var s = _sounding[i];
            if (!s.IsDestroyed && s.ForgetEnded()) _sounding[kept++] = s;
        }
        _sounding.RemoveRange(kept, _sounding.Count - kept);
    }
}
