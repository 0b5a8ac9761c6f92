using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests;

/// <summary>
/// The one way a test makes a game world, as the host does: the game's class-level state back to its
/// start values, a world over the given services, bound as the running world, and (when a game is
/// given) the game's scenes registered.
/// </summary>
internal static class GameWorlds
{
    public static World New(WorldServices? services = null, BrideStudioGame? withScenesOf = null)
    {
        var game = withScenesOf ?? new BrideStudioGame();
        game.ResetState();
        var world = new World(services);
        if (withScenesOf is null) GameContext.Bind(world);
        else game.RegisterScenes(world);
        return world;
    }
}
