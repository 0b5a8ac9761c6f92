using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>
/// The scene's player of short sounds, through two sources whose volume the settings set in one call.
/// Its object is named "SoundManager", which the settings and the consent pop-up leave alone when they
/// mute the scene's other sounds.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string ObjectName = "SoundManager";

    public static SoundManager? instance;

    public AudioSource? effectSource;
    public AudioSource? loopSource;

    internal static void ResetStatics() => instance = null;

    protected override void Awake() => instance = this;

    /// <summary>Plays <paramref name="clip"/> once over whatever the effect source plays.</summary>
    public void PlayEffect(AudioClip? clip) => effectSource?.PlayOneShot(clip);

    /// <summary>Puts <paramref name="clip"/> on the loop source and starts it; a missing clip plays nothing and stops the old one.</summary>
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
