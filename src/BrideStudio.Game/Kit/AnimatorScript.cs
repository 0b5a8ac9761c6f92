using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Kit;

/// <summary>
/// Handlers that an animated prop's clip calls at chosen frames: its collider, its sound, and the
/// particle effect on the first child of its fourth child.
/// </summary>
public sealed class AnimatorScript : Behaviour
{
    public void DisableCollider() => SetCollider(false);

    public void EnableCollider() => SetCollider(true);

    public void PlayAudio() => GetComponent<AudioSource>()?.Play();

    public void StopAudio() => GetComponent<AudioSource>()?.Stop();

    public void PlayParticle() => Particle()?.Play();

    public void StopParticle() => Particle()?.Stop();

    private void SetCollider(bool enabled)
    {
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = enabled;
    }

    private ParticleEffect? Particle() =>
        Transform.GetChild(3).GetChild(0).Owner.GetComponent<ParticleEffect>();
}
