/*
 * Feeds interpolated keyframe values into the tint of the target's SpriteRenderer, which is looked
 * up on each write, so a target without one is skipped silently.
 */
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>Animates the colour of the target's sprite renderer.</summary>
public sealed class SpriteColorTrack(params Keyframe<Color>[] keys) : KeyframedTrack<Color>(keys)
{
    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);

    protected override void Write(SceneObject target, Color value)
    {
        if (target.GetComponent<SpriteRenderer>() is { } r) r.Color = value;
    }
}

/// <summary>Animates only the alpha of the target's sprite renderer.</summary>
public sealed class SpriteAlphaTrack(params Keyframe<float>[] keys) : KeyframedTrack<float>(keys)
{
    /// <summary>
    /// Linear and unclamped here: from 1 to 0.2 at t = 0.25 gives 0.8.
    /// </summary>
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    protected override void Write(SceneObject target, float value)
    {
        // Starts from the renderer's current colour, so red, green and blue set elsewhere survive.
        if (target.GetComponent<SpriteRenderer>() is { } r) r.Color = r.Color.WithAlpha(value);
    }
}
