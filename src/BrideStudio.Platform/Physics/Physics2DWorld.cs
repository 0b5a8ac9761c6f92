using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Physics;

/// <summary>Evaluates 2D contacts once per frame.</summary>
public sealed class Physics2DWorld
{
    private readonly World _world;

    internal Physics2DWorld(World world) => _world = world;

    internal void Step() { }

    internal void ForgetDestroyed() { }
}
