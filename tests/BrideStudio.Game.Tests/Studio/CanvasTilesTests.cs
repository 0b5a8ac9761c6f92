/*
 * Checks the undo steps of a painted canvas, which hold the changed tiles and not the whole
 * picture. A small in-memory canvas is painted, CanvasTiles.Diff compares it with the last
 * committed pixels, and the step it returns is undone and redone. The committed copy must follow
 * the canvas through all of this, since the next stroke is compared with it.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Game.Studio;

namespace BrideStudio.Game.Tests.Studio;

public class CanvasTilesTests
{
    private sealed class Canvas(int width, int height) : IPaintCanvas
    {
        public byte[]? CanvasPixels { get; } = new byte[width * height * 4];
        public int CanvasWidth => width;
        public int CanvasHeight => height;
        public int Shown;
        public void ShowPixels() => Shown++;

        /// <summary>
        /// The right and bottom edges are exclusive, and one value fills all four bytes of a pixel.
        /// </summary>
        public void Paint(int x0, int y0, int x1, int y1, byte value)
        {
            for (var y = y0; y < y1; y++) CanvasPixels.AsSpan((y * width + x0) * 4, (x1 - x0) * 4).Fill(value);
        }
    }

    [Theory]
    // A full-width band four tiles high on the big canvas; a dot; an odd-sized canvas with a stroke to its edges.
    [InlineData(1280, 720, 0, 300, 1280, 348, 320)]
    [InlineData(1280, 720, 100, 100, 101, 101, 1)]
    [InlineData(33, 17, 0, 0, 33, 17, 6)]
    [InlineData(33, 17, 32, 16, 33, 17, 1)]
    public void A_stroke_keeps_only_the_tiles_it_changed_and_undo_and_redo_swap_them_back(int width, int height, int x0, int y0, int x1, int y1, int tiles)
    {
        var canvas = new Canvas(width, height);
        canvas.Paint(0, 0, width, height, 7);
        var committed = (byte[])canvas.CanvasPixels!.Clone();
        var before = (byte[])committed.Clone();
        canvas.Paint(x0, y0, x1, y1, 99);
        var after = (byte[])canvas.CanvasPixels.Clone();

        var step = CanvasTiles.Diff(canvas, committed)!;
        // The counts fit tiles of 16 pixels. Rows 300 to 347 touch tile rows 18 to 21, so 4 * 80 =
        // 320, and a 33 by 17 canvas has 3 * 2 = 6, with cut-off tiles at its edges.
        Assert.Equal(tiles, step.TileCount);
        // Diff has also brought the committed pixels up to the canvas, ready for the next stroke.
        Assert.Equal(after, committed);
        Assert.True(step.Bytes <= tiles * (CanvasTiles.Side * CanvasTiles.Side * 4 + sizeof(int)));

        step.Undo();
        Assert.Equal(before, canvas.CanvasPixels);
        Assert.Equal(before, committed);
        step.Redo();
        Assert.Equal(after, canvas.CanvasPixels);
        // Undo and redo show the pixels once each, and Diff shows nothing.
        Assert.Equal(2, canvas.Shown);
    }

    [Fact]
    public void An_untouched_canvas_gives_no_step()
    {
        var canvas = new Canvas(40, 40);
        Assert.Null(CanvasTiles.Diff(canvas, (byte[])canvas.CanvasPixels!.Clone()));
    }
}
