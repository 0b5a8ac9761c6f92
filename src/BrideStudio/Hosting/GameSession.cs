using System.Diagnostics;
using System.Numerics;
using BrideStudio.Art;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Storage;
using LogLevel = BrideStudio.Platform.Core.LogLevel;

namespace BrideStudio.Hosting;

/// <summary>The world of one run with its services, log files and frame driver, wired from the command line.</summary>
internal sealed class GameSession : IDisposable
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string LogFileName = "log.txt";

    private readonly List<IDisposable> _owned = new();

    private GameSession(World world) => World = world;

    public World World { get; }
    public IFrameDriver Driver { get; private set; } = null!;

    /// <param name="launch">Starts the program that opens a link; the system's when null (tests watch it instead).</param>
    /// <param name="tuneWindow">Changes the window's options before it opens (tests play on a fixed step without vsync).</param>
    public static GameSession Create(HostOptions options, IGameDefinition game, Func<ProcessStartInfo, Process?>? launch = null,
        Func<Window.WindowOptions, Window.WindowOptions>? tuneWindow = null)
    {
        var log = new GameLog();
        // The console shows what needs a look; log.txt keeps every line.
        log.AddSink(Console.Error, options.Verbose ? LogLevel.Info : LogLevel.Warn, "the console");
        // Nothing is made on disk before the command line holds and the window is open.
        var dataDir = options.DataDir is null ? DataFolder.UserDefault() : Path.GetFullPath(options.DataDir);
        CheckAds(options);
        CheckFirstScene(options, game);
        game.BeginWarmUp();
        var window = options.Headless ? default : Window.WindowDriver.OpenFor(options, dataDir, log, tuneWindow);
        try
        {
            return Build(options, game, launch, log, dataDir, window);
        }
        catch
        {
            window.Window?.Dispose();
            throw;
        }
    }

    private static GameSession Build(HostOptions options, IGameDefinition game, Func<ProcessStartInfo, Process?>? launch, GameLog log,
        string dataDir, (Window.GameWindow? Window, Window.WindowOptions? Options) window)
    {
        var device = new DesktopDevice(new DesktopDeviceSettings(
            DataDirectory: dataDir,
            Reachability: options.Online switch
            {
                true => ReachabilityMode.ForcedOnline,
                false => ReachabilityMode.ForcedOffline,
                null => ReachabilityMode.Machine,
            },
            ScreenWidth: options.Width,
            ScreenHeight: options.Height), log, launch ?? Process.Start);
        var owned = new List<IDisposable>();
        var (folderLock, heldBy, lockProblem) = TakeFolder(device, options);
        // Released last, once the settings and events of the run are written.
        if (folderLock is not null) owned.Add(folderLock);
        // The art workers start now, so the rasteriser's own first use is paid while the rest is built.
        var pictures = window.Options is { } art ? new RasterTileCache(AssetFolders.Art, art.PictureCacheFolder, log) : null;
        if (pictures is not null) owned.Add(pictures);
        var writable = device.StorageProblem is null && heldBy is null;
        // The lines written while the window opened (Raylib's) belong in the files too.
        if (writable) AddDataLog(log, device.Folder, owned);
        if (options.LogPath is { } extra && extra != HostOptions.ConsoleLog) AddFileSink(log, extra, null, owned);
        // One line says it all: the services below then keep quiet about a folder they cannot use.
        if (device.StorageProblem is not null)
            log.Error($"The data folder '{dataDir}' cannot be written ({device.StorageProblem}); this run writes nothing there: "
                + "changed settings and analytics events are kept in memory only, and photos cannot be saved.");
        else if (heldBy is not null)
            log.Error($"The data folder '{dataDir}' is in use by {heldBy}; this copy saves nothing there, so the other copy's unlocks and settings stay as they are: "
                + "changed settings and analytics events are kept in memory only (photos are still saved, each under a free name).");
        else if (lockProblem is not null)
            log.Warn($"Could not take the data folder '{dataDir}' for this copy of the game ({lockProblem}); a second copy started on it would not be stopped.");

        var ads = AdSettings(options, dataDir, log);
        IAnalyticsService analytics = new InMemoryAnalytics();
        if (device.Folder.LinkLeadingOutside(FileAnalyticsService.FolderName) is { } analyticsTarget)
            log.Error($"The analytics folder '{device.Folder.Resolve(FileAnalyticsService.FolderName)}' is a link to '{analyticsTarget}', outside the data folder; "
                + "nothing is written through it: this run's analytics events are kept in memory only.");
        else if (writable)
        {
            var fileAnalytics = new FileAnalyticsService(AnalyticsSettings.FromDataFolder(dataDir, log), log);
            owned.Add(fileAnalytics);
            analytics = fileAnalytics;
        }
        var audio = options.Headless ? null : Window.RaylibAudioOutput.Open(log);
        if (audio is IDisposable disposableAudio) owned.Add(disposableAudio);
        var world = new World(new WorldServices(
            Seed: options.Seed,
            AudioOutput: audio,
            Log: log,
            Settings: writable ? SettingsStore.Open(dataDir, log) : SettingsStore.OpenReadOnly(dataDir, log, heldBy is null ? "the data folder cannot be written" : "another copy of the game holds the data folder"),
            Device: device,
            Analytics: analytics,
            AdSettings: ads,
            ErrorPolicy: options.ScriptPath is not null ? ErrorPolicy.Stop : ErrorPolicy.LogAndContinue,
            ImageEncoder: new DesktopImageEncoder(),
            ImageDecoder: new DesktopImageDecoder(),
            StillRenderer: new SkiaStillRenderer(AssetFolders.Art, log)));
        world.Input.ScreenSize = new Vector2(options.Width, options.Height);
        if (heldBy is not null) FolderInUseNotice.Show(world);
        world.Graphics.SortingLayers.Add("Default_Layer");
        device.Vibrated += () => CameraShake.Start(world);
        // Not after the first scene: the start-up has nothing to give back yet.
        world.Scenes.Loaded += _ =>
        {
            if (world.Scenes.LoadCount > 1) NativeHeap.ReleaseAfterSceneChange();
        };

        var session = new GameSession(world);
        session._owned.AddRange(owned);
        game.ResetState();
        RegisterScenes(world, game);
        // Built before the first frame, so that frame shows it.
        world.Scenes.LoadNow(options.Scene ?? game.FirstScene);
        if (window is { Window: { } open, Options: { } windowOptions })
        {
            var driver = new Window.WindowDriver(world, open, windowOptions, pictures);
            session._owned.Add(driver);
            session.Driver = driver;
        }
        else
        {
            session.Driver = new HeadlessDriver(world, options.Fps);
        }
        return session;
    }

    private static void RegisterScenes(World world, IGameDefinition game)
    {
        game.RegisterScenes(world);
        world.Scenes.Register(TestScene.Name, TestScene.Build);
    }

    /// <summary>Refuses a --scene the game does not have, on a world of its own that touches no disk.</summary>
    private static void CheckFirstScene(HostOptions options, IGameDefinition game)
    {
        if (options.Scene is not { } first) return;
        var scratch = new World();
        RegisterScenes(scratch, game);
        if (!scratch.Scenes.IsRegistered(first))
            throw new CommandLineException($"no scene named '{first}' (scenes: {string.Join(", ", scratch.Scenes.Names.Select(n => $"\"{n}\""))})");
    }

    /// <summary>
    /// Takes the data folder for this copy. Held by another copy, an automated run stops (it would
    /// check a folder that is not its own), and a player's run goes on without saving.
    /// </summary>
    private static (DataFolderLock? Lock, string? HeldBy, string? Problem) TakeFolder(DesktopDevice device, HostOptions options)
    {
        if (device.StorageProblem is not null) return (null, null, null);
        var folderLock = DataFolderLock.TryTake(device.DataPath, out var heldBy, out var problem);
        if (heldBy is not null && options.ScriptPath is not null)
            throw new DataFolderInUseException($"the data folder '{device.DataPath}' is in use by {heldBy}; an automated run needs a data folder of its own (--data-dir DIR)");
        return (folderLock, heldBy, problem);
    }

    /// <summary>Refuses a bad --ads before anything is read or made: it is the user's own input, unlike a damaged ads.json.</summary>
    private static void CheckAds(HostOptions options)
    {
        try
        {
            if (options.Ads is { } text) AdNetworkSettings.Parse(text);
        }
        catch (FormatException e)
        {
            throw new CommandLineException($"ad settings: {e.Message}");
        }
    }

    /// <summary>Default settings, then the data folder's ads.json (set aside when damaged), then --ads (checked already).</summary>
    private static AdNetworkSettings AdSettings(HostOptions options, string dataDir, GameLog log)
    {
        var settings = AdNetworkSettings.LoadFile(Path.Combine(dataDir, "ads.json"), log, AdNetworkSettings.Default);
        return options.Ads is { } text ? AdNetworkSettings.Parse(text, settings) : settings;
    }

    /// <summary>The most log.txt grows to before it is rotated into log.txt.1.</summary>
    public const long LogRotationBytes = 512 * 1024;

    private static void AddDataLog(GameLog log, DataFolder folder, List<IDisposable> owned)
    {
        var path = folder.Resolve(LogFileName);
        if (folder.LinkLeadingOutside(LogFileName) is { } target)
        {
            log.Warn($"The log file '{path}' is a link to '{target}', outside the data folder; nothing is written through it, so this run's log is not kept there.");
            return;
        }
        AddFileSink(log, path, LogRotationBytes, owned);
    }

    private static void AddFileSink(GameLog log, string path, long? rotateAt, List<IDisposable> owned)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException)
        {
            log.Warn($"Cannot write the log file '{path}' ({e.Message}); this run's log is not kept there.");
            return;
        }
        if (LogFile.TryOpen(full, rotateAt, out var error) is not { } file)
        {
            log.Warn($"Cannot write the log file '{full}' ({error}); this run's log is not kept there.");
            return;
        }
        log.AddSink(file, LogLevel.Info, $"'{full}'", withEarlierLines: true);
        owned.Add(file);
    }

    /// <summary>Whether the run sent an analytics event NAME with KEY = VALUE.</summary>
    public bool EventWasSent(string name, string key, string value) =>
        World.Analytics.Events.Any(e => e.Name == name && e.HasParameter(key, value));

    public void Dispose()
    {
        // A photo still being written is the player's; give it time to land before closing.
        if (!World.Background.WaitAll(TimeSpan.FromSeconds(5)))
            World.Log.Warn("Closing while background work (a photo being saved) has not finished");
        World.Log.Info("Bride Studio closed");
        // Last made, first closed: the window and audio go before the log files they write to.
        for (var i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
        _owned.Clear();
    }
}
