using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Game.Painting;
using BrideStudio.Game.Tests.Painting.Reference;

namespace BrideStudio.Benchmarks;

/// <summary>
/// One circular stamp on a 1280 × 720 canvas, cycling through 64 positions (some on the edges):
/// the pixel-by-pixel reference, the row-wise stamp (paint alpha, and alpha from the clearing
/// image), a plain fill of the same row runs as the machine's limit for those bytes, and the same
/// runs written by read, mask and write (what the stamp does where there are no masked stores).
/// Targets: row-wise at least 10× the reference and within 2.5× of the fill (aim 2×); 0 B allocated.
/// 25 iterations, so the error stays well under the gap to the fill.
/// Figures in bench/README.md; run: dotnet run -c Release --project bench/BrideStudio.Benchmarks -- --filter '*PaintingStamp*'
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[BenchmarkCategory("Engine")]
[KernelJob]
public class PaintingStampBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Positions = 64;

    private readonly CircleStamp _stamp = new();
    private byte[] _pixels = [];
    private byte[] _clear = [];
    private (int X, int Y)[] _centres = [];
    private DiscRow[][] _rows = [];
    private int _next;

    [Params(6, 24, 96, 384)]
    public int Radius { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        _pixels = new byte[Width * Height * 4];
        _clear = new byte[_pixels.Length];
        random.NextBytes(_pixels);
        random.NextBytes(_clear);
        _centres = new (int, int)[Positions];
        _rows = new DiscRow[Positions][];
        var shape = new DiscShape();
        shape.Fit(Radius);
        for (var i = 0; i < Positions; i++)
        {
            // One in eight on a border, the rest inside.
            _centres[i] = i % 8 == 0 ? (random.Next(Width), 0) : (random.Next(Width), random.Next(Height));
            var rows = new List<DiscRow>();
            foreach (var row in shape.Rows(_centres[i].X, _centres[i].Y, Width, Height)) rows.Add(row);
            _rows[i] = rows.ToArray();
        }
    }

    private int Next() => _next = (_next + 1) & (Positions - 1);

    [Benchmark(Baseline = true)]
    public void Reference()
    {
        var (x, y) = _centres[Next()];
        ReferenceStamps.DrawCircle(_pixels, null, Width, Height, Radius, x, y, 0);
    }

    [Benchmark]
    public void RowWise()
    {
        var (x, y) = _centres[Next()];
        _stamp.Paint(_pixels, Width, Height, x, y, Radius, 0);
    }

    [Benchmark]
    public void RowWiseFromClearingImage()
    {
        var (x, y) = _centres[Next()];
        _stamp.CopyAlpha(_pixels, _clear, Width, Height, x, y, Radius);
    }

    [Benchmark]
    public void SameRowsReadMaskWrite()
    {
        ref var origin = ref MemoryMarshal.GetReference(MemoryMarshal.Cast<byte, uint>(_pixels.AsSpan()));
        foreach (var row in _rows[Next()])
            AlphaSpans.SetPortable(ref Unsafe.Add(ref origin, row.PixelIndex(Width)), row.Length, 0);
    }

    [Benchmark]
    public void FillOfTheSameRows()
    {
        var words = MemoryMarshal.Cast<byte, uint>(_pixels.AsSpan());
        foreach (var row in _rows[Next()])
            words.Slice(row.PixelIndex(Width), row.Length).Fill(0x00FFFFFFu);
    }
}
