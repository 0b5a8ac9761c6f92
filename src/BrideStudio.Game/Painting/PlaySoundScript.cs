using BrideStudio.Game.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;

namespace BrideStudio.Game.Painting;

/// <summary>
/// The sound of a make-up tool on the face: played once when a contact with the face lasts, and
/// stopped when the tool leaves any trigger. The soap on a dirt spot counts as sounding without a sound.
/// </summary>
public sealed class PlaySoundScript : Behaviour, IContactListener2D
{
    public const string FaceTag = "faceCollider";
    public const string DirtTag = "dirt";
    public const string SoapName = "soap";

    public AudioSource? soundToPlay;
    public bool isPlaying;

    // Contacts are reported before a new behaviour's Start, so the reset happens at creation
    // instead: resetting later would drop a contact already heard and play the sound twice.
    protected override void Awake() => isPlaying = false;

    public void OnTriggerStay2D(Collider2D other)
    {
        var touched = other.Object;
        if (touched.Tag == DirtTag)
        {
            if (Object.Name == SoapName && !isPlaying) isPlaying = true;
            return;
        }
        if (touched.Tag == FaceTag && !isPlaying)
        {
            isPlaying = true;
            soundToPlay?.Play();
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        SoundManager.instance?.StopLoop();
        isPlaying = false;
        soundToPlay?.Stop();
    }
}
