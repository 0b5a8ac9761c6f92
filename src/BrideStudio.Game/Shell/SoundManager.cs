using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Shell;

/// <summary>The scene's player of short sounds: one-shots on one source, one clip at a time on the other.</summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The player of the scene loaded last.</summary>
    public static SoundManager? instance;

    public AudioSource? effectSource;
    public AudioSource? loopSource;

    protected override void Awake() => instance = this;

    public void PlayEffect(AudioClip? clip) => effectSource?.PlayOneShot(clip);

    public void PlayLoop(AudioClip? clip)
    {
        if (loopSource is null) return;
        loopSource.Clip = clip;
        loopSource.Play();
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
