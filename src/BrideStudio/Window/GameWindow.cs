using BrideStudio.Platform.Core;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// The one desktop window of the process: opening and closing it, its size and the 16:9 game view
/// inside it, and borderless full screen. Raylib keeps a single window, so only one may be open.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private static int _open;
    private bool _closed;

    private GameWindow(GameViewLayout layout) => Layout = layout;

    /// <summary>Where the game view sits in the window now.</summary>
    public GameViewLayout Layout { get; private set; }

    /// <summary>The player closed the window (its close button).</summary>
    public bool CloseRequested => !_closed && Raylib.WindowShouldClose();

    /// <summary>False once the window was closed.</summary>
    public bool IsOpen => !_closed;

    /// <summary>Whether the window covers the screen (borderless full screen).</summary>
    public bool IsFullscreen => !_closed && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Whether a window can be opened here: on Linux that needs an X11 or Wayland display.</summary>
    public static bool DisplayAvailable(out string reason)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "no display: DISPLAY is not set (run under Xvfb, e.g. xvfb-run -a, or use --headless)";
            return false;
        }
        reason = "";
        return true;
    }

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> when it cannot be.</summary>
    public static GameWindow Open(WindowOptions options, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!DisplayAvailable(out var reason)) throw new WindowUnavailableException(reason);
        if (Interlocked.CompareExchange(ref _open, 1, 0) != 0)
            throw new InvalidOperationException("A window is open already; Raylib keeps one window per process.");
        using (var display = X11Display.Connect())
        {
            if (display is null)
            {
                Volatile.Write(ref _open, 0);
                throw new WindowUnavailableException(
                    $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' does not answer (is its X server running? or use --headless)");
            }
            RaylibLog.Attach(log);
            var flags = ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(options.Width, options.Height, options.Title);
        }
        if (!Raylib.IsWindowReady())
        {
            Volatile.Write(ref _open, 0);
            throw new WindowUnavailableException("the window could not be opened (see the Raylib lines in the log)");
        }
        // Escape belongs to the game (back buttons), not to Raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        return new GameWindow(GameViewLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
    }

    /// <summary>Reads the window's size; true when the layout changed (a resize or full screen).</summary>
    public bool Refresh()
    {
        if (_closed) return false;
        var layout = GameViewLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (layout == Layout) return false;
        Layout = layout;
        return true;
    }

    /// <summary>Switches between the window and borderless full screen (which keeps the desktop's resolution).</summary>
    public void ToggleFullscreen()
    {
        if (_closed) return;
        Raylib.ToggleBorderlessWindowed();
        Refresh();
    }

    /// <summary>Closes the window; further calls do nothing.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        Raylib.CloseWindow();
        Volatile.Write(ref _open, 0);
    }
}
