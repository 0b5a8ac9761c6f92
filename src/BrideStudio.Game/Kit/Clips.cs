using System.Numerics;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Kit;

/// <summary>Animation clips the scenes share.</summary>
public static class Clips
{
    /// <summary>A gentle looping pulse of the scale: the "alive" look of a pressable button.</summary>
    public static AnimationClip Pulse(float amount = 0.06f, float period = 1.2f)
    {
        var up = new Vector3(1 + amount, 1 + amount, 1);
        return new AnimationClip("pulse") { Loop = true }.Add(new LocalScaleTrack(
            new Keyframe<Vector3>(0, Vector3.One),
            new Keyframe<Vector3>(period / 2, up),
            new Keyframe<Vector3>(period, Vector3.One)));
    }

    /// <summary>A looping sway of the rotation about z.</summary>
    public static AnimationClip Sway(float degrees = 4f, float period = 2f) =>
        new AnimationClip("sway") { Loop = true }.Add(new LocalEulerZTrack(
            new Keyframe<float>(0, -degrees),
            new Keyframe<float>(period / 2, degrees),
            new Keyframe<float>(period, -degrees)));

    /// <summary>Adds an animator playing <paramref name="clip"/> as its only state.</summary>
    public static Animator Animate(Platform.Core.SceneObject obj, AnimationClip clip, bool enabled = true)
    {
        var animator = obj.GetComponent<Animator>() ?? obj.AddComponent<Animator>();
        animator.AddState(clip.Name, clip);
        animator.Enabled = enabled;
        return animator;
    }
}
