/*
 * Checks when a canvas reports how transparent it is, and how MaskingHandler stores that report.
 * Each stamp lowers a countdown, and the stamp that ends it measures the pixels and raises
 * OnPrecentageAlphaChange. The value runs from -100 with no fully transparent pixel to 100 with
 * nothing but transparent ones. Tests subscribe after the set-up step, so the list holds just the
 * reports that their own stamps cause.
 */
using System.Numerics;
using BrideStudio.Game.Painting;
using BrideStudio.Platform.Core;
using ImageMasking;

namespace BrideStudio.Game.Tests.Painting;

public class MyMaskingCoverageTests
{
    private readonly CanvasScene _scene = new();
    private readonly List<float> _reports = new();

    private MyMasking Canvas(Action<MyMasking>? configure = null)
    {
        // A picture without a fully transparent pixel: it reports -100 until painted.
        var picture = CanvasScene.Picture(64, 32, 4);
        // Setting the lowest bit keeps every random alpha at 1 or more.
        for (var i = 3; i < picture.Pixels.Length; i += 4) picture.Pixels[i] |= 1;
        var canvas = _scene.AddCanvas(new Vector2(64, 32), picture, configure);
        _scene.Step();
        canvas.OnPrecentageAlphaChange += _reports.Add;
        return canvas;
    }

    /// <summary>
    /// Advances the countdown without changing a pixel, which lets a test choose the moment of a
    /// measurement separately from the coverage.
    /// </summary>
    private static void Stamps(MyMasking canvas, int count)
    {
        for (var i = 0; i < count; i++) canvas.DrawCircle(-100, -100); // off the canvas: still a stamp
    }

    [Fact]
    public void The_value_is_measured_on_every_30th_stamp_only()
    {
        var canvas = Canvas();
        Stamps(canvas, 29);
        Assert.Empty(_reports);
        Stamps(canvas, 1);
        Assert.Single(_reports);
        Stamps(canvas, 29);
        Assert.Single(_reports);
        Stamps(canvas, 1);
        Assert.Equal(2, _reports.Count);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, -100f)]
    public void An_all_transparent_canvas_reports_100_and_an_opaque_one_minus_100(bool alphaZero, float expected)
    {
        var canvas = _scene.AddCanvas(new Vector2(64, 32), configure: c =>
        {
            c.overrideResolution = true;
            c.isInitialAlphaZero = alphaZero;
        });
        _scene.Step();
        canvas.OnPrecentageAlphaChange += _reports.Add;
        Stamps(canvas, 30);
        Assert.Equal(new[] { expected }, _reports);
    }

    /// <summary>
    /// Radius 200 covers the whole 64 × 32 canvas from its middle, so the first stamp already
    /// clears it. The other 29 serve to reach the measurement.
    /// </summary>
    [Fact]
    public void Wiping_the_whole_canvas_moves_the_value_to_plus_100()
    {
        var canvas = Canvas(c => c.brushSize = 200);
        for (var i = 0; i < 30; i++) canvas.DrawCircle(32, 16);
        Assert.Equal(new[] { 100f }, _reports);
    }

    /// <summary>
    /// The 20 stamps before the clears and the 10 after make up one round of 30. The value is 100
    /// because the last clear left the alpha at zero.
    /// </summary>
    [Fact]
    public void Clearing_neither_reports_nor_restarts_the_countdown()
    {
        var canvas = Canvas();
        Stamps(canvas, 20);
        canvas.ClearImage();
        canvas.InitializeEverything();
        canvas.ClearImageWithAlphaZero();
        Assert.Empty(_reports);
        Stamps(canvas, 10);
        Assert.Equal(new[] { 100f }, _reports);
    }

    [Fact]
    public void Joins_count_like_other_stamps()
    {
        var canvas = Canvas();
        // The line has 203 points, x from 0 to 202, which makes 29 stamps and leaves 1 on the
        // countdown.
        canvas.DrawLine(0, 0, 29 * 7 - 1, 0); // 29 × 7 points: a stamp on every 7th
        Assert.Equal(1, canvas.checkAlphaValue);
    }

    /// <summary>
    /// Two handlers on one canvas show that disabling one leaves the other's subscription alone.
    /// </summary>
    [Fact]
    public void A_handler_keeps_the_latest_value_while_enabled_and_keeps_it_when_disabled()
    {
        var canvas = Canvas(c => c.paintColor = new Color32(0, 0, 0, 0));
        var handler = canvas.Object.AddComponent<MaskingHandler>();
        var second = canvas.Object.AddComponent<MaskingHandler>();
        _scene.Step();
        Stamps(canvas, 30);
        Assert.Equal(-100f, handler.value);
        Assert.Equal(-100f, second.value);
        handler.Enabled = false;
        canvas.SetBrushSize(999);
        // This stamp wipes the canvas and counts as the first of the next 30, so 29 more bring the
        // report.
        canvas.DrawCircle(0, 0);
        Stamps(canvas, 29);
        Assert.Equal(-100f, handler.value);
        Assert.Equal(100f, second.value);
        handler.Enabled = true;
        Stamps(canvas, 30);
        Assert.Equal(100f, handler.value);
        // Both handlers log when they start, and then the first one logs its switch off and on.
        // The lower-case spelling is part of the expected text.
        Assert.Equal(new[] { "Enable", "Enable", "disable", "Enable" }, _scene.Logs(LogLevel.Info));
    }

    [Fact]
    public void A_handler_without_a_canvas_warns_and_does_nothing()
    {
        var obj = _scene.World.CreateObject("alone");
        var handler = obj.AddComponent<MaskingHandler>();
        _scene.Step();
        // Disabling runs the handler's way out as well, which must cope with having no canvas to
        // unsubscribe from.
        handler.Enabled = false;
        Assert.Contains(MaskingHandler.NoCanvasWarning, _scene.Logs(LogLevel.Warn));
        Assert.Equal(0f, handler.value);
    }
}
