using System.Globalization;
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
    private WindowPlacement _windowed;
    private WindowIcon? _icon;
    private GameLog? _log;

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
        WindowIcon icon;
        using (var display = X11Display.Connect())
        {
            if (display is null)
            {
                Volatile.Write(ref _open, 0);
                throw new WindowUnavailableException(
                    $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' does not answer (is its X server running? or use --headless)");
            }
            if (!display.HasOpenGl)
            {
                Volatile.Write(ref _open, 0);
                throw new WindowUnavailableException(
                    $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' offers no OpenGL (no GLX extension; or use --headless)");
            }
            icon = WindowIcon.Start();
            RaylibLog.Attach(log);
            var flags = ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
            Raylib.SetConfigFlags(flags);
            WindowClass.Prepare();
            // A remembered size is applied once the monitors are known: it may not fit them.
            Raylib.InitWindow(options.Width, options.Height, options.Title);
        }
        if (!Raylib.IsWindowReady())
        {
            Volatile.Write(ref _open, 0);
            throw new WindowUnavailableException("the window could not be opened (see the Raylib lines in the log)");
        }
        // Escape belongs to the game (back buttons), not to Raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        var window = new GameWindow(GameViewLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            _windowed = ReadWindowed(),
            _icon = icon,
            _log = log,
        };
        var monitors = Monitors();
        if (options.Placement is { } wanted) window.Place(wanted.FitTo(monitors));
        var now = window.Placement;
        var screens = string.Join("; ", monitors.Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.Width} x {m.Height} at {m.X}, {m.Y}")));
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Window {now.Width} x {now.Height} at {now.X}, {now.Y}{(now.Fullscreen ? ", full screen" : "")}; screens: {screens}"));
        return window;
    }

    /// <summary>
    /// Where the window is now, for the next start: while in full screen, the size and position
    /// it had before, which leaving full screen gives back.
    /// </summary>
    public WindowPlacement Placement
    {
        get
        {
            if (_closed) return _windowed;
            if (!IsFullscreen) _windowed = ReadWindowed();
            return _windowed with { Fullscreen = IsFullscreen };
        }
    }

    /// <summary>The monitors there are now, in the desktop's coordinates.</summary>
    public static IReadOnlyList<ScreenArea> Monitors()
    {
        var count = Raylib.GetMonitorCount();
        var monitors = new List<ScreenArea>(count);
        for (var i = 0; i < count; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    private void Place(WindowPlacement placement)
    {
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        // What was asked, not read back: the window system may apply it only a few events later.
        _windowed = placement with { Fullscreen = false };
        if (placement.Fullscreen) Raylib.ToggleBorderlessWindowed();
        Refresh();
    }

    private static WindowPlacement ReadWindowed()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    /// <summary>The icon was set (a few frames after opening), or found missing and said so.</summary>
    public bool IconSettled => _icon is null;

    /// <summary>Reads the window's size; true when the layout changed (a resize or full screen). Sets the icon once it is drawn.</summary>
    public bool Refresh()
    {
        if (_closed) return false;
        if (_icon is not null && _icon.TryApply(_log!)) _icon = null;
        var layout = GameViewLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (layout == Layout) return false;
        Layout = layout;
        return true;
    }

    /// <summary>Switches between the window and borderless full screen (which keeps the desktop's resolution).</summary>
    public void ToggleFullscreen()
    {
        if (_closed) return;
        if (!IsFullscreen) _windowed = ReadWindowed();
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
