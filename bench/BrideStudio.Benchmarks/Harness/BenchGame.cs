using BrideStudio.Game;
using BrideStudio.Hosting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;
using BrideStudio.Window;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// The real game for a benchmark, wired as its command line wires it (a fresh data folder, online,
/// no ad fill, a fixed seed, a player who has rated the game), headless or in the desktop window.
/// The window is opened with vsync off and no frame cap, so a frame measures the work, not the
/// display; without a sound device, as here, the game runs silent either way.
/// </summary>
public sealed class BenchGame : IDisposable
{
    private readonly GameSession _session;
    private readonly WindowDriver? _window;
    private readonly AutomationRunner _runner;

    private BenchGame(GameSession session, WindowDriver? window, string dataDir, BrideStudioGame game)
    {
        PhotoLooks = game.PhotoLooks!;
        _session = session;
        _window = window;
        DataDir = dataDir;
        Driver = window ?? session.Driver;
        _runner = new AutomationRunner(Driver, session.EventWasSent, TextWriter.Null);
    }

    public World World => _session.World;

    /// <summary>The game's looks inside photos (wear again, export big).</summary>
    public BrideStudio.Game.DressUp.Looks.PhotoLooks PhotoLooks { get; }
    public IFrameDriver Driver { get; }
    public string DataDir { get; }

    /// <summary>The window's driver (its renderer's timings), or null when headless.</summary>
    public WindowDriver? Window => _window;

    /// <summary>Starts the game on its first scene (the main menu) or on <paramref name="scene"/>.</summary>
    public static BenchGame Start(Backend backend, string? scene = null, string? dataDir = null)
    {
        if (backend == Backend.Window && !GameWindow.DisplayAvailable(out var why))
            throw new InvalidOperationException($"window benchmarks need a display: {why}");
        dataDir ??= NewDataDir();
        var args = new List<string> { "--headless", "--data-dir", dataDir, "--online", "--ads", "fill=0", "--seed", "5" };
        if (scene is not null) args.AddRange(["--scene", scene]);
        // The log still goes to the data folder; on the console it would bury BenchmarkDotNet's output.
        var console = Console.Error;
        Console.SetError(TextWriter.Null);
        GameSession session;
        var game = new BrideStudioGame();
        try
        {
            session = GameSession.Create(Platform.Hosting.CommandLine.Parse(args), game);
        }
        finally
        {
            Console.SetError(console);
        }
        session.World.ErrorPolicy = ErrorPolicy.Stop;
        // The session is built headless; the window then takes over its world's drawing.
        var window = backend == Backend.Window
            ? new WindowDriver(session.World, new WindowOptions(VSync: false, MaxFps: 0, PictureCacheFolder: Path.Combine(dataDir, "cache")))
            : null;
        return new BenchGame(session, window, dataDir, game);
    }

    /// <summary>A fresh data folder with a player who has rated the game (the rate-us pop-up would stop a replay).</summary>
    public static string NewDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "bridestudio-bench", "data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"IsWeRated\": 1}");
        return dir;
    }

    /// <summary>Plays script lines; a failed expectation throws with the end of the log.</summary>
    public void Play(string script) => Play(ScriptParser.Parse(script.Split('\n')));

    /// <inheritdoc cref="Play(string)"/>
    public void Play(IReadOnlyList<ScriptStep> steps)
    {
        try
        {
            _runner.Run(steps);
        }
        catch (ScriptFailure f)
        {
            throw new InvalidOperationException(f.Message + "\n" + string.Join("\n", World.Log.Lines.TakeLast(8)), f);
        }
    }

    /// <summary>One frame of the game.</summary>
    public void Frame() => Driver.Step();

    /// <summary>Runs frames until <paramref name="done"/> holds (at most <paramref name="maxFrames"/>).</summary>
    public void FramesUntil(Func<bool> done, int maxFrames = 2000)
    {
        for (var i = 0; !done(); i++)
        {
            if (i >= maxFrames) throw new InvalidOperationException($"still waiting after {maxFrames} frames in \"{World.Scenes.ActiveSceneName}\"");
            Driver.Step();
        }
    }

    public void Dispose()
    {
        _window?.Dispose();
        _session.Dispose();
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
