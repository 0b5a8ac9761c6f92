/*
 * Checks the rewarded video from request to reward, chiefly which of the two stored callbacks runs
 * and when. A request stores its success and failure callbacks on the manager; success runs once
 * the video has played to its end, and failure runs when the last load failed or showing fails.
 * Outcome records the calls in order, so a test can also prove that nothing was called. The ratio
 * of CloseDelay to VideoLength decides whether a closed video had earned its reward.
 */
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Ads;

public class RewardedTests
{
    private sealed class Outcome
    {
        /// <summary>
        /// Entries take the form "a: success", so one list shows who was called, with what result
        /// and in which order.
        /// </summary>
        public List<string> Calls { get; } = new();
        public Action Success(string name) => () => Calls.Add(name + ": success");
        public Action Fail(string name) => () => Calls.Add(name + ": fail");
    }

    [Fact]
    public void Before_any_rewarded_ad_has_loaded_nothing_shows_and_the_callbacks_stay_stored()
    {
        var a = new AdWorld(settle: false);
        var o = new Outcome();
        a.Manager.ShowRewardedAd(o.Success("a"), o.Fail("a"));
        // Runs a few frames to show that the request does not fail later either: with no load
        // finished yet, neither outcome is known.
        a.W.Frames(5);
        Assert.False(a.Ads.IsFullScreenOpen);
        Assert.Empty(o.Calls);
        Assert.NotNull(a.Manager.successAction);
        Assert.NotNull(a.Manager.failAction);
    }

    [Fact]
    public void A_second_request_replaces_the_callbacks_so_the_reward_reaches_the_second_caller()
    {
        var a = new AdWorld();
        var o = new Outcome();
        a.Manager.ShowRewardedAd(o.Success("first"), o.Fail("first"));
        // The first video is still open, so this call opens nothing new but does overwrite both
        // callbacks.
        a.Manager.ShowRewardedAd(o.Success("second"), o.Fail("second"));
        a.W.Until(() => o.Calls.Count > 0);
        Assert.Equal(["second: success"], o.Calls);
    }

    [Fact]
    public void Closing_the_video_requests_the_next_one_before_the_closed_line()
    {
        // The video is as long as the close delay of 1 s, so the reward is earned by the time
        // CloseOpenAd can close it.
        var a = new AdWorld(AdWorld.Settings() with { VideoLength = 1 });
        var o = new Outcome();
        a.Manager.ShowRewardedAd(o.Success("a"), o.Fail("a"));
        var loads = a.Ads.LoadsRequested;
        a.CloseOpenAd();
        Assert.Equal(loads + 1, a.Ads.LoadsRequested);
        Assert.Null(a.Manager.rewardedAd);
        // The flag keeps the result of the last finished load and stays true while the next is
        // pending, even though rewardedAd is null. That is why the request below does not call its
        // failure.
        Assert.True(a.Manager.isRewardedAdLoaded);
        Assert.Equal("Rewarded ad full screen content closed.", a.Lines()[^1]);
        Assert.Equal(["a: success"], o.Calls);
        // In the window before the next load completes a request shows nothing and calls nothing.
        a.Manager.ShowRewardedAd(o.Success("b"), o.Fail("b"));
        Assert.False(a.Ads.IsFullScreenOpen);
        Assert.Single(o.Calls);
        a.Settle();
        Assert.NotNull(a.Manager.rewardedAd);
    }

    [Fact]
    public void Closed_before_its_end_the_video_gives_no_reward_and_calls_nothing()
    {
        // The ad can be closed after about 0.5 s of a 5 s video, well before the reward.
        var a = new AdWorld(AdWorld.Settings() with { CloseDelay = 0.5, VideoLength = 5 });
        var o = new Outcome();
        a.Manager.ShowRewardedAd(o.Success("a"), o.Fail("a"));
        a.CloseOpenAd();
        a.Settle();
        Assert.Empty(o.Calls);
    }

    [Fact]
    public void After_a_failed_load_a_request_calls_the_failure_at_once_and_loads_again_for_the_next_offer()
    {
        var a = new AdWorld(online: false);
        Assert.False(a.Manager.isRewardedAdLoaded);
        var o = new Outcome();
        var loads = a.Ads.LoadsRequested;
        a.Manager.ShowRewardedAd(o.Success("a"), o.Fail("a"));
        Assert.Equal(["a: fail"], o.Calls);
        Assert.Equal(loads + 1, a.Ads.LoadsRequested);
        // The connection returns while the new load is still pending, and that load then succeeds.
        a.W.Device.IsInternetReachable = true;
        a.Settle();
        Assert.True(a.Manager.isRewardedAdLoaded);
        a.Manager.ShowRewardedAd(o.Success("b"), o.Fail("b"));
        a.W.Until(() => o.Calls.Count == 2);
        Assert.Equal("b: success", o.Calls[1]);
    }

    [Fact]
    public void A_failure_while_showing_is_logged_and_calls_the_failure()
    {
        var a = new AdWorld(AdWorld.Settings() with { FailShow = true });
        var o = new Outcome();
        a.Manager.ShowRewardedAd(o.Success("a"), o.Fail("a"));
        // Failure is called within ShowRewardedAd itself, as no frame runs in between.
        Assert.Equal(["a: fail"], o.Calls);
        Assert.Contains("Simulated failure while showing the rewarded ad.", a.Lines(LogLevel.Info));
    }

    [Fact]
    public void The_plain_request_reloads_when_there_is_nothing_to_show_and_otherwise_shows_without_reward_handling()
    {
        var a = new AdWorld(online: false);
        var loads = a.Ads.LoadsRequested;
        a.Manager.ShowRewardedAd();
        // The overload without callbacks also answers a failed load by requesting one more, but
        // has nobody to tell.
        Assert.Equal(loads + 1, a.Ads.LoadsRequested);
        a.W.Device.IsInternetReachable = true;
        a.Settle();
        a.Manager.ShowRewardedAd();
        Assert.Equal(FullScreenAdKind.Rewarded, a.Ads.CurrentFullScreen!.Kind);
    }
}
