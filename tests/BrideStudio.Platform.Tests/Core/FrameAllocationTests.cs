/*
 * Guards the frame loop against garbage: it builds a busy world, lets it settle, then measures the
 * bytes allocated over 60 further steps and accepts none.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Core;

public class FrameAllocationTests
{
    private sealed class Wobble : Behaviour
    {
        private float _t;

        protected internal override void Update()
        {
            _t += Time.DeltaTime;
            Transform.LocalScale = new Vector3(1 + 0.01f * MathF.Sin(_t), 1, 1);
        }
    }

    [Fact]
    public void A_steady_headless_frame_with_behaviours_tweens_and_a_canvas_allocates_nothing()
    {
        var world = new World();
        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 200; i++)
        {
            var obj = world.CreateObject($"o{i}");
            obj.AddComponent<Wobble>();
            // A tween of 10,000 seconds is still running when measured, since the test covers only
            // 180 frames, or 3 seconds.
            world.Tweens.MoveLocalTo(obj, new Vector3(100, 0, 0), 10_000f);
            var ui = world.CreateUiObject($"u{i}", canvas.Transform);
            ui.AddComponent(new Image { Color = Color.White });
        }
        // Warm-up: Start calls, first-use setup and growing lists may allocate here without being
        // counted.
        for (var i = 0; i < 120; i++) world.Step(1 / 60f);

        // Counts this thread alone, so test runner threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) world.Step(1 / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
