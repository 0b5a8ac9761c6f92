namespace BrideStudio.Game.Flow;

/// <summary>An export of a look at a large size, rendering off the main thread; polled each frame.</summary>
public interface IExportBigJob
{
    /// <summary>From 0 to 1 while it renders.</summary>
    float Progress { get; }

    bool IsDone { get; }

    /// <summary>Where the new photo was saved, once done and saved.</summary>
    string? SavedPath { get; }

    /// <summary>The message for the player, once done and failed.</summary>
    string? Error { get; }
}
