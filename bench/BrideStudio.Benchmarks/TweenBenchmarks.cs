using System.Numerics;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Tweening;

namespace BrideStudio.Benchmarks;

/// <summary>
/// One frame of the tween engine with 100 tweens running (local moves, scales, float accessors and
/// rotations, none finishing during the run). Expected: no allocation per frame.
/// Figures in bench/README.md; run: dotnet run -c Release --project bench/BrideStudio.Benchmarks -- --filter '*TweenBenchmarks*'
/// </summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[KernelJob]
public class TweenBenchmarks
{
    private World _world = null!;
    private float _sink;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (var i = 0; i < 100; i++)
        {
            var obj = _world.CreateObject($"Tweened{i}");
            switch (i % 4)
            {
                case 0: _world.Tweens.MoveLocalTo(obj, new Vector3(i, 254, 0), 1e9f); break;
                case 1: _world.Tweens.ScaleTo(obj, Vector3.Zero, 1e9f).SetEase(Ease.OutBack); break;
                case 2: _world.Tweens.To(obj, () => _sink, v => _sink = v, 1f, 1e9f).SetEase(Ease.InOutQuad); break;
                default: _world.Tweens.RotateLocalTo(obj, new Vector3(0, 0, 90), 1e9f); break;
            }
        }
        _world.Time.Advance(1 / 60f);
    }

    [Benchmark]
    public void AdvanceHundredTweens() => _world.Tweens.Advance();
}
