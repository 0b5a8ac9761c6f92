namespace BrideStudio.Window;

/// <summary>How the desktop window is opened.</summary>
/// <param name="Width">Window width in pixels.</param>
/// <param name="Height">Window height in pixels.</param>
/// <param name="Title">The title bar's text.</param>
/// <param name="VSync">Wait for the display's refresh when presenting a frame.</param>
/// <param name="MaxFps">Frames per second the loop never exceeds (where vsync does not hold it back, e.g. under Xvfb); 0 for no cap.</param>
/// <param name="Hidden">Open the window hidden (measurements that need no one to see them).</param>
/// <param name="PictureCacheFolder">Where rasterised art is kept between runs; null keeps it in memory only.</param>
/// <param name="FixedStep">Seconds of game time each frame advances whatever the real time; 0 follows the real frame time. With vsync and the cap off, the window then plays faster than real time, frame for frame as a steady display would.</param>
/// <param name="Placement">Where the window opens, moved onto the monitors there are; null: at Width x Height where the desktop puts it.</param>
/// <param name="RememberPlacement">Keep where the window is, when it closes, in the world's stored settings for the next start.</param>
public sealed record WindowOptions(
    int Width = 1280,
    int Height = 720,
    string Title = "Bride Studio",
    bool VSync = true,
    int MaxFps = 60,
    bool Hidden = false,
    string? PictureCacheFolder = null,
    float FixedStep = 0,
    WindowPlacement? Placement = null,
    bool RememberPlacement = false);
