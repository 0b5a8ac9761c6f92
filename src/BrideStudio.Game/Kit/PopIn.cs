using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Tweening;

namespace BrideStudio.Game.Kit;

/// <summary>A window that springs open to its own size each time it is shown; in real time, since pausing windows stop game time.</summary>
public sealed class PopIn : Behaviour
{
    public float from = 0.8f;
    public float seconds = 0.22f;
    private Vector3 size = Vector3.One;

    protected override void Awake() => size = Transform.LocalScale;

    protected override void OnEnable()
    {
        World.Tweens.StopFor(Object);
        Transform.LocalScale = size * from;
        World.Tweens.ScaleTo(Object, size, seconds).SetEase(Ease.OutBack).SetRealTime();
    }
}
