using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>A short shake of the main camera: what a desktop does in place of vibrating.</summary>
public sealed class CameraShake : Behaviour
{
    private const float Duration = 0.3f;
    private const float Amplitude = 0.08f;
    private float _left;

    /// <summary>Shakes the main camera, or does nothing when there is none.</summary>
    public static void Start(World world)
    {
        var camera = Camera.Main(world);
        if (camera is null) return;
        var shake = camera.Object.GetComponent<CameraShake>() ?? camera.Object.AddComponent<CameraShake>();
        shake._left = Duration;
    }

    protected internal override void Update()
    {
        var camera = Object.GetComponent<Camera>();
        if (camera is null) return;
        if (_left <= 0)
        {
            camera.ShakeOffset = Vector2.Zero;
            return;
        }
        _left -= Time.UnscaledDeltaTime;
        var strength = Amplitude * Math.Max(0, _left / Duration);
        camera.ShakeOffset = new Vector2(World.Random.Range(-strength, strength), World.Random.Range(-strength, strength));
    }
}
