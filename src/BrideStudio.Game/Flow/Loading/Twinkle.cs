/*
 * Builds the looping clip that LoadingSceneBuilder plays on its sparkles and on the bar's glint,
 * each with its own period and starting phase.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Flow.Loading;

/// <summary>The sparkles' looping twinkle: they swell, turn a little and fade in and out.</summary>
public static class Twinkle
{
    public static AnimationClip Clip(float period, float peakScale = 1.15f)
    {
        var small = new Vector3(0.45f, 0.45f, 1);
        var big = new Vector3(peakScale, peakScale, 1);
        // Scale and alpha end where they began, so the loop closes smoothly; the turn jumps from
        // 12 back to -12 while the sparkle is smallest and faintest. With period 1.7 the peak
        // falls at 0.85 s.
        return new AnimationClip("twinkle") { Loop = true }
            .Add(new LocalScaleTrack(
                new Keyframe<Vector3>(0, small),
                new Keyframe<Vector3>(period / 2, big),
                new Keyframe<Vector3>(period, small)))
            .Add(new LocalEulerZTrack(
                new Keyframe<float>(0, -12),
                new Keyframe<float>(period, 12)))
            .Add(new FloatTrack(SetAlpha,
                new Keyframe<float>(0, 0.15f),
                new Keyframe<float>(period / 2, 1),
                new Keyframe<float>(period, 0.15f)));
    }

    /// <summary>
    /// Changes alpha alone, keeping the image's tint; an object without an Image is left as it is.
    /// </summary>
    private static void SetAlpha(SceneObject obj, float alpha)
    {
        if (obj.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(alpha);
    }
}
