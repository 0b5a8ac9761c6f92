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
        log.AddSink(Console.Error);
        var device = new DesktopDevice(new DesktopDeviceSettings(
            DataDirectory: options.DataDir is null ? null : Path.GetFullPath(options.DataDir),
            Reachability: options.Online switch
            {
                true => ReachabilityMode.ForcedOnline,
                false => ReachabilityMode.ForcedOffline,
                null => ReachabilityMode.Machine,
            },
            ScreenWidth: options.Width,
            ScreenHeight: options.Height), log, launch ?? Process.Start);
        var dataDir = device.DataPath;
        var writable = device.StorageProblem is null;
        var owned = new List<IDisposable>();
        if (writable) AddFileSink(log, device.Folder.Resolve(LogFileName), owned);
        if (options.LogPath is { } extra) AddFileSink(log, Path.GetFullPath(extra), owned);
        // One line says it all: the services below then keep quiet about a folder they cannot use.
        if (!writable)
            log.Error($"The data folder '{dataDir}' cannot be written ({device.StorageProblem}); this run writes nothing there: "
                + "changed settings and analytics events are kept in memory only, and photos cannot be saved.");

        var ads = AdSettings(options, dataDir);
        IAnalyticsService analytics = new InMemoryAnalytics();
        if (writable)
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
            Settings: writable ? SettingsStore.Open(dataDir, log) : SettingsStore.OpenReadOnly(dataDir, log),
            Device: device,
            Analytics: analytics,
            AdSettings: ads,
            ErrorPolicy: options.ScriptPath is not null ? ErrorPolicy.Stop : ErrorPolicy.LogAndContinue,
            ImageEncoder: new DesktopImageEncoder()));
        world.Input.ScreenSize = new Vector2(options.Width, options.Height);
        world.Graphics.SortingLayers.Add("Default_Layer");
        device.Vibrated += () => CameraShake.Start(world);
        // Not after the first scene: the start-up has nothing to give back yet.
        world.Scenes.Loaded += _ =>
        {
            if (world.Scenes.LoadCount > 1) NativeHeap.ReleaseAfterSceneChange();
        };

        var session = new GameSession(world);
        session._owned.AddRange(owned);
        // The art workers start now, so the rasteriser's own start-up is paid while the rest is built.
        var pictures = options.Headless ? null : Window.WindowDriver.StartPictures(world);
        if (pictures is not null) session._owned.Add(pictures);
        // The first scene is built before the first frame (in the window, while the window opens), so that frame shows it.
        void BuildFirst()
        {
            game.ResetState();
            game.RegisterScenes(world);
            world.Scenes.Register(TestScene.Name, TestScene.Build);
            var first = options.Scene ?? game.FirstScene;
            if (!world.Scenes.IsRegistered(first))
                throw new CommandLineException($"no scene named '{first}' (scenes: {string.Join(", ", world.Scenes.Names.Select(n => $"\"{n}\""))})");
            world.Scenes.LoadNow(first);
        }
        try
        {
            if (options.Headless)
            {
                BuildFirst();
                session.Driver = new HeadlessDriver(world, options.Fps);
            }
            else session.Driver = Window.WindowDriver.Open(world, options, session._owned, tuneWindow, BuildFirst, pictures);
        }
        catch
        {
            session.Dispose();
            throw;
        }
        return session;
    }

    /// <summary>Default settings, then the data folder's ads.json, then --ads.</summary>
    private static AdNetworkSettings AdSettings(HostOptions options, string dataDir)
    {
        try
        {
            var settings = AdNetworkSettings.LoadFile(Path.Combine(dataDir, "ads.json"), AdNetworkSettings.Default);
            return options.Ads is { } text ? AdNetworkSettings.Parse(text, settings) : settings;
        }
        catch (FormatException e)
        {
            throw new CommandLineException($"ad settings: {e.Message}");
        }
    }

    private static void AddFileSink(GameLog log, string path, List<IDisposable> owned)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            log.AddSink(writer);
            owned.Add(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Cannot write the log file '{path}' ({e.Message}); this run's log is not kept there.");
        }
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
