using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;

namespace BrideStudio.Game;

/// <summary>The game as the host sees it: its scenes, where it starts, and its class-level state.</summary>
public sealed class BrideStudioGame : IGameDefinition
{
    public string FirstScene => SceneNames.MainMenu;

    public void RegisterScenes(World world)
    {
    }

    public void ResetState()
    {
    }
}
