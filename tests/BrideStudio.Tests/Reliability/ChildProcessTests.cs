using System.Diagnostics;

namespace BrideStudio.Tests.Reliability;

public class ChildProcessTests
{
    [Fact]
    public void A_child_that_outlives_its_limit_is_killed_with_its_own_children_and_reported()
    {
        if (OperatingSystem.IsWindows()) return; // sh and sleep are Unix programs
        var watch = Stopwatch.StartNew();
        // The shell's own child keeps the output open: it must go too, or reading the output would wait for it.
        var run = ChildProcess.Run(new ProcessStartInfo("sh") { ArgumentList = { "-c", "sleep 60 & echo started; wait" } }, TimeSpan.FromMilliseconds(500));
        Assert.True(run.TimedOut);
        Assert.Equal(-1, run.ExitCode);
        Assert.Equal("started\n", run.Out);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"the run was waited for {watch.Elapsed}");
    }

    [Fact]
    public void A_child_that_fills_both_outputs_ends_with_all_of_each()
    {
        if (OperatingSystem.IsWindows()) return;
        // More than a pipe holds, on both streams: reading one to its end before the other would stall the child.
        var run = ChildProcess.Run("sh", "-c", "head -c 300000 /dev/zero | tr '\\0' e >&2; head -c 300000 /dev/zero | tr '\\0' o; exit 3");
        Assert.False(run.TimedOut);
        Assert.Equal(3, run.ExitCode);
        Assert.Equal(300000, run.Out.Length);
        Assert.Equal(300000, run.Err.Length);
    }
}
