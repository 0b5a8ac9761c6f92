using BrideStudio.Game;
using BrideStudio.Hosting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Tests.Scripts;

/// <summary>
/// The game started headless in this process (`--headless --data-dir DIR ...`) with a runner that
/// plays script steps into it, so a test can look at the world between steps.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    private readonly AutomationRunner _runner;

    /// <param name="options">Further command-line options, e.g. "--online", "--ads", "fill=0", "--seed", "5".</param>
    /// <param name="game">The game to play; the real one when null.</param>
    public HeadlessGame(string dataDir, IEnumerable<string> options, IGameDefinition? game = null)
    {
        Session = GameSession.Create(Parse(dataDir, options), game ?? new BrideStudioGame());
        _runner = new AutomationRunner(Session.Driver, Session.EventWasSent, TextWriter.Null);
    }

    private HeadlessGame(GameSession session, Func<string, string, string, bool> eventSent)
    {
        Session = session;
        _runner = new AutomationRunner(Session.Driver, eventSent, TextWriter.Null);
    }

    /// <summary>The real game with links opening nothing and no analytics event ever counted as sent.</summary>
    public static HeadlessGame Unplugged(string dataDir, IEnumerable<string> options) =>
        new(GameSession.Create(Parse(dataDir, options), new BrideStudioGame(), _ => null), (_, _, _) => false);

    public GameSession Session { get; }

    public World World => Session.World;

    /// <summary>Plays script lines, one step a line.</summary>
    public void Play(IReadOnlyList<string> lines) => Run(ScriptParser.Parse(lines));

    /// <summary>Plays a script's text, one step a line.</summary>
    public void Play(string steps) => Play(steps.Split('\n'));

    public void PlayFile(string path) => Run(ScriptParser.ParseFile(path));

    public void Run(IReadOnlyList<ScriptStep> steps) => _runner.Run(steps);

    public void Dispose() => Session.Dispose();

    private static HostOptions Parse(string dataDir, IEnumerable<string> options) =>
        CommandLine.Parse(["--headless", "--data-dir", dataDir, .. options]);
}
