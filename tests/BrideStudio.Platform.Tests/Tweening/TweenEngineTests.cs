/*
 * Checks the tween engine by stepping a real World in fixed frames and reading what the tweens did
 * to values, transforms and UI graphics. Tests mostly get a new world with one object from
 * NewWorld, start tweens through world.Tweens, and let time pass with Run. Tweens move only while
 * the world is stepped, so the order of start, run and assert matters. The allocation test at the
 * end skips Run and advances the engine directly, to measure it alone.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Tweening;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Tweening;

public class TweenEngineTests
{
    // A power of two, so elapsed times add up exactly.
    private const float Frame = 1 / 16f;

    /// <summary>
    /// Gives each test case a world of its own, so active tween counts, error counts and the clock
    /// start fresh.
    /// </summary>
    private static (World World, SceneObject Obj) NewWorld()
    {
        var world = new World();
        return (world, world.CreateObject("Target"));
    }

    /// <summary>
    /// Steps whole frames until the time is covered: 0.25 seconds takes 4 steps, and 0.3 would take
    /// 5 and overshoot to 0.3125. The small margin keeps rounding in the argument from adding a
    /// frame. Successive calls continue the world's time, since only the loop counter restarts.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-6f; t += Frame) world.Step(Frame);
    }

    /// <summary>
    /// The tween runs from 0 to 10 in one second. OutQuad gives 1 - (1 - t)², so at 0.25 it is 1 -
    /// 0.5625 = 0.4375, or 4.375. The case of 2 seconds checks that the value stays at the end once
    /// the tween is over.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.Linear, 0.75f, 7.5f)]
    [InlineData(Ease.OutQuad, 0.25f, 4.375f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.OutQuad, 0.75f, 9.375f)]
    [InlineData(Ease.OutQuad, 1f, 10f)]
    [InlineData(Ease.OutQuad, 2f, 10f)]
    public void A_tween_follows_its_curve(Ease ease, float elapsed, float expected)
    {
        var (world, obj) = NewWorld();
        var value = 0f;
        world.Tweens.To(obj, () => value, v => value = v, 10f, 1f).SetEase(ease);

        Run(world, elapsed);

        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void New_tweens_ease_out_quadratically_unless_told_otherwise()
    {
        var (world, obj) = NewWorld();
        Assert.Equal(Ease.OutQuad, world.Tweens.MoveLocalTo(obj, Vector3.One, 1).Ease);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutCubic)]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1), 4);
    }

    [Fact]
    public void Completion_runs_once_after_the_exact_final_value_is_set()
    {
        // The target has components such as 1/3 that interpolation could miss by a rounding error.
        // The comparison with the recorded position is exact, so the last step has to assign the
        // target itself, and do so before the callback reads it.
        var (world, obj) = NewWorld();
        obj.Transform.LocalPosition = new Vector3(0.1f, 0.2f, 0);
        var target = new Vector3(1 / 3f, 7.7f, -2);
        var seen = new List<Vector3>();
        var tween = world.Tweens.MoveLocalTo(obj, target, 0.3f).SetOnComplete(() => seen.Add(obj.Transform.LocalPosition));

        // Four frames reach 0.25 of the 0.3 seconds. The fifth passes the end, and the remaining
        // ones would expose a callback that ran again.
        Run(world, 0.25f);
        Assert.Empty(seen);
        Assert.True(tween.IsRunning);
        Run(world, 1f);

        Assert.Equal(new[] { target }, seen);
        Assert.True(tween.IsCompleted);
        Assert.False(world.Tweens.IsTweening(obj));
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_its_delay_is_over()
    {
        var (world, obj) = NewWorld();
        var value = 0f;
        var tween = world.Tweens.To(obj, () => value, v => value = v, 20f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        Run(world, 0.25f);
        Assert.False(tween.HasBegun);
        // Changes the value while the delay still has 0.25 left. The next run uses that up and
        // plays half the tween: from 10 to 20 the middle is 15, whereas a start value read at
        // creation would have given 10.
        value = 10f;
        Run(world, 0.25f + 0.5f);

        Assert.Equal(15f, value, 4);
        Assert.True(world.Tweens.IsTweening(obj));
    }

    [Fact]
    public void Stop_all_kills_every_tween_without_completing_it()
    {
        var (world, obj) = NewWorld();
        var other = world.CreateObject("Other");
        var completions = 0;
        world.Tweens.ScaleTo(obj, Vector3.Zero, 1).SetOnComplete(() => completions++);
        // With a delay of 2 seconds this tween is still waiting when everything is stopped, so
        // both a running and a pending tween are covered.
        world.Tweens.MoveTo(other, Vector3.One, 1).SetOnComplete(() => completions++).SetDelay(2);
        Run(world, 0.5f);
        var frozen = obj.Transform.LocalScale;

        world.Tweens.StopAll();
        // Long enough for both tweens to have finished, had either survived.
        Run(world, 3f);

        Assert.Equal(0, completions);
        Assert.Equal(frozen, obj.Transform.LocalScale);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Stop_for_kills_only_the_tweens_of_that_object()
    {
        var (world, obj) = NewWorld();
        var other = world.CreateObject("Other");
        world.Tweens.ScaleTo(obj, Vector3.Zero, 1);
        world.Tweens.MoveTo(obj, Vector3.One, 1);
        var kept = world.Tweens.MoveTo(other, Vector3.One, 1);

        // Stopped before any frame has run, so the object's scale must still be exactly one at the
        // end. The counts are read without a step in between, so the stop has to take effect at
        // once.
        world.Tweens.StopFor(obj);

        Assert.False(world.Tweens.IsTweening(obj));
        Assert.True(world.Tweens.IsTweening(other));
        Assert.Equal(1, world.Tweens.ActiveCount);
        Run(world, 1f);
        Assert.True(kept.IsCompleted);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_is_dropped_without_completing()
    {
        var (world, obj) = NewWorld();
        var completions = 0;
        var tween = world.Tweens.MoveLocalTo(obj, Vector3.One, 1).SetOnComplete(() => completions++);
        Run(world, 0.25f);

        // Dropping differs from finishing: afterwards the tween is neither running nor completed,
        // and the error count shows that nothing threw on the dead target.
        world.Destroy(obj);
        Run(world, 2f);

        Assert.Equal(0, completions);
        Assert.False(tween.IsRunning);
        Assert.False(tween.IsCompleted);
        Assert.Equal(0, world.Tweens.ActiveCount);
        Assert.Equal(0, world.UnhandledErrors);
    }

    [Fact]
    public void A_completion_can_start_the_next_tween_of_a_chain()
    {
        // Starts a tween from inside a completion, while the engine is in the middle of advancing.
        // Half a second is exactly 8 frames, so the first run ends on the frame that completes the
        // slide, and the one active tween left is the new one.
        var (world, obj) = NewWorld();
        var steps = new List<string>();
        world.Tweens.MoveLocalTo(obj, new Vector3(320, 0, 0), 0.5f).SetOnComplete(() =>
        {
            steps.Add("slid");
            var p = obj.Transform.LocalPosition;
            world.Tweens.MoveLocalTo(obj, p + new Vector3(0, 254, 0), 0.5f).SetOnComplete(() => steps.Add("raised"));
        });

        Run(world, 0.5f);
        Assert.Equal(new[] { "slid" }, steps);
        Assert.Equal(1, world.Tweens.ActiveCount);
        Run(world, 0.5f);

        Assert.Equal(new[] { "slid", "raised" }, steps);
        Assert.Equal(new Vector3(320, 254, 0), obj.Transform.LocalPosition);
    }

    /// <summary>
    /// From 350 to 10 degrees the short way is 20 degrees forwards through 360, so a quarter of the
    /// time gives 355 and half gives 0. Going the long way would pass through 180.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 355f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 5f)]
    [InlineData(1f, 10f)]
    public void Rotation_turns_the_shortest_way(float elapsed, float expectedZ)
    {
        var (world, obj) = NewWorld();
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, 350);
        world.Tweens.RotateLocalTo(obj, new Vector3(0, 0, 10), 1).SetEase(Ease.Linear);

        Run(world, elapsed);

        var z = obj.Transform.LocalEulerAngles.Z;
        // Distance between two angles across the wrap. For 359.99 against 0 it is 899.99 % 360 -
        // 180 = -0.01, so 0.01 off and not 359.99. Adding 540 keeps the left side of % positive,
        // as C# would otherwise return a negative remainder.
        var offBy = MathF.Abs((z - expectedZ + 540) % 360 - 180);
        Assert.True(offBy < 0.05f, $"z is {z}, expected {expectedZ}");
    }

    [Fact]
    public void A_time_scale_of_zero_stops_game_time_tweens_but_not_real_time_ones()
    {
        var (world, obj) = NewWorld();
        var game = 0f;
        var real = 0f;
        world.Tweens.To(obj, () => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        world.Tweens.To(obj, () => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetRealTime();

        world.Time.TimeScale = 0;
        Run(world, 0.5f);

        Assert.Equal(0f, game);
        Assert.Equal(0.5f, real, 4);
        world.Time.TimeScale = 1;
        // The game-time tween was held, not lost: it goes on from 0 and reaches 0.25, with no jump
        // for the half second spent stopped.
        Run(world, 0.25f);
        Assert.Equal(0.25f, game, 4);
    }

    [Fact]
    public void Ui_helpers_tween_alpha_colour_and_fill_of_images()
    {
        var world = new World();
        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var image = world.CreateUiObject("Bar", canvas.Transform).AddComponent(new Image { Color = new Color(1, 0, 0, 0), FillAmount = 0 });
        var text = world.CreateUiObject("Label", canvas.Transform).AddComponent(new Text { Color = new Color(0, 0, 1, 1) });

        // No ease is set here, so the default OutQuad applies and half time gives 0.75, while the
        // linear fill gives 0.5. The red channel must stay as it was.
        world.Tweens.AlphaTo(image, 1, 1);
        world.Tweens.FillTo(image, 1, 1).SetEase(Ease.Linear);
        world.Tweens.ColorTo(text, new Color(1, 1, 1, 0), 1).SetEase(Ease.Linear);
        Run(world, 0.5f);

        Assert.Equal(new Color(1, 0, 0, 0.75f), image.Color);
        Assert.Equal(0.5f, image.FillAmount, 4);
        Assert.Equal(new Color(0.5f, 0.5f, 1, 0.5f), text.Color);
    }

    [Fact]
    public void A_failing_completion_is_reported_and_the_other_tweens_go_on()
    {
        // This policy counts the exception rather than letting it out of Step, which the test
        // needs in order to go on. The failing tween ends at 0.25 and the other at 0.5, and a
        // count of one shows the callback is not tried again.
        var world = new World(new WorldServices(ErrorPolicy: ErrorPolicy.LogAndContinue));
        var obj = world.CreateObject("Target");
        world.Tweens.ScaleTo(obj, Vector3.Zero, 0.25f).SetOnComplete(() => throw new InvalidOperationException("bad chain"));
        var after = world.Tweens.MoveTo(obj, Vector3.One, 0.5f);

        Run(world, 1f);

        Assert.True(after.IsCompleted);
        Assert.Equal(1, world.UnhandledErrors);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var world = new World();
        var host = world.CreateObject("Host").AddComponent<Waiter>();
        // One frame first, so the host can start its routine before the timed part. The two runs
        // then give 0.75 seconds for a tween of 0.5, which leaves room for the routine to resume.
        world.Step(Frame);

        Run(world, 0.25f);
        Assert.False(host.Done);
        Run(world, 0.5f);
        Assert.True(host.Done);
    }

    /// <summary>
    /// Sets Done only when the routine is resumed after its wait, so the flag shows that the
    /// tween's end woke it.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public bool Done;

        protected internal override void Start() => StartRoutine(Steps());

        private System.Collections.IEnumerator Steps()
        {
            yield return new WaitForTween(World.Tweens.ScaleTo(Object, Vector3.Zero, 0.5f));
            Done = true;
        }
    }

    [Fact]
    public void Advancing_running_tweens_allocates_nothing()
    {
        var world = new World();
        var value = 0f;
        for (var i = 0; i < 100; i++)
        {
            var obj = world.CreateObject($"T{i}");
            // The huge duration keeps these tweens from finishing while they are measured, so only
            // plain advancing is counted.
            world.Tweens.MoveLocalTo(obj, new Vector3(i, 1, 0), 1e6f);
            world.Tweens.To(obj, () => value, v => value = v, 1f, 1e6f);
        }
        // Sets one frame's time step and then calls the engine alone, leaving out the rest of
        // World.Step. The five passes before the measurement absorb what happens only at first
        // use, such as tweens beginning and code being compiled.
        world.Time.Advance(Frame);
        for (var i = 0; i < 5; i++) world.Tweens.Advance();

        // The counter is per thread, so tests running in parallel on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) world.Tweens.Advance();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
