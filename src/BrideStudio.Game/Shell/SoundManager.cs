using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Shell;

/// <summary>The scene's player of short sounds, through two sources whose volume the settings set in one call.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public AudioSource? effectSource;
    public AudioSource? loopSource;

    internal static void ResetStatics() => instance = null;

    protected override void Awake() => instance = this;

    /// <summary>Plays <paramref name="clip"/> once over whatever the effect source plays.</summary>
    public void PlayEffect(AudioClip? clip)
    {
        if (clip is null || effectSource is null) return;
        effectSource.PlayOneShot(clip);
    }

    public void PlayLoop(AudioClip? clip)
    {
        if (loopSource is null) return;
        loopSource.Clip = clip;
        if (clip is not null) loopSource.Play();
    }

    public void StopLoop()
    {
        if (loopSource is null) return;
        loopSource.Stop();
        loopSource.Clip = null;
    }

    public void ChangeVolume(float value)
    {
        if (effectSource is not null) effectSource.Volume = value;
        if (loopSource is not null) loopSource.Volume = value;
    }
}
