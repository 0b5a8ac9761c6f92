using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using ImageMasking;

namespace BrideStudio.Benchmarks.Game;

/// <summary>
/// Brush strokes over the game's own painting canvases, in the dress-up studio with the activity
/// open, headless and in the window: one invocation is one stroke as a finger makes it, pressed,
/// moved 30 frames across the face (the soap) or the hand (the henna cone) and released, each
/// frame stamping, joining and uploading the canvas, and every 30th stamp measuring the canvas's
/// coverage for the meter. Op/s is strokes per second; the coverage checks a stroke set off are
/// counted by the canvas's own event.
/// </summary>
[MemoryDiagnoser]
[OperationsPerSecond]
[MedianColumn]
[Figures(ChecksFigure)]
[GameJob]
[BenchmarkCategory("Game")]
public class PaintingThroughputBenchmarks
{
    private const string ChecksFigure = "coverage checks a stroke";
    private const int MovesPerStroke = 30;

    private BenchGame _game = null!;
    private MyMasking _canvas = null!;
    private (Vector2 From, Vector2 To, float Rows) _area;
    private int _strokes;
    private int _checks;

    [ParamsAllValues]
    public Backend Backend { get; set; }

    [Params("Facewash", "Mehndi")]
    public string Activity { get; set; } = "Facewash";

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Start(Backend);
        GamePlaces.Reach(_game, "Painting." + Activity);
        _canvas = _game.World.FindAll<MyMasking>().Single(c => !c.stopTouch);
        _canvas.OnPrecentageAlphaChange += _ => _checks++;
        // The strokes of the game's painting scripts: across the face, across the back of the hand.
        _area = Activity == "Facewash"
            ? (new Vector2(540, 180), new Vector2(800, 180), 150)
            : (new Vector2(560, 270), new Vector2(720, 270), 80);
        _strokes = 0;
        _checks = 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_strokes > 0)
            BenchFigures.Record(
                BenchFigures.Key(nameof(PaintingThroughputBenchmarks), nameof(Stroke), [(nameof(Backend), Backend), (nameof(Activity), Activity)]),
                ChecksFigure,
                string.Create(CultureInfo.InvariantCulture, $"{(double)_checks / _strokes:0.0}"));
        _game.Dispose();
    }

    [Benchmark]
    public void Stroke()
    {
        var input = _game.World.Input;
        // Rows cycle down the area and every other stroke goes back, as a hand scrubs.
        var row = new Vector2(0, _strokes * 17 % _area.Rows);
        var (from, to) = _strokes % 2 == 0 ? (_area.From + row, _area.To + row) : (_area.To + row, _area.From + row);
        input.MovePointer(from);
        input.PointerDown(from);
        _game.Frame();
        for (var i = 1; i <= MovesPerStroke; i++)
        {
            input.MovePointer(Vector2.Lerp(from, to, i / (float)MovesPerStroke));
            _game.Frame();
        }
        input.PointerUp(to);
        _game.Frame();
        _strokes++;
    }
}
