using System.Diagnostics;
using System.Globalization;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Input;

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
    private bool _closed;
    private bool _sharpLogged;

    /// <summary>Opens the window for <paramref name="world"/>; throws <see cref="WindowUnavailableException"/> when there is no display.</summary>
    /// <param name="pictures">The art cache to draw from; null makes one over the assets' art folder.</param>
    /// <param name="buildWorld">
    /// Builds the world's first scene while the window opens (the window and GL context take a
    /// few hundred milliseconds); the art of its first frame is then asked for at once, so the
    /// first frame drawn shows the scene with its art. Its errors come out of this constructor.
    /// </param>
    public WindowDriver(World world, WindowOptions options, PictureCache? pictures = null, Action? buildWorld = null)
    {
        World = world;
        _ownsPictures = pictures is null;
        Pictures = pictures ?? new PictureCache(AssetFolders.Art, options.PictureCacheFolder, world.Log);
        // The renderer touches no GL until it draws, so the first frame's art can be asked for before the window is up.
        Renderer = new RaylibRenderer(Pictures, world.Log, GameViewLayout.For(options.Width, options.Height));
        var built = Task.Run(() =>
        {
            buildWorld?.Invoke();
            Renderer.RequestFirstFrameArt(world);
        });
        try
        {
            _window = GameWindow.Open(options, world.Log);
        }
        catch
        {
            Abandon(built);
            throw;
        }
        try
        {
            built.GetAwaiter().GetResult();
        }
        catch
        {
            _window.Dispose();
            Abandon(built);
            throw;
        }
        // With vsync the display paces the loop; the cap only stops a virtual display from spinning.
        var refresh = Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());
        _pacer = new FramePacer(options.VSync && options.MaxFps > 0 ? Math.Max(options.MaxFps, refresh) : options.MaxFps);
        _fixedStep = options.FixedStep;
        world.Renderer = Renderer;
        ApplyLayout();
    }

    /// <summary>
    /// The window for a run of the game from its command line: --size, a picture cache in the
    /// data folder's cache/; the driver is added to <paramref name="owned"/> so the run closes it.
    /// Without a display this is a command-line error that points at --headless.
    /// </summary>
    /// <param name="tune">Changes the window's options before it opens (tests turn vsync off and step a fixed time).</param>
    /// <param name="buildWorld">Builds the first scene while the window opens (see the constructor).</param>
    /// <param name="pictures">The art cache, started early with <see cref="StartPictures"/>; null makes one.</param>
    public static WindowDriver Open(World world, HostOptions options, ICollection<IDisposable>? owned = null, Func<WindowOptions, WindowOptions>? tune = null,
        Action? buildWorld = null, PictureCache? pictures = null)
    {
        WindowDriver driver;
        try
        {
            var window = new WindowOptions(
                Width: options.Width,
                Height: options.Height,
                PictureCacheFolder: PictureCacheFolder(world));
            driver = new WindowDriver(world, tune is null ? window : tune(window), pictures, buildWorld);
        }
        catch (WindowUnavailableException e)
        {
            throw new CommandLineException($"cannot open the window: {e.Message}");
        }
        owned?.Add(driver);
        return driver;
    }

    /// <summary>The art cache of a run of the game, in the data folder's cache/, its workers started at once.</summary>
    public static PictureCache StartPictures(World world) => new(AssetFolders.Art, PictureCacheFolder(world), world.Log);

    private static string PictureCacheFolder(World world) => Path.Combine(world.Device.DataPath, "cache");

    /// <inheritdoc />
    public World World { get; }
    /// <summary>The world's render backend while the window is open.</summary>
    public RaylibRenderer Renderer { get; }
    /// <summary>The art cache the renderer draws from.</summary>
    public PictureCache Pictures { get; }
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
        if (ReferenceEquals(World.Renderer, Renderer)) World.Renderer = new Platform.Rendering.NullRenderer();
        Renderer.Dispose();
        if (_ownsPictures) Pictures.Dispose();
        _window.Dispose();
    }

    /// <summary>Waits for the start-up work to end and frees what the driver made, after a failed open.</summary>
    private void Abandon(Task built)
    {
        try { built.Wait(); }
        catch (AggregateException) { /* the open's own error is the one to report */ }
        Renderer.Dispose();
        if (_ownsPictures) Pictures.Dispose();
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
