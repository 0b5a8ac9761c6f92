using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>
/// The running world, for the game's class-level operations (loading a scene by number, reporting an
/// event) that callers reach without an object at hand.
/// </summary>
public static class GameContext
{
    private static World? _world;

    public static World World => _world ?? throw new InvalidOperationException("the game is not running");

    public static bool IsBound => _world is not null;

    public static void Bind(World world) => _world = world;

    /// <summary>The run's ad manager once the first scene has made it; the ad manager's own <c>instance</c> is kept here.</summary>
    public static IAdManager? AdManager { get; internal set; }

    internal static void ResetStatics()
    {
        _world = null;
        AdManager = null;
    }
}
