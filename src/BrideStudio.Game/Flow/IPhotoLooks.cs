namespace BrideStudio.Game.Flow;

/// <summary>
/// What the gallery asks of the looks kept inside photos; the side that writes and wears looks answers it.
/// </summary>
public interface IPhotoLooks
{
    /// <summary>Whether the photo carries a look that can be worn again.</summary>
    bool HasLook(string photoPath);

    /// <summary>
    /// Opens the dress-up scene of the photo's bride wearing its look. Returns null when it opened, or
    /// the message to show the player when it could not (nothing is changed then).
    /// </summary>
    string? WearAgain(string photoPath);

    /// <summary>Starts rendering the photo's look again at 3840 × 2160, off the main thread.</summary>
    IExportBigJob ExportBig(string photoPath);
}
