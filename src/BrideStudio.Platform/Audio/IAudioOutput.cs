namespace BrideStudio.Platform.Audio;

/// <summary>
/// The machine's audio device. Sources play clips on voices: a voice is started with a volume,
/// can change volume or stop, and ends by itself when a clip that does not loop is over.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts playing <paramref name="clip"/> from its start and returns the voice's number.</summary>
    int Start(AudioClip clip, float volume, bool loop);

    /// <summary>Sets a playing voice's volume, 0 to 1; unknown or ended voices are ignored.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Stops a voice; unknown or ended voices are ignored.</summary>
    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the frame's real seconds, to feed streams and retire ended voices.</summary>
    void Update(float realDelta);
}
