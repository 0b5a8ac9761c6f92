using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>Turns pointer presses into control events.</summary>
public sealed class EventSystem
{
    private readonly World _world;

    internal EventSystem(World world) => _world = world;

    internal void ProcessInput() { }
}
