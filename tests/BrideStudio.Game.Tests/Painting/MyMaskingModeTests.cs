/*
 * Plays pointer presses and moves through a CanvasScene and compares the canvas bytes afterwards.
 * The untouched state is clearPixels, which serves both as the expected result where nothing may
 * be painted and as the base for building an expected image. Canvas applies the settings before
 * the first step, since set-up reads the mode and brushes then; settings changed later go through
 * the Set methods.
 */
using System.Numerics;
using BrideStudio.Game.Tests.Painting.Reference;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using ImageMasking;

namespace BrideStudio.Game.Tests.Painting;

/// <summary>The brush-image mode and the modes whose painting is ours to choose: eraser, fill, pattern.</summary>
public class MyMaskingModeTests
{
    private static readonly Vector2 Size = new(256, 128);
    private readonly CanvasScene _scene = new();

    private MyMasking Canvas(Action<MyMasking>? configure = null)
    {
        var canvas = _scene.AddCanvas(Size, CanvasScene.Picture(256, 128, 21), configure);
        _scene.Step();
        return canvas;
    }

    /// <summary>
    /// Gives the middle of the pixel, so the small offsets of screen conversion do not tip a press
    /// into a neighbour.
    /// </summary>
    private Vector2 At(int x, int y) => _scene.ScreenOf(Size, x, y);

    private static Texture2D SolidBrush(int width, int height, byte alpha)
    {
        var bytes = new byte[width * height * 4];
        for (var i = 3; i < bytes.Length; i += 4) bytes[i] = alpha;
        return new Texture2D(width, height, bytes);
    }

    [Fact]
    public void The_eraser_gives_back_the_picture_that_was_wiped()
    {
        var canvas = Canvas();
        _scene.Down(At(100, 60));
        _scene.Move(At(160, 60));
        _scene.Up(At(160, 60));
        // Guards the last assertion, which would also pass if the first stroke had painted
        // nothing.
        Assert.NotEqual(canvas.clearPixels, canvas.pixels);
        canvas.SetDrawModeEraser();
        // The wider eraser and longer stroke make sure that the wiped edge is covered too.
        canvas.SetBrushSize(60);
        _scene.Down(At(90, 60));
        _scene.Move(At(170, 60));
        Assert.Equal(canvas.clearPixels, canvas.pixels);
    }

    /// <summary>
    /// Here the starting state is transparent, so erasing must return to that and not to the
    /// picture's own alpha. The start is cloned because painting writes into the pixel array.
    /// </summary>
    [Fact]
    public void The_eraser_on_a_revealed_canvas_hides_the_picture_again()
    {
        var canvas = Canvas(c =>
        {
            c.isInitialAlphaZero = true;
            c.paintColor = new Color32(0, 0, 0, 255);
        });
        var start = (byte[])canvas.pixels!.Clone();
        _scene.Down(At(100, 60));
        _scene.Up(At(100, 60));
        canvas.SetDrawModeEraser();
        _scene.Down(At(100, 60));
        Assert.Equal(start, canvas.pixels);
    }

    [Fact]
    public void A_fill_tap_covers_the_area_of_the_tapped_alpha_once_per_press()
    {
        var canvas = Canvas(c => c.drawMode = DrawMode.FloodFill);
        // The canvas is prepared by writing straight into its pixels: alpha 200 throughout and a
        // full-height wall of 7. A fill from (10, 10) can therefore reach (49, 127) but not column
        // 51.
        canvas.clearPixels.AsSpan().CopyTo(canvas.pixels);
        for (var i = 3; i < canvas.pixels!.Length; i += 4) canvas.pixels[i] = 200;
        for (var y = 0; y < 128; y++) canvas.pixels[(50 + y * 256) * 4 + 3] = 7; // a wall at x = 50
        _scene.Down(At(10, 10));
        Assert.Equal(0, TestCanvas.Alpha(canvas.pixels, 256, 49, 127));
        Assert.Equal(7, TestCanvas.Alpha(canvas.pixels, 256, 50, 5));
        Assert.Equal(200, TestCanvas.Alpha(canvas.pixels, 256, 51, 5));
        // The countdown's distance from its full value is the number of stamps made. A fill counts
        // as one however large its area, and moving with the pointer held adds none.
        Assert.Equal(1, MyMasking.StampsPerMeasurement - canvas.checkAlphaValue);
        _scene.Move(At(20, 10));
        Assert.Equal(1, MyMasking.StampsPerMeasurement - canvas.checkAlphaValue);
        // The painted bytes must also have reached the texture that is shown.
        Assert.Equal(canvas.pixels, canvas.drawingTexture!.Pixels);
    }

    [Fact]
    public void The_pattern_brush_paints_only_where_the_brush_image_is_opaque()
    {
        // Two columns: opaque then clear, tiled across the canvas.
        var stripes = new Texture2D(2, 1, [0, 0, 0, 255, 0, 0, 0, 0]);
        var canvas = Canvas(c =>
        {
            c.drawMode = DrawMode.Pattern;
            c.customBrushes.Add(stripes);
        });
        _scene.Down(At(100, 60));
        Assert.Equal(0, TestCanvas.Alpha(canvas.pixels!, 256, 100, 60));
        // Column 101 falls on the clear half of the pattern, so its alpha stays that of the
        // untouched image.
        Assert.Equal(canvas.clearPixels![(101 + 60 * 256) * 4 + 3], TestCanvas.Alpha(canvas.pixels!, 256, 101, 60));
    }

    [Fact]
    public void The_brush_image_mode_stamps_and_joins_with_the_selected_image()
    {
        var brush = SolidBrush(9, 9, 255);
        var canvas = Canvas(c =>
        {
            c.drawMode = DrawMode.CustomBrush;
            // A different image at index 0 makes the test fail if selectedBrush is ignored.
            c.customBrushes.Add(SolidBrush(3, 3, 10));
            c.customBrushes.Add(brush);
            c.selectedBrush = 1;
            c.brushAlphaStrength = 0.3f;
        });
        Assert.Equal((9, 9, 4), (canvas.customBrushWidth, canvas.customBrushHeight, canvas.customBrushWidthHalf));
        _scene.Down(At(100, 60));
        _scene.Move(At(114, 60));
        var expected = (byte[])canvas.clearPixels!.Clone();
        // The press and the move stamp at 100 and 114. The join between them has points 100 to 114
        // and stamps on every seventh, which are 106 and 113.
        foreach (var x in new[] { 100, 114, 106, 113 })
            ReferenceStamps.DrawCustomBrush(expected, canvas.clearPixels, 256, 128, x, 60, brush.Pixels, 9, 9, 0.3f, 0);
        Assert.Equal(expected, canvas.pixels);
    }

    /// <summary>
    /// Set-up in the default mode leaves the brush bytes null, so the first press after the change
    /// has to load them before it can stamp.
    /// </summary>
    [Fact]
    public void A_brush_image_mode_chosen_after_set_up_reads_its_brush_on_first_use()
    {
        var canvas = Canvas(c => c.customBrushes.Add(SolidBrush(5, 5, 255)));
        Assert.Null(canvas.customBrushBytes);
        canvas.SetDrawModeShapes();
        _scene.Down(At(100, 60));
        Assert.NotNull(canvas.customBrushBytes);
        Assert.NotEqual(canvas.clearPixels, canvas.pixels);
    }

    /// <summary>
    /// A missing brush must end in a warning and an unchanged canvas, not in an exception.
    /// </summary>
    [Fact]
    public void A_brush_image_mode_without_brushes_paints_nothing_and_says_so()
    {
        var canvas = Canvas(c => c.drawMode = DrawMode.CustomBrush);
        _scene.Down(At(100, 60));
        Assert.Equal(canvas.clearPixels, canvas.pixels);
        Assert.Contains("No brush image at index 0 of customBrushes", _scene.Logs(LogLevel.Warn));
    }

    [Fact]
    public void With_a_lock_area_the_brush_image_paints_only_inside_the_mask_and_a_press_off_the_canvas_is_dropped()
    {
        var canvas = Canvas(c =>
        {
            c.drawMode = DrawMode.CustomBrush;
            c.customBrushes.Add(SolidBrush(9, 9, 255));
            c.useLockArea = true;
            c.brushAlphaStrength = 0.3f;
        });
        _scene.Down(At(100, 60));
        Assert.Equal(canvas.clearPixels, canvas.pixels);
        // Sets the first byte of the mask's pixel (100, 60), which opens that one pixel. The 9 × 9
        // brush at (101, 60) spans columns 97 to 105, yet just the open pixel may change.
        canvas.lockMaskPixels![(100 + 60 * 256) * 4] = 1;
        _scene.Move(At(101, 60));
        Assert.Equal(new[] { (100, 60) }, TestCanvas.ChangedAlpha(canvas.clearPixels!, canvas.pixels!, 256));
    }
}
