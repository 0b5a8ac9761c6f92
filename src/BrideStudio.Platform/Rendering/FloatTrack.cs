using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>Animates any number through a setter given the target object (a UI image's fill, a light's strength...).</summary>
public sealed class FloatTrack(Action<SceneObject, float> setter, params Keyframe<float>[] keys) : KeyframedTrack<float>(keys)
{
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;
    protected override void Write(SceneObject target, float value) => setter(target, value);
}
