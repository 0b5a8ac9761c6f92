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
        if (writable) AddDataLog(log, device.Folder, owned);
        if (options.LogPath is { } extra && extra != HostOptions.ConsoleLog) AddFileSink(log, extra, null, owned);
        // One line says it all: the services below then keep quiet about a folder they cannot use.
        if (!writable)
            log.Error($"The data folder '{dataDir}' cannot be written ({device.StorageProblem}); this run writes nothing there: "
                + "changed settings and analytics events are kept in memory only, and photos cannot be saved.");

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
            Settings: writable ? SettingsStore.Open(dataDir, log) : SettingsStore.OpenReadOnly(dataDir, log),
            Device: device,
            Analytics: analytics,
            AdSettings: ads,
            ErrorPolicy: options.ScriptPath is not null ? ErrorPolicy.Stop : ErrorPolicy.LogAndContinue,
            ImageEncoder: new DesktopImageEncoder()));
        world.Input.ScreenSize = new Vector2(options.Width, options.Height);
        world.Graphics.SortingLayers.Add("Default_Layer");
        device.Vibrated += () => CameraShake.Start(world);

        var session = new GameSession(world);
        session._owned.AddRange(owned);
        game.ResetState();
        game.RegisterScenes(world);
        world.Scenes.Register(TestScene.Name, TestScene.Build);
        var first = options.Scene ?? game.FirstScene;
        if (!world.Scenes.IsRegistered(first))
        {
            session.Dispose();
            throw new CommandLineException($"no scene named '{first}' (scenes: {string.Join(", ", world.Scenes.Names.Select(n => $"\"{n}\""))})");
        }
        world.Scenes.Load(first);
        session.Driver = options.Headless ? new HeadlessDriver(world, options.Fps) : Window.WindowDriver.Open(world, options, session._owned, tuneWindow);
        return session;
    }

    /// <summary>Default settings, then the data folder's ads.json (set aside when damaged), then --ads.</summary>
    private static AdNetworkSettings AdSettings(HostOptions options, string dataDir, GameLog log)
    {
        var settings = AdNetworkSettings.LoadFile(Path.Combine(dataDir, "ads.json"), log, AdNetworkSettings.Default);
        try
        {
            return options.Ads is { } text ? AdNetworkSettings.Parse(text, settings) : settings;
        }
        catch (FormatException e)
        {
            throw new CommandLineException($"ad settings: {e.Message}");
        }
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
        log.AddSink(file, LogLevel.Info, $"'{full}'");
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
