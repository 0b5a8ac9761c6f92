using System.Globalization;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Benchmarks.Game;

/// <summary>
/// Make-overs in a row, headless, as the soak test plays them: the photo script's make-over of the
/// first bride (four categories, the tick, the photo, the replay back to the selection), one per
/// invocation, one invocation per iteration, in one game run. The figures are this process's own:
/// managed memory still held (after a full collection, with the photos written and the music
/// built) after the first make-over and after the last, and the photos on disk, one a make-over;
/// beside them, what the run keeps by design and so grows with it: the analytics events sent
/// (kept for the scripts' event checks) and the log lines held in memory. Resident memory (the
/// process's pages in RAM: managed heap, native allocations, code) is read after the second
/// make-over, once the run's one-time costs are paid, and after the last.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Figures(MakeOversFigure, AfterFirstFigure, AfterLastFigure, GrowthFigure, ResidentAfterSecondFigure, ResidentAfterLastFigure, PhotosFigure, EventsFigure, LogLinesFigure)]
[SingleInvocationJob(warmups: 2, iterations: MakeOvers, asTheGameRuns: true)]
[BenchmarkCategory("Game")]
public class SoakMemoryBenchmarks
{
    public const int MakeOvers = 100;

    private const string MakeOversFigure = "make-overs";
    private const string AfterFirstFigure = "retained after 1st";
    private const string AfterLastFigure = "retained after last";
    private const string GrowthFigure = "growth a make-over";
    private const string ResidentAfterSecondFigure = "resident after 2nd";
    private const string ResidentAfterLastFigure = "resident after last";
    private const string PhotosFigure = "photos";
    private const string EventsFigure = "events held (1st, last)";
    private const string LogLinesFigure = "log lines held (1st, last)";

    private BenchGame _game = null!;
    private IReadOnlyList<ScriptStep> _makeOver = [];
    private long _afterFirst;
    private long _residentAfterSecond;
    private (int Events, int LogLines) _heldAfterFirst;
    private int _played;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Start(Backend.Headless);
        var (opening, makeOver) = SplitPhotoScript();
        _makeOver = makeOver;
        _game.Play(opening);
        PlayMakeOver();
        _afterFirst = SettledMemory();
        _heldAfterFirst = Held();
        PlayMakeOver();
        SettledMemory();
        _residentAfterSecond = Resident();
    }

    [Benchmark]
    public void PlayMakeOver()
    {
        _game.Play(_makeOver);
        _played++;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var afterLast = SettledMemory();
        var residentAfterLast = Resident();
        var photos = Directory.GetFiles(Path.Combine(_game.DataDir, "screenshots"), "*.png").Length;
        var key = BenchFigures.Key(nameof(SoakMemoryBenchmarks), nameof(PlayMakeOver), []);
        BenchFigures.Record(key, MakeOversFigure, _played.ToString(CultureInfo.InvariantCulture));
        BenchFigures.Record(key, AfterFirstFigure, Megabytes(_afterFirst));
        BenchFigures.Record(key, AfterLastFigure, Megabytes(afterLast));
        BenchFigures.Record(key, GrowthFigure, string.Create(CultureInfo.InvariantCulture,
            $"{(afterLast - _afterFirst) / 1024.0 / Math.Max(1, _played - 1):0.0} KB"));
        BenchFigures.Record(key, ResidentAfterSecondFigure, Megabytes(_residentAfterSecond));
        BenchFigures.Record(key, ResidentAfterLastFigure, Megabytes(residentAfterLast));
        BenchFigures.Record(key, PhotosFigure, photos.ToString(CultureInfo.InvariantCulture));
        var held = Held();
        BenchFigures.Record(key, EventsFigure, $"{_heldAfterFirst.Events}, {held.Events}");
        BenchFigures.Record(key, LogLinesFigure, $"{_heldAfterFirst.LogLines}, {held.LogLines}");
        _game.Dispose();
    }

    /// <summary>The photo script's way to the selection, and one make-over that ends back there through the replay.</summary>
    private static (IReadOnlyList<ScriptStep> Opening, IReadOnlyList<ScriptStep> MakeOver) SplitPhotoScript()
    {
        var lines = File.ReadAllLines(Path.Combine(SourceTree.Scripts, "photo_dressup.txt"));
        var start = Array.FindIndex(lines, l => l.StartsWith("wait-until pressable ButtonPressed 0", StringComparison.Ordinal));
        var end = start < 0 ? -1 : Array.FindIndex(lines, start, l => l.StartsWith("wait-until scene \"3. Women Selection Scene\"", StringComparison.Ordinal));
        if (start <= 0 || end <= start) throw new InvalidOperationException("the photo script's make-over could not be found");
        return (ScriptParser.Parse(lines[..start]), ScriptParser.Parse(lines[start..(end + 1)]));
    }

    private long SettledMemory()
    {
        // Photos are written, and the music is built, in the background; both land before measuring.
        _game.World.Background.WaitAll(TimeSpan.FromSeconds(10));
        _ = BrideStudio.Game.Sound.GameSounds.Bank.Music;
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static long Resident()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    private (int Events, int LogLines) Held() => (_game.World.Analytics.Events.Count, _game.World.Log.Lines.Count);

    private static string Megabytes(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024.0 / 1024.0:0.00} MB");
}
