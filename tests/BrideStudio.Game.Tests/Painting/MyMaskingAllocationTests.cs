using System.Numerics;
using ImageMasking;

namespace BrideStudio.Game.Tests.Painting;

/// <summary>
/// Strokes must not feed the garbage collector: every buffer is made at set-up. The frame loop
/// itself allocates a little per frame, so the same stroke with the canvas stopped is the baseline.
/// </summary>
public class MyMaskingAllocationTests
{
    private static readonly Vector2 Size = new(512, 256);

    [Theory]
    [InlineData(DrawMode.Default, false)]
    [InlineData(DrawMode.Default, true)]
    [InlineData(DrawMode.Eraser, false)]
    [InlineData(DrawMode.CustomBrush, false)]
    [InlineData(DrawMode.ShapeLines, false)]
    public void A_stroke_allocates_nothing_once_the_canvas_is_set_up(DrawMode mode, bool touch)
    {
        var scene = new CanvasScene();
        var brush = new BrideStudio.Platform.Rendering.Texture2D(9, 9);
        var canvas = scene.AddCanvas(Size, CanvasScene.Picture(512, 256, 3), c =>
        {
            c.drawMode = mode;
            c.enableTouch = touch;
            c.customBrushes.Add(brush);
        }, lineMode: true);
        var reports = 0;
        canvas.OnPrecentageAlphaChange += _ => reports++;
        scene.Step();
        Stroke(scene, 0); // warm up every path once

        // The runtime may allocate once while it recompiles hot code; an allocation of the
        // canvas would show in every stroke, so the least of a few runs is compared.
        long baseline = long.MaxValue, painting = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            canvas.stopTouch = true;
            baseline = Math.Min(baseline, Allocated(() => Stroke(scene, 40)));
            canvas.stopTouch = false;
            painting = Math.Min(painting, Allocated(() => Stroke(scene, 40)));
        }

        Assert.True(reports > 0 || mode == DrawMode.ShapeLines);
        Assert.Equal(baseline, painting);
    }

    private static long Allocated(Action run)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Stroke(CanvasScene scene, int shift)
    {
        scene.Down(scene.ScreenOf(Size, 50 + shift, 60));
        for (var i = 1; i <= 30; i++) scene.Move(scene.ScreenOf(Size, 50 + shift + i * 12, 60 + i * 4));
        scene.Move(new Vector2(2, 2));
        scene.Move(scene.ScreenOf(Size, 100 + shift, 200));
        scene.Up(scene.ScreenOf(Size, 100 + shift, 200));
        scene.Step(2);
    }
}
