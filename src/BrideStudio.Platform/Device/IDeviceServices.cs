namespace BrideStudio.Platform.Device;

/// <summary>
/// What the game asks of the device: reachability, links, the application's identifier, the data
/// folder, quitting, vibration, the screen. Paths given to the folder operations must lie inside
/// <see cref="DataPath"/>.
/// </summary>
public interface IDeviceServices
{
    /// <summary>Whether the internet can be reached right now.</summary>
    bool IsInternetReachable { get; }

    /// <summary>Opens a link in the desktop's default handler; addresses that are not http(s) are refused with a warning.</summary>
    void OpenUrl(string url);

    /// <summary>The application's identifier (its package name).</summary>
    string ApplicationId { get; }

    /// <summary>The full path of the folder where the game keeps its data.</summary>
    string DataPath { get; }

    /// <summary>The folder for files the game can make again (thumbnails); it may lie outside <see cref="DataPath"/>.</summary>
    string CachePath { get; }

    /// <summary>
    /// Opens a folder inside the data folder in the desktop's file manager, without a shell; anything
    /// else is refused with a warning.
    /// </summary>
    void OpenFolder(string path);

    /// <summary>Creates a directory (and its parents) inside the data folder.</summary>
    void CreateDirectory(string path);

    /// <summary>Whether a directory inside the data folder exists.</summary>
    bool DirectoryExists(string path);

    /// <summary>
    /// The full paths of the files directly inside <paramref name="directory"/> whose names match
    /// <paramref name="pattern"/> (<c>*</c> stands for any run of characters), in ordinal order.
    /// </summary>
    IReadOnlyList<string> ListFiles(string directory, string pattern);

    /// <summary>Asks the application to end; raises <see cref="QuitRequested"/>.</summary>
    void Quit();

    /// <summary>Vibrates the device once; raises <see cref="Vibrated"/>.</summary>
    void Vibrate();

    /// <summary>Vibrations so far.</summary>
    int VibrationCount { get; }

    /// <summary>Raised on each vibration, so the engine can shake the camera instead.</summary>
    event Action? Vibrated;

    /// <summary>Raised when the game asks to quit.</summary>
    event Action? QuitRequested;

    /// <summary>The screen's width in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>The screen's height in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>The screen's sleep time-out in seconds, or one of <see cref="ScreenSleep"/>.</summary>
    int SleepTimeout { get; set; }
}
