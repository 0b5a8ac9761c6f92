/*
 * Plays animation clips on objects in a test world and checks the values that reach them after a
 * given stretch of time. MakeAnimated builds the fixture and an animator with one state, which
 * starts without a call to Play. Path supplies the clip most tests share. Tests then run frames of
 * a chosen length and read transforms, sprites, event counts and the log.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Rendering;

public class AnimatorTests
{
    /// <summary>
    /// Clip events name these methods as text, so renaming one means changing the string in the
    /// test too.
    /// </summary>
    private sealed class EventCounter : Behaviour
    {
        public int Flaps;
        public int Lands;
        public void Flap() => Flaps++;
        /// <summary>
        /// Private on purpose of the check: an event must reach its method whatever the access
        /// level.
        /// </summary>
        private void Land() => Lands++;
        public void Crash() => throw new InvalidOperationException("wing broke");
    }

    private static (SceneFixture, Animator) MakeAnimated(AnimationClip clip, string state = "Fly")
    {
        // With this policy a throwing event is logged and counted, so the run goes on and the test
        // can look at what followed.
        var f = new SceneFixture(policy: ErrorPolicy.LogAndContinue);
        var obj = f.World.CreateObject("butterfly");
        obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<Animator>().AddState(state, clip);
        return (f, animator);
    }

    /// <summary>
    /// Lasts 3 seconds: x goes from 0 to 10 in the first, then y from 0 to 4 over the other two.
    /// </summary>
    private static AnimationClip Path(bool loop) => new AnimationClip("path") { Loop = loop }
        .Add(new LocalPositionTrack(new(0, Vector3.Zero), new(1, new Vector3(10, 0, 0)), new(3, new Vector3(10, 4, 0))));

    /// <summary>
    /// At 2 seconds the second leg is half done, so y is 2. Past the end a plain clip holds (10,
    /// 4), while a loop wraps: 3.5 becomes 0.5 and x is 5, and 5 becomes 2, giving (10, 2).
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 2.5f, 0f)]
    [InlineData(false, 1f, 10f, 0f)]
    [InlineData(false, 2f, 10f, 2f)]
    [InlineData(false, 3f, 10f, 4f)]
    [InlineData(false, 5f, 10f, 4f)]
    [InlineData(true, 3.5f, 5f, 0f)]
    [InlineData(true, 5f, 10f, 2f)]
    public void Position_runs_straight_between_keyframes(bool loop, float seconds, float x, float y)
    {
        var (f, animator) = MakeAnimated(Path(loop));

        // Splits the time into four equal frames, so the position must come from time added up
        // over frames.
        f.Run(4, seconds / 4);

        var p = animator.Transform.LocalPosition;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    [Fact]
    public void Scale_rotation_colour_and_setter_tracks_reach_their_targets_including_a_child()
    {
        // Starts outside the track's range of 0 to 1, so a setter that never ran would show.
        float fill = -1;
        // Tracks without a Path act on the animator's own object; the colour track goes to the
        // child named wing.
        var clip = new AnimationClip("pop")
            .Add(new LocalScaleTrack(new(0, Vector3.One), new(1, new Vector3(3, 3, 1))))
            .Add(new LocalEulerZTrack(new(0, 0f), new(1, 90f)))
            .Add(new SpriteAlphaTrack(new(0, 1f), new(1, 0f)))
            .Add(new SpriteColorTrack(new(0, Color.White), new(1, new Color(1, 0, 0))) { Path = "wing" })
            .Add(new FloatTrack((_, v) => fill = v, new(0, 0f), new(1, 1f)));
        var (f, animator) = MakeAnimated(clip);
        // The child is made after the clip was added, so its path cannot have been settled when
        // the state was added.
        var wing = f.World.CreateObject("wing", animator.Transform);
        var wingSprite = wing.AddComponent<SpriteRenderer>();

        // Two quarter seconds reach the middle of each track: scale 1 to 3 gives 2, and white to
        // red leaves green and blue at 0.5.
        f.Run(2, 0.25f);

        Assert.Equal(new Vector3(2, 2, 1), animator.Transform.LocalScale);
        Assert.Equal(45f, animator.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0.5f, animator.GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.Equal(new Color(1, 0.5f, 0.5f), wingSprite.Color);
        Assert.Equal(0.5f, fill, 3);
    }

    [Fact]
    public void An_event_calls_its_operation_once_per_loop()
    {
        // Within the run Flap falls due at 0.5, 3.5 and 6.5 seconds and Land at 0, 3 and 6, so an
        // event at time zero must also fire in the first loop.
        var clip = Path(loop: true).AddEvent(0.5f, "Flap").AddEvent(0f, "Land");
        var (f, animator) = MakeAnimated(clip);
        var counter = animator.Object.AddComponent<EventCounter>();

        // Eight and a half seconds: loops start at 0, 3 and 6.
        f.Run(60 * 8 + 30);

        Assert.Equal(3, counter.Flaps);
        Assert.Equal(3, counter.Lands);
    }

    [Fact]
    public void A_non_looping_clip_fires_its_end_event_once_and_holds()
    {
        // The event sits exactly on the clip's end, where it could be missed or fire again in each
        // frame the clip holds.
        var clip = Path(loop: false).AddEvent(3f, "Flap");
        var (f, animator) = MakeAnimated(clip);
        var counter = animator.Object.AddComponent<EventCounter>();

        // Twice the clip's length, which leaves three seconds of holding in which a repeat would
        // show.
        f.Run(60 * 6);

        Assert.Equal(1, counter.Flaps);
        Assert.Equal(1f, animator.NormalizedTime);
    }

    [Fact]
    public void A_failing_event_is_reported_and_the_animation_goes_on()
    {
        // Flap comes just after the failing event, so its count shows that later events still
        // fire. One second is less than a loop, so each is due once.
        var clip = Path(loop: true).AddEvent(0.5f, "Crash").AddEvent(0.6f, "Flap");
        var (f, animator) = MakeAnimated(clip);
        var counter = animator.Object.AddComponent<EventCounter>();

        f.Run(60);

        Assert.Equal(1, f.World.UnhandledErrors);
        Assert.Contains(f.World.Log.Lines, l => l.Text.Contains("wing broke"));
        Assert.Equal(1, counter.Flaps);
    }

    [Fact]
    public void A_disabled_animator_holds_and_restarts_its_default_state_when_enabled_again()
    {
        var (f, animator) = MakeAnimated(Path(loop: false));
        f.Run(1, 0.5f);
        animator.Enabled = false;
        // While disabled the animator must neither advance nor reset: x stays at 5.
        f.Run(1, 0.25f);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);

        animator.Enabled = true;
        f.Run(1, 0.25f);

        // A restart gives 0.25 seconds and x 2.5; carrying on from the held point would give 7.5.
        Assert.Equal(2.5f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Play_enters_a_state_at_once_at_the_given_point_even_when_it_is_current()
    {
        var (f, animator) = MakeAnimated(Path(loop: false));
        // A single keyframe makes a fixed pose, which is easy to tell from any point on the path.
        animator.AddState("Rest", new AnimationClip("rest").Add(new LocalPositionTrack(new Keyframe<Vector3>(0, new Vector3(-1, -1, 0)))));
        f.Run(1, 0.5f);

        // Two thirds of 3 seconds is the 2 second point, (10, 2). No frame runs before the checks,
        // so Play itself must apply the pose.
        animator.Play("Fly", -1, normalizedTime: 2f / 3);
        Assert.Equal(10f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(2f, animator.Transform.LocalPosition.Y, 3);

        animator.Play("Rest");
        Assert.Equal("Rest", animator.CurrentState);
        Assert.Equal(new Vector3(-1, -1, 0), animator.Transform.LocalPosition);

        // An unknown name is logged and leaves the current state in place instead of throwing.
        animator.Play("Nowhere");
        Assert.Equal("Rest", animator.CurrentState);
        Assert.Contains(f.World.Log.Lines, l => l.Text.Contains("no state 'Nowhere'"));
    }

    [Fact]
    public void Animators_run_in_game_time_unless_told_otherwise()
    {
        var (f, animator) = MakeAnimated(Path(loop: false));
        var other = f.World.CreateObject("menu").AddComponent<Animator>().AddState("Fly", Path(loop: false));
        other.UseUnscaledTime = true;
        // Game time stands still at scale 0, so the half second below reaches only the animator on
        // unscaled time.
        f.World.Time.TimeScale = 0;

        f.Run(1, 0.5f);

        Assert.Equal(0f, animator.Transform.LocalPosition.X);
        Assert.Equal(5f, other.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_copy_animates_its_own_object()
    {
        var (f, animator) = MakeAnimated(Path(loop: false));
        // Copied before any frame has run, so both start their clip together.
        var copy = f.World.Instantiate(animator.Object);

        f.Run(1, 0.5f);

        // Both are checked because a copy still tied to the first object's transform would move
        // that one and stay at 0 itself.
        Assert.Equal(5f, copy.Transform.LocalPosition.X, 3);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);
    }
}
