using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;

namespace BrideStudio.Benchmarks.Game;

/// <summary>How the game is started for a start-up measurement.</summary>
public enum Launch
{
    /// <summary>Headless: no window, no GPU; the first frame is the main menu's first fixed step.</summary>
    Headless,
    /// <summary>The window with the data folder's art cache filled by an earlier start (every start after the first).</summary>
    WindowWarmCache,
    /// <summary>The window with an empty art cache (a first start): the menu's art is rasterised from its SVG.</summary>
    WindowColdCache,
    /// <summary>A bare Raylib window that draws one frame and closes: the floor under the game's window start.</summary>
    BareRaylibWindow,
}

/// <summary>
/// Process start to the first frame of the main menu: each invocation starts the built game as a
/// process with a script that quits after its first frame, and waits for the process to end. So a
/// figure holds the runtime's start, the session (log, settings, analytics, sound bank), the menu's
/// build, its first frame (art of a first start included) and the shutdown (window closed, log
/// flushed). The game's own log line of the first frame (seconds from process start to the first
/// frame drawn, without the shutdown) is the "first frame (log)" column.
/// </summary>
[Figures(FirstFrameFigure)]
[MedianColumn]
[SingleInvocationJob(warmups: 1, iterations: 10)]
[BenchmarkCategory("Game")]
public partial class StartupBenchmarks
{
    private const string FirstFrameFigure = "first frame (log)";

    private string _data = "";
    private string[] _args = [];
    private int _linesBefore;

    [ParamsAllValues]
    public Launch Launch { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _data = BenchGame.NewDataDir();
        var script = Path.Combine(_data, "first-frame.txt");
        File.WriteAllText(script, "wait 0.001\nquit\n");
        _args = Launch switch
        {
            Launch.Headless => ["--headless", "--script", script, "--data-dir", _data],
            Launch.BareRaylibWindow => [BareWindow.Command, _data],
            _ => ["--script", script, "--data-dir", _data],
        };
        // A first start fills the art cache that the warm starts decode.
        if (Launch == Launch.WindowWarmCache) Start();
        _linesBefore = FirstFrameLines().Count;
    }

    [IterationSetup]
    public void EmptyTheArtCache()
    {
        if (Launch != Launch.WindowColdCache) return;
        var cache = Path.Combine(_data, "cache");
        if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
    }

    [Benchmark]
    public void ProcessStartToFirstFrame() => Start();

    [GlobalCleanup]
    public void Cleanup()
    {
        var seconds = FirstFrameLines().Skip(_linesBefore).Order().ToList();
        if (seconds.Count > 0)
            BenchFigures.Record(
                BenchFigures.Key(nameof(StartupBenchmarks), nameof(ProcessStartToFirstFrame), [(nameof(Launch), Launch)]),
                FirstFrameFigure,
                string.Create(CultureInfo.InvariantCulture, $"{seconds[seconds.Count / 2] * 1000:0} ms median ({seconds[0] * 1000:0}–{seconds[^1] * 1000:0})"));
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private void Start()
    {
        var code = Launch == Launch.BareRaylibWindow ? GameProcess.RunSelf(_args) : GameProcess.Run(_args);
        if (code != 0) throw new InvalidOperationException($"the start ended with exit code {code} (log: {Path.Combine(_data, "log.txt")})");
    }

    private List<double> FirstFrameLines()
    {
        var log = Path.Combine(_data, "log.txt");
        if (!File.Exists(log)) return [];
        return FirstFrameLine().Matches(File.ReadAllText(log))
            .Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture))
            .ToList();
    }

    [GeneratedRegex(@"First frame drawn ([0-9.]+) s after process start")]
    private static partial Regex FirstFrameLine();
}
