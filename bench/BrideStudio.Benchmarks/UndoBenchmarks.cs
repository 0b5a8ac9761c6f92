using System.Globalization;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Studio;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Benchmarks;

/// <summary>
/// The undo timeline's paint steps on a 1280 x 720 canvas: taking back a full-width stroke (the
/// swap of its tiles and the upload of the canvas, as the game's canvas shows its pixels; target
/// under 1 ms), and what 100 strokes keep against 100 whole copies of the canvas (target: at least
/// 10 times less). The strokes are a brush of radius 24 dragged across the canvas at random. The
/// worst case, 100 strokes each over the whole canvas, shows the timeline's byte budget holding.
/// </summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[ShortRunJob]
[Figures(KeptFigure, StepsFigure, CopiesFigure, RatioFigure)]
public class UndoBenchmarks
{
    public const string KeptFigure = "100 steps keep";
    public const string StepsFigure = "steps kept";
    public const string CopiesFigure = "100 copies";
    public const string RatioFigure = "less";

    private const int Width = 1280, Height = 720, Radius = 24, Strokes = 100;

    private BenchCanvas _canvas = null!;
    private CanvasTiles _fullWidth = null!;

    [GlobalSetup]
    public void Setup()
    {
        _canvas = new BenchCanvas(Width, Height);
        var committed = (byte[])_canvas.CanvasPixels.Clone();
        _canvas.Stroke(0, Height / 2, Width - 1, Height / 2, Radius, 200);
        _fullWidth = CanvasTiles.Diff(_canvas, committed)!;
    }

    /// <summary>Takes the full-width stroke back (the next call makes it again: the same swap).</summary>
    [Benchmark]
    public void UndoFullWidthStroke() => _fullWidth.Undo();

    /// <summary>100 strokes, each kept as the tiles it changed.</summary>
    [Benchmark]
    public long HundredPaintSteps()
    {
        var canvas = new BenchCanvas(Width, Height);
        var committed = (byte[])canvas.CanvasPixels.Clone();
        var timeline = new UndoTimeline();
        var random = new Random(3);
        for (var i = 0; i < Strokes; i++)
        {
            canvas.Stroke(random.Next(Width), random.Next(Height), random.Next(Width), random.Next(Height), Radius, (byte)(i + 1));
            timeline.Push(CanvasTiles.Diff(canvas, committed)!);
        }
        return RecordKept(timeline, nameof(HundredPaintSteps));
    }

    /// <summary>The worst case: 100 strokes that each cover the whole canvas, held to the timeline's byte budget.</summary>
    [Benchmark]
    public long HundredWholeCanvasSteps()
    {
        var canvas = new BenchCanvas(Width, Height);
        var committed = (byte[])canvas.CanvasPixels.Clone();
        var timeline = new UndoTimeline();
        for (var i = 0; i < Strokes; i++)
        {
            Array.Fill(canvas.CanvasPixels, (byte)(i + 1));
            timeline.Push(CanvasTiles.Diff(canvas, committed)!);
        }
        return RecordKept(timeline, nameof(HundredWholeCanvasSteps));
    }

    private static long RecordKept(UndoTimeline timeline, string benchmark)
    {
        var kept = timeline.Bytes;
        var copies = (long)Strokes * Width * Height * 4;
        var key = BenchFigures.Key(nameof(UndoBenchmarks), benchmark, []);
        BenchFigures.Record(key, KeptFigure, Megabytes(kept));
        BenchFigures.Record(key, StepsFigure, timeline.UndoCount.ToString(CultureInfo.InvariantCulture));
        BenchFigures.Record(key, CopiesFigure, Megabytes(copies));
        BenchFigures.Record(key, RatioFigure, string.Create(CultureInfo.InvariantCulture, $"{(double)copies / kept:0.0}x"));
        return kept;
    }

    /// <summary>The same 100 strokes kept as whole copies of the canvas, for comparison.</summary>
    [Benchmark(Baseline = true)]
    public long HundredWholeCopies()
    {
        var canvas = new BenchCanvas(Width, Height);
        var copies = new List<byte[]>();
        var random = new Random(3);
        for (var i = 0; i < Strokes; i++)
        {
            canvas.Stroke(random.Next(Width), random.Next(Height), random.Next(Width), random.Next(Height), Radius, (byte)(i + 1));
            copies.Add((byte[])canvas.CanvasPixels.Clone());
        }
        return copies.Sum(c => (long)c.Length);
    }

    private static string Megabytes(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1048576.0:0.0} MB");

    /// <summary>A canvas that shows its pixels as the game's does: one upload of the whole buffer into its texture.</summary>
    private sealed class BenchCanvas(int width, int height) : IPaintCanvas
    {
        private readonly Texture2D _texture = new(width, height);

        public byte[] CanvasPixels { get; } = new byte[width * height * 4];

        byte[]? IPaintCanvas.CanvasPixels => CanvasPixels;
        public int CanvasWidth => width;
        public int CanvasHeight => height;

        public void ShowPixels() => _texture.LoadRawData(CanvasPixels);

        /// <summary>A round brush dragged in a straight line, stamping every pixel of the way.</summary>
        public void Stroke(int x0, int y0, int x1, int y1, int radius, byte alpha)
        {
            var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0)) / 4 + 1;
            for (var s = 0; s <= steps; s++)
            {
                var cx = x0 + (x1 - x0) * s / steps;
                var cy = y0 + (y1 - y0) * s / steps;
                for (var y = Math.Max(0, cy - radius); y <= Math.Min(height - 1, cy + radius); y++)
                {
                    var half = (int)MathF.Sqrt(radius * radius - (y - cy) * (y - cy));
                    for (var x = Math.Max(0, cx - half); x <= Math.Min(width - 1, cx + half); x++)
                        CanvasPixels[(y * width + x) * 4 + 3] = alpha;
                }
            }
        }
    }
}
