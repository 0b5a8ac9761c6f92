/*
 * Pushes steps onto an UndoTimeline without a stage and checks what it keeps when its byte budget
 * or its capacity runs out. The first test diffs real canvas strokes and compares pixels after
 * undoing and redoing as far as possible; the second uses steps of a stated size to follow the
 * byte count exactly.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Game.Studio;

namespace BrideStudio.Game.Tests.Studio;

/// <summary>The undo timeline's byte budget on a canvas the size of the mehndi's, whatever the strokes.</summary>
public class UndoBudgetTests
{
    /// <summary>
    /// 150 strokes are more than the 100 steps the small strokes may keep, so the oldest are
    /// dropped in each case.
    /// </summary>
    private const int Width = 400, Height = 600, Strokes = 150;

    private sealed class Canvas : IPaintCanvas
    {
        public byte[]? CanvasPixels { get; } = new byte[Width * Height * 4];
        public int CanvasWidth => Width;
        public int CanvasHeight => Height;
        public void ShowPixels() { }

        /// <summary>
        /// Clips the band at the bottom edge: 600 rows from row 8 paint only 592.
        /// </summary>
        public void Band(int top, int rows, byte value) =>
            CanvasPixels.AsSpan(top * Width * 4, Math.Min(rows, Height - top) * Width * 4).Fill(value);
    }

    [Theory]
    // Rows each stroke covers, and the fewest steps that must stay kept: whole-canvas scribbles fill
    // the budget (about 34 of them), smaller strokes keep the full 100.
    [InlineData(Height, 34)]
    [InlineData(300, 69)]
    [InlineData(160, 100)]
    [InlineData(16, 100)]
    [InlineData(1, 100)]
    public void Strokes_of_any_size_stay_under_the_budget_and_undo_stops_exactly_at_the_oldest_kept_state(int rows, int leastKept)
    {
        var canvas = new Canvas();
        // The loop never updates this copy itself. Diff has to bring it level with the canvas, or
        // a step would hold more than its own stroke and undo would go back too far.
        var committed = (byte[])canvas.CanvasPixels!.Clone();
        var timeline = new UndoTimeline();
        var states = new List<byte[]> { (byte[])committed.Clone() };
        for (var i = 0; i < Strokes; i++)
        {
            // The top moves down 16 rows a stroke and wraps, so stroke 38 starts at 608 % 600 = 8.
            // The values 1 to 150 never repeat or hit the blank 0, so each stroke changes pixels
            // and Diff has something to return.
            canvas.Band(i * 16 % Height, rows, (byte)(i + 1));
            states.Add((byte[])canvas.CanvasPixels.Clone());
            timeline.Push(CanvasTiles.Diff(canvas, committed)!);
            Assert.InRange(timeline.Bytes, 0, UndoTimeline.DefaultByteBudget);
        }

        var kept = timeline.UndoCount;
        Assert.InRange(kept, leastKept, UndoTimeline.DefaultCapacity);
        while (timeline.Undo()) { }
        // states[n] is the canvas after n strokes, so with 100 steps kept the undos must stop at
        // states[50].
        Assert.Equal(states[Strokes - kept], canvas.CanvasPixels);
        Assert.Equal(kept, timeline.RedoCount);
        while (timeline.Redo()) { }
        Assert.Equal(states[^1], canvas.CanvasPixels);
        Assert.InRange(timeline.Bytes, 0, UndoTimeline.DefaultByteBudget);
    }

    private sealed class Sized(long bytes) : IUndoStep
    {
        /// <summary>
        /// The net count of undos: 1 while the step is taken back, 0 again after its redo.
        /// </summary>
        public int Undone;
        public long Bytes => bytes;
        public void Undo() => Undone++;
        public void Redo() => Undone--;
    }

    [Fact]
    public void A_step_bigger_than_the_budget_is_kept_alone_and_the_steps_taken_back_stay_until_a_new_change()
    {
        var timeline = new UndoTimeline(byteBudget: 100);
        var small = new Sized(40);
        timeline.Push(new Sized(40));
        timeline.Push(small);
        Assert.Equal((2, 80L), (timeline.UndoCount, timeline.Bytes));
        timeline.Undo();
        // A step taken back still counts towards the bytes, since it can be redone.
        Assert.Equal((1, 1, 80L), (timeline.UndoCount, timeline.RedoCount, timeline.Bytes));
        timeline.Redo();
        Assert.Equal(0, small.Undone);

        var huge = new Sized(500);
        timeline.Push(huge);
        // 500 bytes exceed the budget of 100 alone: both earlier steps go, but the newest stays so
        // that it can be undone.
        Assert.Equal((1, 500L), (timeline.UndoCount, timeline.Bytes));
        Assert.True(timeline.Undo());
        Assert.Equal(1, huge.Undone);
        Assert.False(timeline.Undo());
        timeline.Push(new Sized(10));
        // The push drops the step waiting for redo, which brings the bytes from 500 down to 10.
        Assert.Equal((1, 0, 10L), (timeline.UndoCount, timeline.RedoCount, timeline.Bytes));
    }
}
