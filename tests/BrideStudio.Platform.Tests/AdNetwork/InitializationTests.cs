/*
 * Checks how the ad network finishes initialisation: after what delay its callback fires, on which
 * threads it runs, and how RunOnMainThread carries work back from it. Each test builds an
 * AdTestWorld with its own settings and calls Initialize, then advances game time with Seconds or
 * Frames before asserting. The callbacks leave their results in captured locals, which the
 * assertions read once time has moved on.
 */
using System.Collections.Concurrent;
using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Platform.Tests.AdNetwork;

public sealed class InitializationTests
{
    [Fact]
    public void Three_initialisations_before_the_first_completes_give_three_completions_each_handed_to_the_main_thread()
    {
        var t = new AdTestWorld(new AdNetworkSettings(InitDelay: 0.5));
        // Callbacks arrive off the main thread and may overlap, hence the concurrent bag; mainRuns
        // can be a plain list because its additions are expected on the main thread alone.
        var callbackThreads = new ConcurrentBag<int>();
        var mainRuns = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            t.Ads.Initialize(_ =>
            {
                callbackThreads.Add(Environment.CurrentManagedThreadId);
                t.Ads.RunOnMainThread(() => mainRuns.Add(Environment.CurrentManagedThreadId));
            });
        }

        // At 0.4 s the 0.5 s delay is still running; the later 0.2 s brings the total to 0.6 s, so
        // the completions must fall between the two checks.
        t.Seconds(0.4);
        Assert.Empty(callbackThreads);
        Assert.Equal(0, t.Ads.InitializationsCompleted);

        t.Seconds(0.2);

        Assert.Equal(3, t.Ads.InitializationsStarted);
        Assert.Equal(3, t.Ads.InitializationsCompleted);
        Assert.Equal(3, callbackThreads.Count);
        Assert.DoesNotContain(t.MainThreadId, callbackThreads);
        Assert.Equal([t.MainThreadId, t.MainThreadId, t.MainThreadId], mainRuns);
    }

    [Fact]
    public void The_hand_over_lands_in_the_frame_the_initialisation_completes()
    {
        var t = new AdTestWorld(new AdNetworkSettings(InitDelay: 0));
        // Starting at -1 keeps an action that never ran distinct from one that ran in an early
        // frame.
        long ranInFrame = -1;
        t.Ads.Initialize(_ => t.Ads.RunOnMainThread(() => ranInFrame = t.World.Time.FrameCount));

        t.Frames(1);

        Assert.Equal(1, ranInFrame);
    }

    [Fact]
    public void An_initialisation_set_never_to_complete_never_calls_back()
    {
        var t = new AdTestWorld(new AdNetworkSettings(InitNeverCompletes: true, InitDelay: 0));
        var completions = 0;
        t.Ads.Initialize(_ => Interlocked.Increment(ref completions));

        // With a delay of 0, ten seconds of silence can only come from InitNeverCompletes.
        t.Seconds(10);

        Assert.Equal(0, completions);
        Assert.Equal(1, t.Ads.InitializationsStarted);
    }

    [Fact]
    public void A_throwing_initialisation_callback_is_reported_as_a_game_error()
    {
        var t = new AdTestWorld(new AdNetworkSettings(InitDelay: 0), BrideStudio.Platform.ErrorPolicy.LogAndContinue);
        t.Ads.Initialize(_ => throw new InvalidOperationException("boom"));

        t.Frames(2);

        Assert.Equal(1, t.World.UnhandledErrors);
        Assert.Contains(t.World.Log.Lines, l => l.Text.Contains("boom"));
    }
}
