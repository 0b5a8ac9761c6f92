/*
 * Checks that tracked tasks can be waited for within a time limit, as when pending writes must
 * finish, and that Pending counts those not yet ended.
 */
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tests.Core;

public class BackgroundWorkTests
{
    [Fact]
    public void Waiting_lets_tracked_work_finish_and_gives_up_on_work_that_never_ends()
    {
        var work = new BackgroundWork();
        var wrote = false;
        work.Track(Task.Run(async () => { await Task.Delay(50); wrote = true; }));
        Assert.True(work.WaitAll(TimeSpan.FromSeconds(5)));
        Assert.True(wrote);
        Assert.Equal(0, work.Pending);

        var never = new TaskCompletionSource();
        work.Track(never.Task);
        // Nothing completes this task, so only the 20 ms limit ends the wait; the task stays
        // counted as pending.
        Assert.False(work.WaitAll(TimeSpan.FromMilliseconds(20)));
        Assert.Equal(1, work.Pending);
    }

    [Fact]
    public void A_failed_task_counts_as_ended()
    {
        var work = new BackgroundWork();
        work.Track(Task.FromException(new IOException("disk full")));
        // The task's exception is not rethrown by the wait.
        Assert.True(work.WaitAll(TimeSpan.FromSeconds(1)));
    }
}
