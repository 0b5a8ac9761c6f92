/*
 * Tests how a world's clock drives routines, delayed calls and frame times, and how seeded random
 * numbers repeat. Make builds a world with one Waiter, a test starts routines or delayed calls on
 * it, and Run steps the world before the Waiter's flags and counters are read. Time moves by
 * explicit steps, so no test waits on the real clock.
 */
using System.Collections;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tests.Core;

public class TimeAndRoutineTests
{
    private const float Frame = 1 / 60f;

    private sealed class Waiter : Behaviour
    {
        public bool GameWaitDone;
        public bool RealWaitDone;
        public int Frames;

        public IEnumerator WaitGame(float s) { yield return new WaitSeconds(s); GameWaitDone = true; }
        public IEnumerator WaitReal(float s) { yield return new WaitRealSeconds(s); RealWaitDone = true; }
        /// <summary>
        /// Counts before it yields, so the step run by StartRoutine itself already makes Frames 1.
        /// </summary>
        public IEnumerator CountFrames() { while (true) { Frames++; yield return null; } }

        public int Calls;
        public void Ring() => Calls++;
    }

    private static (World, Waiter) Make()
    {
        var world = new World();
        var w = world.CreateObject("w").AddComponent<Waiter>();
        world.Step(Frame);
        return (world, w);
    }

    /// <summary>
    /// The 1e-4 margin keeps float rounding from adding a step, so 3 * Frame gives 3 steps. A
    /// length between frames rounds up: 0.02 s gives 2 steps.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) world.Step(Frame);
    }

    [Fact]
    public void A_game_time_wait_stands_still_at_time_scale_zero_while_a_real_time_wait_goes_on()
    {
        var (world, w) = Make();
        world.Time.TimeScale = 0;
        w.StartRoutine(w.WaitGame(1));
        w.StartRoutine(w.WaitReal(1));

        Run(world, 1.2f);
        Assert.True(w.RealWaitDone);
        Assert.False(w.GameWaitDone);

        world.Time.TimeScale = 1;
        Run(world, 1.05f);
        Assert.True(w.GameWaitDone);
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_then_once_per_frame()
    {
        var (world, w) = Make();
        w.StartRoutine(w.CountFrames());
        Assert.Equal(1, w.Frames);
        Run(world, 3 * Frame);
        Assert.Equal(4, w.Frames);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_but_not_its_delayed_calls()
    {
        var (world, w) = Make();
        w.StartRoutine(w.CountFrames());
        w.Invoke(nameof(Waiter.Ring), 0.5f);
        w.Object.SetActive(false);
        // Frames is 1 here, from the step run at the start. It must still be 1 after reactivation,
        // so a stopped routine does not resume.
        var frames = w.Frames;

        Run(world, 1);
        w.Object.SetActive(true);
        Run(world, 0.1f);

        Assert.Equal(frames, w.Frames);
        Assert.Equal(1, w.Calls);
    }

    [Theory]
    [InlineData(0.5f, 0.45f, 0)]
    [InlineData(0.5f, 0.55f, 1)]
    [InlineData(0f, 0.02f, 1)]
    public void A_delayed_call_by_name_runs_once_after_its_delay_of_game_time(float delay, float elapsed, int calls)
    {
        var (world, w) = Make();
        w.Invoke(nameof(Waiter.Ring), delay);
        Run(world, elapsed);
        Assert.Equal(calls, w.Calls);
    }

    [Fact]
    public void A_delayed_call_of_an_unknown_operation_is_logged_not_thrown()
    {
        var (world, w) = Make();
        w.Invoke("NoSuchOperation", 0.1f);
        // No step has run yet, so the error must be logged by Invoke itself, not when the delay
        // ends.
        Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("NoSuchOperation"));
    }

    [Fact]
    public void A_frame_step_is_capped_and_scaled()
    {
        var world = new World();
        world.Time.TimeScale = 0.5f;
        // The 2 s step is cut to 0.1 s before scaling, and 0.1 * 0.5 gives a DeltaTime of 0.05.
        // RealTime also grows by the capped 0.1.
        world.Step(2f);
        Assert.Equal(0.1f, world.Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.05f, world.Time.DeltaTime, 5);
        Assert.Equal(0.1, world.Time.RealTime, 5);
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers_and_float_ranges_include_both_ends()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        for (var i = 0; i < 100; i++) Assert.Equal(a.Range(0, 10), b.Range(0, 10));
        // A range whose ends are equal gives that value instead of failing.
        Assert.Equal(3, a.Range(3, 3));
        Assert.Equal(2f, a.Range(2f, 2f));
        for (var i = 0; i < 1000; i++)
        {
            var v = a.Range(1f, 2f);
            Assert.InRange(v, 1f, 2f);
        }
    }
}
