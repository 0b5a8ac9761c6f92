using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Kit;

/// <summary>
/// The start-up of a behaviour that lives once for the whole run and is kept across scene changes
/// (the ad manager, its overlay): the copy a scene makes when it is loaded again removes itself, and
/// the first one keeps everything it holds.
/// </summary>
public static class KeptAcrossScenes
{
    /// <summary>
    /// Keeps <paramref name="self"/>'s object across scenes; false, with the copy switched off and
    /// removed, when <paramref name="current"/> is another live one.
    /// </summary>
    public static bool Claim<T>(T self, T? current) where T : Behaviour
    {
        self.World.Scenes.KeepAcrossScenes(self.Object);
        if (current is { IsDestroyed: false } existing && existing != self)
        {
            self.Enabled = false;
            self.World.Destroy(self.Object);
            return false;
        }
        return true;
    }
}
