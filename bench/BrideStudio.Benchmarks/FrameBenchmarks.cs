/*
 * Measures the cost of stepping a populated world with nothing drawn. BusyScene builds the camera,
 * the item tree and the first tweens, and setup then steps that world before measurement. Each
 * invocation refills the tweens and steps the same world once more, so state carries over from one
 * invocation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BrideStudio.Benchmarks.Harness;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Benchmarks;

/// <summary>One headless frame of a busy scene: 2,000 objects, 200 behaviours and 100 running tweens.</summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[KernelJob]
public class FrameBenchmarks
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BusyScene.Build();
        // 120 steps of 1/60 s run two simulated seconds before measuring, without topping up
        // tweens.
        for (var i = 0; i < 120; i++) _world.Step(1 / 60f);
    }

    [Benchmark]
    public void HeadlessFrame()
    {
        BusyScene.KeepTweensRunning(_world);
        _world.Step(1 / 60f);
    }
}

/// <summary>The scene the frame benchmark and its allocation test share.</summary>
public static class BusyScene
{
    public static World Build()
    {
        var world = new World();
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent(new Camera { OrthographicSize = 10 });
        for (var i = 0; i < 2000; i++)
        {
            // Every tenth item is a root and the next nine become its children: items 11 to 19
            // hang under item 10.
            var obj = world.CreateObject($"item {i}", i % 10 == 0 ? null : world.Scenes.Roots[^1].Transform);
            obj.Transform.LocalPosition = new Vector3(i % 40 - 20, i / 40 - 25, 0);
            if (i % 2 == 0) obj.AddComponent(new SpriteRenderer { Sprite = Sprite.FromPicture("icons/dress", new Vector2(64, 64)), SortingOrder = i % 7 });
            if (i % 10 == 0) obj.AddComponent<Spinner>();
        }
        KeepTweensRunning(world);
        return world;
    }

    /// <summary>Tops up the running tweens to 100, as a busy screen keeps starting them.</summary>
    public static void KeepTweensRunning(World world)
    {
        var roots = world.Scenes.Roots;
        for (var i = world.Tweens.ActiveCount; i < 100; i++)
        {
            // Index 0 is the camera, so the modulo covers only the 200 item roots; 7 shares no
            // factor with 200, so one top-up picks no root twice.
            var target = roots[1 + (i * 7 + (int)world.Time.FrameCount) % (roots.Count - 1)];
            world.Tweens.MoveLocalTo(target, target.Transform.LocalPosition + new Vector3(50f, 0, 0), 10_000f);
        }
    }

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected internal override void Update()
        {
            _angle += 30 * Time.DeltaTime;
            // The angle drives a scale between 0.99 and 1.01, not a rotation.
            Transform.LocalScale = new Vector3(1 + 0.01f * MathF.Sin(_angle), 1, 1);
        }
    }
}
