using BrideStudio.Game;
using BrideStudio.Hosting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;
using BrideStudio.Tests.Scripts;
using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

/// <summary>
/// The real game in the desktop window, started as the command line would without --headless, in
/// a fresh data folder of a player who has rated. Frames step a fixed 1/60 s with vsync and the
/// cap off, so a run plays faster than real time and frame for frame as on a steady display.
/// Any unhandled error stops the run. Disposing closes the window and deletes the folder.
/// </summary>
internal sealed class WindowGame : IDisposable
{
    private readonly GameSession _session;
    private readonly AutomationRunner _runner;

    private readonly bool _ownsDataDir;

    public WindowGame(params string[] options) : this(null, options)
    {
    }

    /// <param name="dataDir">A data folder of an earlier start to play in again (kept at the end); null makes a fresh one.</param>
    public WindowGame(string? dataDir, string[] options)
    {
        _ownsDataDir = dataDir is null;
        DataDir = dataDir ?? GameScript.NewDataDir();
        // The rate-us pop-up would otherwise pause a pick on every later start of the selection.
        if (_ownsDataDir) File.WriteAllText(Path.Combine(DataDir, "prefs.json"), "{\"IsWeRated\": 1}");
        var args = new List<string> { "--data-dir", DataDir, "--online", "--ads", "fill=0", "--seed", "5" };
        args.AddRange(options);
        _session = GameSession.Create(CommandLine.Parse(args), new BrideStudioGame(),
            tuneWindow: o => o with { VSync = false, MaxFps = 0, FixedStep = 1 / 60f });
        World.ErrorPolicy = ErrorPolicy.Stop;
        Driver = (WindowDriver)_session.Driver;
        _runner = new AutomationRunner(Driver, _session.EventWasSent, TextWriter.Null);
    }

    public string DataDir { get; }
    public World World => _session.World;
    public WindowDriver Driver { get; }
    public RaylibRenderer Renderer => Driver.Renderer;

    /// <summary>Plays script steps; a failed expectation fails the test with the log's last lines.</summary>
    public void Play(IReadOnlyList<ScriptStep> steps)
    {
        try
        {
            _runner.Run(steps);
        }
        catch (ScriptFailure f)
        {
            throw new Xunit.Sdk.XunitException(f.Message + "\n" + string.Join("\n", World.Log.Lines.TakeLast(25)));
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Driver.Step();
    }

    public void Dispose()
    {
        _session.Dispose();
        if (!_ownsDataDir) return;
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
