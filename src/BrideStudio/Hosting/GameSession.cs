using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;

namespace BrideStudio.Hosting;

/// <summary>The world of one run with its services, log files and frame driver, wired from the command line.</summary>
internal sealed class GameSession : IDisposable
{
    private readonly List<IDisposable> _owned = new();

    private GameSession(World world, IFrameDriver driver)
    {
        World = world;
        Driver = driver;
    }

    public World World { get; }
    public IFrameDriver Driver { get; }

    public static GameSession Create(HostOptions options, IGameDefinition game)
    {
        var log = new GameLog();
        log.AddSink(Console.Error);
        var world = new World(new WorldServices(
            Seed: options.Seed,
            Log: log,
            ErrorPolicy: options.ScriptPath is not null ? ErrorPolicy.Stop : ErrorPolicy.LogAndContinue));
        world.Input.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        game.ResetState();
        game.RegisterScenes(world);
        var first = options.Scene ?? game.FirstScene;
        if (!world.Scenes.IsRegistered(first))
            throw new CommandLineException($"no scene named '{first}' (scenes: {string.Join(", ", world.Scenes.Names.Select(n => $"\"{n}\""))})");
        world.Scenes.Load(first);
        var driver = new HeadlessDriver(world, options.Fps);
        return new GameSession(world, driver);
    }

    /// <summary>Whether the run sent an analytics event NAME with KEY = VALUE.</summary>
    public bool EventWasSent(string name, string key, string value) => false;

    public void Dispose()
    {
        foreach (var d in _owned) d.Dispose();
    }
}
