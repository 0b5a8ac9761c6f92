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
    /// <summary>A player's package (self-contained, compiled ahead of time) in the window, art cache filled.</summary>
    PackageWarmCache,
    /// <summary>A player's package in the window with an empty art cache.</summary>
    PackageColdCache,
}

/// <summary>
/// Process start to the main menu on screen: each invocation starts the built game (or a player's
/// package of it: self-contained, compiled ahead of time) as a process
/// and waits for it to end. Headless, its script quits after the first frame, so the time is the
/// whole process (runtime, session, the menu's build, one frame, shutdown). In the window the
/// script plays 2.5 s so the art can become sharp, and the figures are the game's own log lines
/// (seconds from process start): the first frame drawn, which shows the menu, and the first frame
/// whose every picture was drawn from its own scale's tiles ("art sharp").
/// </summary>
[Figures(FirstFrameFigure, ArtSharpFigure)]
[MedianColumn]
[SingleInvocationJob(warmups: 1, iterations: 10)]
[BenchmarkCategory("Game")]
public partial class StartupBenchmarks
{
    private const string FirstFrameFigure = "first frame (log)";
    private const string ArtSharpFigure = "art sharp (log)";
    private const double WindowSeconds = 2.5;

    private string _data = "";
    private string[] _args = [];
    private string? _package;
    private int _linesBefore;
    private int _sharpBefore;

    [ParamsAllValues]
    public Launch Launch { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _data = BenchGame.NewDataDir();
        var script = Path.Combine(_data, "first-frame.txt");
        File.WriteAllText(script, Launch == Launch.Headless ? "wait 0.001\nquit\n" : $"wait {WindowSeconds.ToString(CultureInfo.InvariantCulture)}\nquit\n");
        _args = Launch switch
        {
            Launch.Headless => ["--headless", "--script", script, "--data-dir", _data],
            Launch.BareRaylibWindow => [BareWindow.Command, _data],
            _ => ["--script", script, "--data-dir", _data],
        };
        if (Launch is Launch.PackageWarmCache or Launch.PackageColdCache) _package = GamePackage.Executable();
        // A first start fills the art cache that the warm starts decode.
        if (Launch is Launch.WindowWarmCache or Launch.PackageWarmCache) Start();
        _linesBefore = LogLines(FirstFrameLine()).Count;
        _sharpBefore = LogLines(ArtSharpLine()).Count;
    }

    [IterationSetup]
    public void EmptyTheArtCache()
    {
        if (Launch is not (Launch.WindowColdCache or Launch.PackageColdCache)) return;
        var cache = Path.Combine(_data, "cache");
        if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
    }

    [Benchmark]
    public void ProcessStartToFirstFrame() => Start();

    [GlobalCleanup]
    public void Cleanup()
    {
        var key = BenchFigures.Key(nameof(StartupBenchmarks), nameof(ProcessStartToFirstFrame), [(nameof(Launch), Launch)]);
        RecordMedian(key, FirstFrameFigure, LogLines(FirstFrameLine()).Skip(_linesBefore).ToList());
        RecordMedian(key, ArtSharpFigure, LogLines(ArtSharpLine()).Skip(_sharpBefore).ToList());
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private void Start()
    {
        var code = Launch == Launch.BareRaylibWindow ? GameProcess.RunSelf(_args)
            : _package is not null ? GameProcess.RunPackage(_package, _args)
            : GameProcess.Run(_args);
        if (code != 0) throw new InvalidOperationException($"the start ended with exit code {code} (log: {Path.Combine(_data, "log.txt")})");
    }

    private static void RecordMedian(string key, string figure, List<double> seconds)
    {
        if (seconds.Count == 0) return;
        seconds.Sort();
        BenchFigures.Record(key, figure,
            string.Create(CultureInfo.InvariantCulture, $"{seconds[seconds.Count / 2] * 1000:0} ms median ({seconds[0] * 1000:0}–{seconds[^1] * 1000:0})"));
    }

    private List<double> LogLines(Regex line)
    {
        var log = Path.Combine(_data, "log.txt");
        if (!File.Exists(log)) return [];
        return line.Matches(File.ReadAllText(log))
            .Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture))
            .ToList();
    }

    [GeneratedRegex(@"First frame drawn ([0-9.]+) s after process start")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Art sharp ([0-9.]+) s after process start")]
    private static partial Regex ArtSharpLine();
}
