/*
 * Measures filling a draw list from a world of motionless sprites. SetUp builds the world once,
 * and Append then clears and refills one shared list from it on each call, so each measured call
 * does the same work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Benchmarks;

/// <summary>One screen frame of a dress-up sized scene: 2,000 sprites over two sorting layers.</summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[KernelJob]
public class RenderingBenchmarks
{
    private readonly WorldRenderer _renderer = new();
    private readonly DrawList _list = new();
    private World _world = null!;

    [Params(2000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _world = new World();
        _world.Graphics.SortingLayers.Add("Default_Layer");
        var cameraObject = _world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        for (var i = 0; i < Sprites; i++)
        {
            var obj = _world.CreateObject($"sprite {i}");
            // Fifty sprites to a row by integer division: sprite 123 is column 23 of row 2, at x =
            // -0.32 and y = -3.6.
            obj.Transform.Position = new Vector3(i % 50 * 0.16f - 4, i / 50 * 0.2f - 4, 0);
            obj.Transform.LocalEulerAngles = new Vector3(0, 0, i % 360);
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.FromPicture($"items/item{i % 12}", new Vector2(64, 64));
            // Layer repeats every 4 sprites and order every 9, so every pairing of the two occurs
            // within 36 sprites.
            r.SortingLayer = i % 4 == 0 ? "Default_Layer" : SortingLayers.Default;
            r.SortingOrder = i % 9;
        }
        // One call ahead of the measurement keeps first-use work out of the figures.
        Append();
    }

    [Benchmark]
    public int Append()
    {
        _list.Clear();
        _renderer.Append(_world, _list);
        return _list.Count;
    }
}
