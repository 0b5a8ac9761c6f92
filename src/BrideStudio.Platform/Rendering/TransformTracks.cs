using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>Animates the local position.</summary>
public sealed class LocalPositionTrack(params Keyframe<Vector3>[] keys) : KeyframedTrack<Vector3>(keys)
{
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);
    protected override void Write(SceneObject target, Vector3 value) => target.Transform.LocalPosition = value;
}

/// <summary>Animates the local scale.</summary>
public sealed class LocalScaleTrack(params Keyframe<Vector3>[] keys) : KeyframedTrack<Vector3>(keys)
{
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);
    protected override void Write(SceneObject target, Vector3 value) => target.Transform.LocalScale = value;
}

/// <summary>
/// Animates the local rotation about z in degrees, keeping the x and y angles. Degrees are
/// interpolated as numbers, so 0 to 360 turns once round.
/// </summary>
public sealed class LocalEulerZTrack(params Keyframe<float>[] keys) : KeyframedTrack<float>(keys)
{
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    protected override void Write(SceneObject target, float value)
    {
        var t = target.Transform;
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = e with { Z = value };
    }
}
