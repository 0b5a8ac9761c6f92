using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>The immediate-mode GUI pass: behaviours draw over the screen from <see cref="Behaviour.OnGui"/>.</summary>
public sealed class ImmediateGui
{
    private readonly World _world;

    internal ImmediateGui(World world) => _world = world;

    internal void RunPasses()
    {
        _world.Lifecycle.RunGui(this);
        _world.Lifecycle.RunGui(this);
    }
}
