/*
 * Drives an UndoTimeline with tiny steps that write their number and direction into a shared list,
 * so the list shows which steps ran and in what order. One test pushes more steps than the
 * timeline holds, the other mixes undo, redo and a fresh push. Pushing writes nothing to the list,
 * so a step counts as already done when it is pushed.
 */
using BrideStudio.Game.Studio;

namespace BrideStudio.Game.Tests.Studio;

public class UndoTimelineTests
{
    private sealed class Step(int n, List<string> log) : IUndoStep
    {
        public long Bytes => 10;
        public void Undo() => log.Add("-" + n);
        public void Redo() => log.Add("+" + n);
    }

    [Fact]
    public void Past_its_capacity_the_oldest_steps_are_forgotten()
    {
        var log = new List<string>();
        var timeline = new UndoTimeline();
        for (var n = 0; n < 150; n++) timeline.Push(new Step(n, log));
        // 150 pushes leave 100 steps, so 0 to 49 are gone, and forgotten steps no longer count in
        // the total: 100 × 10 bytes = 1000.
        Assert.Equal(100, timeline.UndoCount);
        Assert.Equal(1000, timeline.Bytes);
        while (timeline.Undo()) { }
        Assert.Equal("-149", log[0]);
        Assert.Equal("-50", log[^1]);
        Assert.Equal(100, timeline.RedoCount);
    }

    [Fact]
    public void Steps_are_taken_back_and_made_again_in_order_and_a_new_step_drops_the_taken_back_ones()
    {
        var log = new List<string>();
        var timeline = new UndoTimeline();
        for (var n = 1; n <= 3; n++) timeline.Push(new Step(n, log));
        timeline.Undo();
        timeline.Undo();
        timeline.Redo();
        Assert.Equal(new[] { "-3", "-2", "+2" }, log);
        timeline.Push(new Step(4, log));
        // Step 3 was still waiting to be made again; pushing 4 drops it and leaves 1, 2 and 4.
        Assert.False(timeline.Redo());
        Assert.Equal(3, timeline.UndoCount);
    }
}
