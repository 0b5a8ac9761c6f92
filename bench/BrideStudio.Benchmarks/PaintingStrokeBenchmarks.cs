using System.Numerics;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;
using ImageMasking;

namespace BrideStudio.Benchmarks;

/// <summary>
/// A whole stroke on a 1280 × 720 canvas over a picture: 30 frames of a held pointer moving 12
/// pixels a frame (a stamp and its joins each frame, an upload each frame), then the release.
/// The same frames with the canvas stopped are the frame loop's own cost and allocation; the
/// difference is the canvas's. Targets: no allocation by the canvas, one upload per frame at most.
/// Figures in bench/README.md; run: dotnet run -c Release --project bench/BrideStudio.Benchmarks -- --filter '*PaintingStroke*'
/// </summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[KernelJob]
public class PaintingStrokeBenchmarks
{
    private World _world = null!;
    private MyMasking _canvas = null!;
    private int _shift;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var cameraObject = _world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().OrthographicSize = 360;
        var obj = _world.CreateObject("canvas");
        obj.AddComponent<MeshFilter>().Mesh = Mesh.Quad(new Vector2(1280, 720));
        var bytes = new byte[1280 * 720 * 4];
        new Random(1).NextBytes(bytes);
        obj.AddComponent<MeshRenderer>().Material = new Material("canvas") { MainTexture = new Texture2D(1280, 720, bytes) };
        obj.AddComponent<MeshCollider>();
        _canvas = obj.AddComponent<MyMasking>();
        _canvas.OnPrecentageAlphaChange += _ => { };
        _world.Step(1 / 60f);
        Stroke();
    }

    [Benchmark(Baseline = true)]
    public void FramesWithTheCanvasStopped()
    {
        _canvas.stopTouch = true;
        Stroke();
    }

    [Benchmark]
    public void StrokeOfThirtyFrames()
    {
        _canvas.stopTouch = false;
        Stroke();
    }

    private void Stroke()
    {
        _shift = (_shift + 37) % 200;
        var y = 200 + _shift;
        _world.Input.PointerDown(new Vector2(100 + _shift, y));
        _world.Step(1 / 60f);
        for (var i = 1; i <= 30; i++)
        {
            _world.Input.MovePointer(new Vector2(100 + _shift + 12 * i, y + i));
            _world.Step(1 / 60f);
        }
        _world.Input.PointerUp(new Vector2(460 + _shift, y + 30));
        _world.Step(1 / 60f);
    }
}
