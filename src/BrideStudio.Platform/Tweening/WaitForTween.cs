using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tweening;

/// <summary>A timed routine's wait until a tween has completed, been cancelled or been dropped.</summary>
public sealed class WaitForTween(Tween tween) : WaitInstruction
{
    internal override bool IsOver(Clock clock) => !tween.IsRunning;
}
