using System.Numerics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Game.Painting;
using BrideStudio.Game.Tests.Painting.Reference;

namespace BrideStudio.Benchmarks;

/// <summary>
/// One coverage measurement of a 1280 × 720 canvas: the byte-by-byte reference, the vectorised
/// count, and a vectorised sum of a buffer of the same size as the machine's limit for reading it.
/// "stroke" alpha is an opaque canvas with painted discs (long runs); "random" alpha is random
/// with about half the pixels transparent (the reference's branch is then unpredictable).
/// Targets: at least 8× the reference on both, within 1.5× of the sum; 0 B allocated.
/// Figures in bench/README.md; run: dotnet run -c Release --project bench/BrideStudio.Benchmarks -- --filter '*PaintingCoverage*'
/// </summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[KernelJob]
public class PaintingCoverageBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;

    private byte[] _pixels = [];
    private byte[] _other = [];

    [Params("stroke", "random")]
    public string Alpha { get; set; } = "stroke";

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(3);
        _pixels = new byte[Width * Height * 4];
        random.NextBytes(_pixels);
        if (Alpha == "stroke")
        {
            for (var i = 3; i < _pixels.Length; i += 4) _pixels[i] = 255;
            var stamp = new CircleStamp();
            for (var k = 0; k < 400; k++) stamp.Paint(_pixels, Width, Height, random.Next(Width), random.Next(Height), 24, 0);
        }
        else
        {
            for (var i = 3; i < _pixels.Length; i += 4) _pixels[i] = random.Next(2) == 0 ? (byte)0 : (byte)random.Next(1, 256);
        }
        _other = (byte[])_pixels.Clone();
    }

    [Benchmark(Baseline = true)]
    public float Reference() => ReferenceCoverage.Value(_pixels);

    [Benchmark]
    public float Vectorised() => AlphaCoverage.Value(_pixels);

    [Benchmark]
    public uint SumOfASameSizeBuffer()
    {
        var vectors = MemoryMarshal.Cast<byte, Vector<uint>>(_other.AsSpan());
        Vector<uint> a0 = default, a1 = default, a2 = default, a3 = default;
        var i = 0;
        for (; i + 4 <= vectors.Length; i += 4)
        {
            a0 += vectors[i];
            a1 += vectors[i + 1];
            a2 += vectors[i + 2];
            a3 += vectors[i + 3];
        }
        for (; i < vectors.Length; i++) a0 += vectors[i];
        return Vector.Sum(a0 + a1 + a2 + a3);
    }
}
