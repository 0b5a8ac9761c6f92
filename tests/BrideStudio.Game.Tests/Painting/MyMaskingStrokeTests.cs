/*
 * Drives strokes and lines through simulated input and compares the canvas buffer byte for byte
 * with ReferenceStamps. Canvas adds a canvas and steps once so that it is set up, At turns a
 * canvas pixel into a screen point, and the scene's Down, Move and Up each run the canvas before
 * they return. Expected rebuilds the result by stamping the listed centres on a copy of the
 * clearing image. The default brush size of 24 gives the join spacing of 6 that the expected
 * positions rest on.
 */
using System.Numerics;
using BrideStudio.Game.Tests.Painting.Reference;
using ImageMasking;

namespace BrideStudio.Game.Tests.Painting;

/// <summary>Strokes driven through the pointer and touch paths onto a 1024 × 512 canvas.</summary>
public class MyMaskingStrokeTests
{
    /// <summary>
    /// The quad's size equals the picture's, so one world unit is one canvas pixel.
    /// </summary>
    private static readonly Vector2 Size = new(1024, 512);
    private readonly CanvasScene _scene = new();

    /// <summary>
    /// Runs configure before the step, so the settings already hold during set-up. The test must
    /// add objects that a setting refers to before it calls this.
    /// </summary>
    private MyMasking Canvas(Action<MyMasking>? configure = null)
    {
        var canvas = _scene.AddCanvas(Size, CanvasScene.Picture(1024, 512, 11), configure, lineMode: true);
        _scene.Step();
        return canvas;
    }

    private Vector2 At(int x, int y) => _scene.ScreenOf(Size, x, y);

    /// <summary>
    /// The canvas counts checkAlphaValue down by one per stamp, so the difference is the number of
    /// stamps. It also reveals stamps that overlap others and change no byte, which comparing
    /// buffers would miss.
    /// </summary>
    private static int StampsSoFar(MyMasking canvas) => MyMasking.StampsPerMeasurement - canvas.checkAlphaValue;

    /// <summary>The canvas's start with the reference stamp applied at <paramref name="centres"/>.</summary>
    private static byte[] Expected(MyMasking canvas, IEnumerable<(int X, int Y)> centres)
    {
        // Starts from the picture's own alpha, so it does not fit a canvas with
        // isInitialAlphaZero; that test builds its start by hand.
        var expected = (byte[])canvas.clearPixels!.Clone();
        // What a stamp writes depends on the position alone, not on what was there, so the order
        // of the centres and their overlaps do not matter.
        foreach (var (x, y) in centres)
            ReferenceStamps.DrawCircle(expected, canvas.clearPixels, canvas.texWidth, canvas.texHeight, canvas.brushSize, x, y, canvas.paintColor.A);
        return expected;
    }

    /// <summary>
    /// The move stamps its end at 130 first, then each seventh point of the join from 100: 106,
    /// 113, 120 and 127. With the press that makes six stamps, or two when joins are off.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 130, 106, 113, 120, 127 })]
    [InlineData(false, new[] { 130 })]
    public void A_held_move_of_30_pixels_stamps_its_end_and_the_joins(bool connect, int[] stampXs)
    {
        var canvas = Canvas(c => c.connectBrushStokes = connect);
        _scene.Down(At(100, 100));
        Assert.Equal(1, StampsSoFar(canvas));
        _scene.Move(At(130, 100));
        Assert.Equal(1 + stampXs.Length, StampsSoFar(canvas));
        Assert.Equal(Expected(canvas, stampXs.Prepend(100).Select(x => (x, 100))), canvas.pixels);
    }

    [Fact]
    public void A_new_press_never_joins_the_end_of_the_previous_stroke()
    {
        var canvas = Canvas();
        _scene.Down(At(100, 100));
        _scene.Up(At(100, 100));
        _scene.Down(At(400, 300));
        // A join from (100, 100) to (400, 300) would walk 300 + 200 + 1 = 501 points and add 71
        // stamps.
        Assert.Equal(2, StampsSoFar(canvas));
        Assert.Equal(Expected(canvas, [(100, 100), (400, 300)]), canvas.pixels);
    }

    [Fact]
    public void A_pointer_that_leaves_the_canvas_while_held_comes_back_without_a_join()
    {
        var canvas = Canvas();
        _scene.Down(At(100, 100));
        _scene.Move(new Vector2(5, 5)); // off the canvas quad
        _scene.Move(At(300, 100));
        // Coming back sets the old point to the new one, so there is no distance left to join.
        Assert.True(canvas.pixelUVOld == canvas.pixelUV);
        Assert.Equal(Expected(canvas, [(100, 100), (300, 100)]), canvas.pixels);
    }

    [Fact]
    public void A_finger_that_leaves_the_canvas_joins_from_where_it_left_to_where_it_came_back()
    {
        var canvas = Canvas(c => c.enableTouch = true);
        _scene.Down(At(100, 100));
        _scene.Move(new Vector2(5, 5));
        _scene.Move(At(130, 100));
        // Unlike the pointer, the touch path keeps its last point while the finger is off the
        // canvas, so the return at 130 is joined from 100 just like an unbroken move.
        Assert.Equal(Expected(canvas, [(100, 100), (130, 100), (106, 100), (113, 100), (120, 100), (127, 100)]), canvas.pixels);
    }

    /// <summary>
    /// Both values are below 255, so they are written as they are; 255 would copy the clearing
    /// image's alpha instead.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(128)]
    public void A_stroke_writes_exactly_the_paint_alpha(byte alpha)
    {
        var canvas = Canvas(c => c.paintColor = new BrideStudio.Platform.Core.Color32(9, 9, 9, alpha));
        var before = (byte[])canvas.pixels!.Clone();
        _scene.Down(At(500, 200));
        Assert.Equal(alpha, TestCanvas.Alpha(canvas.pixels, 1024, 500, 200));
        // A stroke touches the alpha byte alone; the three colour bytes of each pixel must stay as
        // they were.
        for (var i = 0; i < before.Length; i++)
            if (i % 4 != 3) Assert.Equal(before[i], canvas.pixels[i]);
    }

    [Fact]
    public void An_opaque_paint_on_an_alpha_zero_start_brings_back_the_picture_alpha()
    {
        var canvas = Canvas(c =>
        {
            c.isInitialAlphaZero = true;
            c.paintColor = new BrideStudio.Platform.Core.Color32(0, 0, 0, 255);
        });
        _scene.Down(At(500, 200));
        var expected = (byte[])canvas.clearPixels!.Clone();
        // Rebuilds the alpha-zero start, so the reference stamp can show the picture's alpha
        // returning inside the circle while the rest stays at 0.
        for (var i = 3; i < expected.Length; i += 4) expected[i] = 0;
        ReferenceStamps.DrawCircle(expected, canvas.clearPixels, 1024, 512, 24, 500, 200, 255);
        Assert.Equal(expected, canvas.pixels);
    }

    [Fact]
    public void A_pointer_line_is_drawn_on_release_lengthened_at_both_ends()
    {
        var canvas = Canvas(c => c.drawMode = DrawMode.ShapeLines);
        _scene.Down(At(100, 100));
        Assert.True(canvas.haveStartedLine);
        // Near the pixel's corner: the direction of the line is then exactly along x.
        _scene.Move(_scene.ScreenOf(Size, 200, 100, within: 0.01f));
        Assert.Equal(canvas.clearPixels, canvas.pixels); // only the preview moves while held
        Assert.Equal(canvas.PixelToWorld(200, 100), canvas.lineRenderer!.GetPosition(1));
        _scene.Up(_scene.ScreenOf(Size, 200, 100, within: 0.01f));
        Assert.False(canvas.haveStartedLine);
        // Both ends move out by a quarter of the brush size, 24 / 4 = 6, so 100 to 200 becomes 94
        // to 206. The first stamp then falls on x = 100 and the last on 205.
        Assert.Equal(Expected(canvas, ReferenceStamps.LineStamps(94, 100, 206, 100, 6)), canvas.pixels);
        // After the release the preview is parked far outside the view.
        Assert.Equal(99999f, canvas.lineRenderer.GetPosition(0).X);
    }

    [Fact]
    public void A_touch_line_is_drawn_when_the_last_finger_is_gone_without_lengthening()
    {
        var canvas = Canvas(c =>
        {
            c.drawMode = DrawMode.ShapeLines;
            c.enableTouch = true;
        });
        _scene.Down(At(100, 100));
        _scene.Move(At(200, 100));
        _scene.Up(At(200, 100));
        // The line waits for a frame with no finger left, so the lift needs one more step.
        // Unlengthened, its stamps run from x = 106 to 197.
        _scene.Step();
        Assert.Equal(Expected(canvas, ReferenceStamps.LineStamps(100, 100, 200, 100, 6)), canvas.pixels);
    }

    [Fact]
    public void A_snapped_line_records_its_first_end_on_the_grid()
    {
        var canvas = Canvas(c =>
        {
            c.drawMode = DrawMode.ShapeLines;
            c.snapLinesToGrid = true;
        });
        Assert.Equal(8, canvas.gridSize);
        _scene.Down(At(101, 99));
        // 101 goes down to 96 although 104 is nearer, so the x value tells rounding down from
        // rounding to the nearest grid line. For 99 both give 96.
        Assert.Equal((96, 96), (canvas.firstClickX, canvas.firstClickY));
    }

    [Fact]
    public void A_release_with_no_line_started_draws_nothing()
    {
        var canvas = Canvas(c => c.drawMode = DrawMode.ShapeLines);
        _scene.Down(At(100, 100));
        _scene.Up(At(300, 100));
        var afterFirst = (byte[])canvas.pixels!.Clone();
        // This press misses the canvas and starts no line. The release after it must not reuse the
        // first end left by the line before.
        _scene.Down(new Vector2(5, 5));
        _scene.Up(new Vector2(5, 5));
        Assert.Equal(afterFirst, canvas.pixels);
    }

    [Fact]
    public void A_canvas_in_front_on_the_same_layer_takes_the_hit()
    {
        var back = Canvas();
        // At z = -1 this canvas lies nearer the camera, and the press below hits a point that both
        // cover.
        var front = _scene.AddCanvas(new Vector2(200, 200), CanvasScene.Picture(200, 200, 2), name: "front", z: -1);
        _scene.Step();
        _scene.Down(new Vector2(640, 360));
        Assert.Equal(back.clearPixels, back.pixels);
        Assert.NotEqual(front.clearPixels, front.pixels);
    }

    [Fact]
    public void A_stopped_canvas_reads_no_input()
    {
        var canvas = Canvas(c => c.stopTouch = true);
        _scene.Down(At(100, 100));
        _scene.Move(At(200, 100));
        Assert.Equal(canvas.clearPixels, canvas.pixels);
    }

    [Fact]
    public void A_followed_object_aims_the_brush_instead_of_the_pointer()
    {
        var tool = _scene.World.CreateObject("tool");
        // Canvas pixel (700, 300) of a quad centred on the origin.
        tool.Transform.Position = new Vector3(700.5f - 512, 300.5f - 256, 0);
        var canvas = Canvas(c =>
        {
            c.isFollowObject = true;
            c.objectToFollow = tool.Transform;
        });
        // The press still triggers the stamp, but its place comes from the tool, at pixel (700,
        // 300), and not from (100, 100).
        _scene.Down(At(100, 100));
        Assert.Equal(Expected(canvas, [(700, 300)]), canvas.pixels);
    }

    /// <summary>
    /// The size is held between 1 and 999, and the spacing is a whole-number quarter of it: 999 / 4
    /// = 249, 7 / 4 = 1 and 1 / 4 = 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(5000, 999, 249)]
    [InlineData(7, 7, 1)]
    [InlineData(-3, 1, 0)]
    public void Brush_size_is_limited_and_sets_the_join_spacing(int asked, int size, int spacing)
    {
        var canvas = Canvas();
        canvas.SetBrushSize(asked);
        // The derived fields must change together with the size: the circle's width 2r, the
        // squared radius r², and 4r², the number of offsets in the square around it.
        Assert.Equal((size, spacing, 2 * size, size * size, 4 * size * size),
            (canvas.brushSize, canvas.brushSizeDiv4, canvas.brushSizeX1, canvas.brushSizeXbrushSize, canvas.brushSizeX4));
        Assert.Equal(2f * size, canvas.lineRenderer!.Width);
    }

    [Fact]
    public void The_mode_setters_store_their_mode_and_the_strength_setter_its_strength()
    {
        var canvas = Canvas();
        // No two neighbours share a mode, so a setter that stored nothing would leave the previous
        // mode and fail.
        var setters = new (Action Set, DrawMode Mode)[]
        {
            (canvas.SetDrawModeShapes, DrawMode.CustomBrush),
            (canvas.SetDrawModeFill, DrawMode.FloodFill),
            (canvas.SetDrawModePattern, DrawMode.Pattern),
            (canvas.SetDrawModeLine, DrawMode.ShapeLines),
            (canvas.SetDrawModeEraser, DrawMode.Eraser),
            (canvas.SetDrawModeBrush, DrawMode.Default),
        };
        foreach (var (set, mode) in setters)
        {
            set();
            Assert.Equal(mode, canvas.drawMode);
        }
        canvas.SetBrushAlphaStrength(0.2f);
        Assert.Equal(0.2f, canvas.brushAlphaStrength);
    }
}
