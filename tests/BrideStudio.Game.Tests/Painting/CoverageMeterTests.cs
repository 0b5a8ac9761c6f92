/*
 * Drives a CoverageMeter through a real canvas, but sets the handler's value by hand instead of
 * painting up to it. Build wires the chain: the handler holds the coverage value, the meter turns
 * it into progress on its scale, and the praise object is switched on when the meter is done. A
 * scene step is needed after a value change for the meter to notice it.
 */
using System.Numerics;
using BrideStudio.Game.Painting;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using ImageMasking;

namespace BrideStudio.Game.Tests.Painting;

/// <summary>The meter's done moment: the canvas is finished off near the end, the bar reads 100 % and the praise shows while the activity is open.</summary>
public class CoverageMeterTests
{
    // A 4 x 4 picture: a 2 x 2 opaque square in one corner, the rest transparent.
    private static Texture2D Picture()
    {
        // Alpha is the fourth byte of each pixel, and the rest of the array stays zero, so four of
        // the sixteen pixels are visible.
        var pixels = new byte[4 * 4 * 4];
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) }) pixels[(y * 4 + x) * 4 + 3] = 200;
        return new Texture2D(4, 4, pixels);
    }

    private sealed record Stage(CanvasScene Scene, MyMasking Canvas, MaskingHandler Handler, CoverageMeter Meter, SceneObject Praise);

    private static Stage Build(bool reveals)
    {
        var scene = new CanvasScene();
        var picture = Picture();
        var scale = reveals ? CoverageScale.Revealing(picture.Pixels) : CoverageScale.Wiping(picture.Pixels);
        var canvas = scene.AddCanvas(new Vector2(4, 4), picture, c => c.isInitialAlphaZero = reveals);
        var handler = canvas.Object.AddComponent<MaskingHandler>();
        // The handler must hold the scale's start before the first step, or the meter would begin
        // from a value unrelated to this picture.
        handler.value = scale.Start;
        var praise = scene.World.CreateObject("Praise");
        praise.SetActive(false);
        var meter = scene.World.CreateObject("Meter").AddComponent(new CoverageMeter
        {
            source = handler, canvas = canvas, scale = scale, praise = praise, label = "Henna",
        });
        scene.Step();
        return new Stage(scene, canvas, handler, meter, praise);
    }

    /// <summary>
    /// Plain interpolation, which works whether Done lies above or below Start. If Start were -100
    /// and Done 100, progress 0.96 would give 92.
    /// </summary>
    private static float ValueAt(CoverageScale scale, float progress) => scale.Start + (scale.Done - scale.Start) * progress;

    [Theory]
    [InlineData(true, 0.96f, false)]
    [InlineData(true, 0.975f, true)]
    [InlineData(false, 0.96f, false)]
    [InlineData(false, 0.99f, true)]
    public void Near_the_end_the_canvas_is_finished_off_and_praised(bool reveals, float progress, bool done)
    {
        var s = Build(reveals);
        s.Handler.value = ValueAt(s.Meter.scale, progress);
        s.Scene.Step();

        Assert.Equal(done, s.Meter.done);
        Assert.Equal(done, s.Praise.ActiveSelf);
        if (!done) return;
        Assert.Equal(1f, s.Meter.progress);
        // Measured from the canvas pixels, not from the handler. No stamp was made in this test,
        // so the match shows that the meter itself changed the canvas.
        Assert.Equal(s.Meter.scale.Done, AlphaCoverage.Value(s.Canvas.pixels!), 0.01f);
        // Other components log at the same level, such as the handler's enable message, so lines
        // are filtered by the meter's label. One jump in value must still log each 20 % mark in
        // order.
        var lines = s.Scene.Logs(LogLevel.Info).Where(l => l.StartsWith("Henna:", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["Henna: 20%", "Henna: 40%", "Henna: 60%", "Henna: 80%", "Henna: 100%", "Henna: done"], lines);
    }

    [Fact]
    public void The_praise_goes_with_the_activity_and_comes_back_with_it()
    {
        var s = Build(reveals: true);
        s.Handler.value = s.Meter.scale.Done;
        s.Scene.Step();
        Assert.True(s.Praise.ActiveSelf);

        // No step follows either switch, so the praise has to react at once, and the meter has to
        // remember that it was done.
        s.Meter.Object.SetActive(false);
        Assert.False(s.Praise.ActiveSelf);
        s.Meter.Object.SetActive(true);
        Assert.True(s.Praise.ActiveSelf);
    }
}
