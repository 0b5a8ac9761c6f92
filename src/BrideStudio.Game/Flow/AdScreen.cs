using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>What the advertising SDK puts on the screen, for the parts of the game that must yield to it.</summary>
public static class AdScreen
{
    /// <summary>Whether a full-screen ad covers the game now.</summary>
    public static bool IsFullScreenOpen(World world) => world.Ads.IsFullScreenOpen;
}
