using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tweening;

/// <summary>Runs the world's tweens.</summary>
public sealed class TweenEngine
{
    private readonly World _world;

    internal TweenEngine(World world) => _world = world;

    internal void Advance() { }

    internal void DropDestroyedTargets() { }
}
