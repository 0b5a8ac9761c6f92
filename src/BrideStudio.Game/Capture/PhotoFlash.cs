/*
 * Builds a screen-covering image whose alpha alone is animated. Add gives its Animator a resting
 * state and a flash state; each clip drives SetAlpha through one track, and the image's colour
 * stays white.
 */
using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Capture;

/// <summary>The camera flash: a white glow over the whole screen, clear at rest, with the "FlashAnimation" state.</summary>
internal static class PhotoFlash
{
    public const string IdleState = "Idle";

    public static SceneObject Add(SceneKit kit, Transform canvas)
    {
        // With raycast off, this canvas-wide image does not catch presses meant for the controls
        // beneath it, even while invisible.
        var image = kit.Image(canvas, "Flash", Vector2.Zero, "ui/flash", new Vector2(2600, 1600), Color.White.WithAlpha(0), raycast: false);
        var animator = image.Object.AddComponent<Animator>();
        animator.AddState(IdleState, Clip(IdleState, new Keyframe<float>(0, 0)));
        // Alpha peaks at 0.06, holds near 0.9 until 0.2, then fades out by 0.6, ending where Idle
        // rests.
        animator.AddState(CameraScript.FlashState, Clip(CameraScript.FlashState,
            new Keyframe<float>(0, 0), new Keyframe<float>(0.06f, 1), new Keyframe<float>(0.2f, 0.9f), new Keyframe<float>(0.6f, 0)));
        return image.Object;
    }

    private static AnimationClip Clip(string name, params Keyframe<float>[] alpha) =>
        new AnimationClip(name).Add(new FloatTrack(SetAlpha, alpha));

    private static void SetAlpha(SceneObject obj, float alpha)
    {
        if (obj.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(alpha);
    }
}
