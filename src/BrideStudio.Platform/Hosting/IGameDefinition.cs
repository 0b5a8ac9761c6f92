using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Hosting;

/// <summary>What a game gives the host: its scenes, its first scene and a reset of its class-level state.</summary>
public interface IGameDefinition
{
    /// <summary>The scene a run starts in.</summary>
    string FirstScene { get; }

    /// <summary>Registers every scene of the game with the world.</summary>
    void RegisterScenes(World world);

    /// <summary>Puts the game's class-level state back to its values at application start.</summary>
    void ResetState();

    /// <summary>
    /// Starts, off the main thread, work the first scene will need that reads and writes nothing
    /// outside the process; the host calls it before it opens the window, so the two overlap.
    /// </summary>
    void BeginWarmUp() { }
}
