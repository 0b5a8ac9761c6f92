using System.Diagnostics;
using System.Globalization;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Window;

/// <summary>
/// Runs a world in the desktop window: each step reads the window's input, steps the world by
/// the real frame time (or <see cref="WindowOptions.FixedStep"/>) and draws the frame. F11 (from the keyboard or a script) toggles borderless
/// full screen; the window's close button or the game's quit ends the run and closes the window.
/// </summary>
public sealed class WindowDriver : IFrameDriver, IDisposable
{
    private readonly GameWindow _window;
    private readonly WindowInput _input = new();
    private readonly FramePacer _pacer;
    private readonly float _fixedStep;
    private readonly bool _ownsPictures;
    private readonly RememberedWindow? _remembered;
    private bool _closed;
    private bool _sharpLogged;

    /// <summary>Opens the window for <paramref name="world"/>; throws <see cref="WindowUnavailableException"/> when there is no display.</summary>
    /// <param name="pictures">The art cache to draw from; null makes one over the assets' art folder.</param>
    public WindowDriver(World world, WindowOptions options, RasterTileCache? pictures = null)
        : this(world, GameWindow.Open(options, world.Log), options, pictures)
    {
    }

    /// <summary>Runs <paramref name="world"/> in a window opened already, which the driver then owns.</summary>
    public WindowDriver(World world, GameWindow window, WindowOptions options, RasterTileCache? pictures = null)
    {
        World = world;
        _window = window;
        // With vsync the display paces the loop; the cap only stops a virtual display from spinning.
        var refresh = Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());
        _pacer = new FramePacer(options.VSync && options.MaxFps > 0 ? Math.Max(options.MaxFps, refresh) : options.MaxFps);
        _fixedStep = options.FixedStep;
        if (options.RememberPlacement) _remembered = new RememberedWindow(world.Settings);
        _ownsPictures = pictures is null;
        Pictures = pictures ?? new RasterTileCache(AssetFolders.Art, options.PictureCacheFolder, world.Log);
        Renderer = new RaylibRenderer(Pictures, world.Log, _window.Layout);
        // Asked for now, the first frame's art is being made while the frame's own step runs.
        Renderer.RequestFirstFrameArt(world);
        world.Renderer = Renderer;
        ApplyLayout();
    }

    /// <summary>
    /// The window for a run of the game from its command line: where the last run left it (unless
    /// --size is given), a picture cache in the desktop's cache folder (in the data folder's cache/
    /// with --data-dir), remembered where it is when it closes. It opens before the run makes
    /// anything on disk, so a missing display leaves no data folder behind; without one this is a
    /// command-line error that points at --headless.
    /// </summary>
    /// <param name="tune">Changes the window's options before it opens (tests turn vsync off and step a fixed time).</param>
    public static (GameWindow Window, WindowOptions Options) OpenFor(HostOptions options, string dataDir, GameLog log, Func<WindowOptions, WindowOptions>? tune = null)
    {
        var window = new WindowOptions(
            Width: options.Width,
            Height: options.Height,
            PictureCacheFolder: options.DataDir is null ? DataFolder.UserCacheDefault() : Path.Combine(dataDir, "cache"),
            // Read only, and quietly: the run opens the settings for good (and reports damage) once the window is up.
            Placement: options.SizeGiven ? null : new RememberedWindow(SettingsStore.OpenReadOnly(dataDir, new GameLog())).Load(),
            RememberPlacement: true);
        if (tune is not null) window = tune(window);
        try
        {
            return (GameWindow.Open(window, log), window);
        }
        catch (WindowUnavailableException e)
        {
            throw new CommandLineException($"cannot open the window: {e.Message}");
        }
    }

    /// <inheritdoc />
    public World World { get; }
    /// <summary>The world's render backend while the window is open.</summary>
    public RaylibRenderer Renderer { get; }
    /// <summary>The art cache the renderer draws from.</summary>
    public RasterTileCache Pictures { get; }
    /// <summary>The desktop window.</summary>
    public GameWindow Window => _window;

    /// <inheritdoc />
    public bool IsRunning => !_closed && !World.QuitRequested && !_window.CloseRequested;

    /// <summary>One frame: input, the world stepped by the frame time, the frame drawn; F11 toggles full screen.</summary>
    public void Step()
    {
        if (_closed) return;
        var real = _pacer.BeginFrame();
        var delta = _fixedStep > 0 ? _fixedStep : real;
        if (_window.Refresh()) ApplyLayout();
        _input.Poll(World.Input, _window.Layout);
        if (World.Input.KeyPressed(Key.F11))
        {
            _window.ToggleFullscreen();
            ApplyLayout();
        }
        World.Step(delta);
        if (Renderer.FramesDrawn == 1) LogSinceStart("First frame drawn");
        if (!_sharpLogged && Renderer.LastFrameSharp)
        {
            _sharpLogged = true;
            LogSinceStart("Art sharp");
        }
        if (!IsRunning) Dispose();
    }

    /// <summary>Writes the game view (without the bars) as PNG, creating the folder, once its art is sharp.</summary>
    public bool TrySaveScreenshot(string path, out string reason)
    {
        if (_closed || Renderer.FramesDrawn == 0)
        {
            reason = _closed ? "the window is closed" : "no frame was drawn yet";
            return false;
        }
        try
        {
            PngCodec.WritePng(Renderer.CaptureLastFrame(), path);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            reason = $"cannot write {path}: {e.Message}";
            return false;
        }
    }

    /// <summary>Closes the window and frees what it held; further steps do nothing.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _remembered?.Save(_window.Placement);
        if (ReferenceEquals(World.Renderer, Renderer)) World.Renderer = new Platform.Rendering.NullRenderer();
        Renderer.Dispose();
        if (_ownsPictures) Pictures.Dispose();
        _window.Dispose();
    }

    private void ApplyLayout()
    {
        var layout = _window.Layout;
        Renderer.Layout = layout;
        // A minimised window keeps the last size, so the game's layout does not collapse.
        if (layout.HasArea) World.Input.ScreenSize = layout.ViewSize;
    }

    private void LogSinceStart(string what)
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        World.Log.Info(string.Create(CultureInfo.InvariantCulture, $"{what} {since.TotalSeconds:0.000} s after process start"));
    }
}
