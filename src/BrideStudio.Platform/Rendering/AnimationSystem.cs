using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>Advances animators and particle effects once per frame, after the updates.</summary>
public sealed class AnimationSystem
{
    private readonly World _world;

    internal AnimationSystem(World world) => _world = world;

    internal void Advance() { }
}
