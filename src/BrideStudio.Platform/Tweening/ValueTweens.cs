/*
 * Supplies the value-specific half of a tween: Tween.Advance calls Begin once after the delay,
 * Apply with each eased fraction and Finish at the end. The start is read in Begin, not at
 * construction, so a delayed tween starts from whatever the value is by then. With a zero duration
 * Apply is skipped and Finish follows Begin directly.
 */
using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tweening;

/// <summary>A float read and written through accessors.</summary>
internal sealed class FloatTween(SceneObject target, Func<float> get, Action<float> set, float to, float duration, Ease ease)
    : Tween(target, duration, ease)
{
    private float _from;

    private protected override void Begin() => _from = get();
    /// <summary>
    /// A fraction outside 0..1 is not clamped: from 10 to 20, an e of 1.1 sets 21.
    /// </summary>
    private protected override void Apply(float e) => set(_from + (to - _from) * e);
    /// <summary>
    /// Sets the target itself, so no rounding from the interpolation remains.
    /// </summary>
    private protected override void Finish() => set(to);
}

/// <summary>A vector read and written through accessors.</summary>
internal sealed class Vector3Tween(SceneObject target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, Ease ease)
    : Tween(target, duration, ease)
{
    private Vector3 _from;

    private protected override void Begin() => _from = get();
    private protected override void Apply(float e) => set(_from + (to - _from) * e);
    private protected override void Finish() => set(to);
}

/// <summary>A colour read and written through accessors, channel by channel.</summary>
internal sealed class ColorTween(SceneObject target, Func<Color> get, Action<Color> set, Color to, float duration, Ease ease)
    : Tween(target, duration, ease)
{
    private Color _from;

    private protected override void Begin() => _from = get();
    private protected override void Apply(float e) => set(Color.Lerp(_from, to, e));
    private protected override void Finish() => set(to);
}

/// <summary>A rotation turned the shortest way (spherical interpolation of quaternions).</summary>
internal sealed class RotationTween(SceneObject target, Quaternion to, bool local, float duration, Ease ease)
    : Tween(target, duration, ease)
{
    private Quaternion _from;

    private protected override void Begin() => _from = local ? Target.Transform.LocalRotation : Target.Transform.Rotation;
    /// <summary>
    /// Slerp flips one end when the dot product is negative, which gives the shorter turn;
    /// normalizing keeps rounding error out of the stored rotation.
    /// </summary>
    private protected override void Apply(float e) => Set(Quaternion.Normalize(Quaternion.Slerp(_from, to, e)));
    private protected override void Finish() => Set(to);

    /// <summary>
    /// Must write the same space that Begin read, or the object would jump under a rotated parent.
    /// </summary>
    private void Set(Quaternion q)
    {
        if (local) Target.Transform.LocalRotation = q;
        else Target.Transform.Rotation = q;
    }
}
