/*
 * Takes interstitials and rewarded videos through showing, closing, rewarding and destroying on
 * the simulated network. AdTestWorld supplies loaded ads; the tests then show them, step time and
 * close them through the network, as a player pressing the close button would. Show and close
 * change the screen at once, while the closed and reward callbacks arrive in a later frame, so
 * most checks step before they look for events. Where both are due, the reward comes before the
 * closed event.
 */
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tests.AdNetwork;

public sealed class FullScreenAdTests
{
    /// <summary>
    /// Times count from the moment the ad is shown: the close button comes after 1 second and the
    /// video ends after 3, which leaves 2 seconds in which a video can be closed early.
    /// </summary>
    private static AdNetworkSettings Quick => new(Latency: 0.1, CloseDelay: 1, VideoLength: 3);

    [Fact]
    public void An_interstitial_opens_over_the_game_and_closes_by_its_close_button_once_it_appears()
    {
        var t = new AdTestWorld(Quick);
        var ad = t.Interstitial();
        var closed = 0;
        ad.FullScreenContentClosed += () => closed++;
        Assert.True(ad.CanShow());

        ad.Show();

        Assert.True(t.Ads.IsFullScreenOpen);
        Assert.False(ad.CanShow());
        var state = t.Ads.CurrentFullScreen!;
        Assert.Equal(FullScreenAdKind.Interstitial, state.Kind);
        Assert.StartsWith("house-ad-interstitial-", state.Picture);
        Assert.False(state.CloseAvailable);
        // A close before the button appears is refused with false, and the ad stays open.
        Assert.False(t.Ads.CloseFullScreen());

        t.Seconds(1);
        Assert.True(t.Ads.CurrentFullScreen!.CloseAvailable);
        Assert.True(t.Ads.CloseFullScreen());

        Assert.False(t.Ads.IsFullScreenOpen);
        Assert.Null(t.Ads.CurrentFullScreen);
        // The ad is off the screen already, but its closed event waits for the next frame, so game
        // code is not called from inside CloseFullScreen.
        Assert.Equal(0, closed);
        t.Frames(1);
        Assert.Equal(1, closed);
        // An ad is shown once only.
        Assert.False(ad.CanShow());
        // A second Show does not throw; it opens nothing and leaves a warning in the log.
        ad.Show();
        Assert.False(t.Ads.IsFullScreenOpen);
        Assert.Contains(t.World.Log.Lines, l => l.Level == LogLevel.Warn && l.Text.Contains("shown already"));
    }

    [Fact]
    public void Only_one_full_screen_ad_is_open_at_a_time()
    {
        var t = new AdTestWorld(Quick);
        var first = t.Interstitial();
        // Both ads are loaded before either is shown, because loading steps the world and would
        // run down the open ad's close delay.
        var second = t.Rewarded();

        first.Show();
        Assert.False(second.CanShow());
        // This Show is ignored while the first ad is open. It does not use up the second ad, which
        // can be shown again once the first has closed.
        second.Show(_ => { });
        Assert.Equal(FullScreenAdKind.Interstitial, t.Ads.CurrentFullScreen!.Kind);

        t.Seconds(1);
        t.Ads.CloseFullScreen();
        Assert.True(second.CanShow());
    }

    [Fact]
    public void Loaded_interstitials_take_the_house_pictures_in_turn()
    {
        var t = new AdTestWorld(Quick);
        // The picture is fixed when the ad loads, with no need to show it. There are three in the
        // cycle, so the fourth ad starts again at 1.
        var pictures = Enumerable.Range(0, 4).Select(_ => ((SimulatedInterstitialAd)t.Interstitial()).Picture).ToArray();

        Assert.Equal(["house-ad-interstitial-1", "house-ad-interstitial-2", "house-ad-interstitial-3", "house-ad-interstitial-1"], pictures);
    }

    [Fact]
    public void A_rewarded_video_closed_before_its_end_gives_no_reward()
    {
        var t = new AdTestWorld(Quick);
        var ad = t.Rewarded();
        var events = new List<string>();
        ad.FullScreenContentClosed += () => events.Add("closed");
        ad.Show(_ => events.Add("reward"));

        t.Seconds(1.5);
        var state = t.Ads.CurrentFullScreen!;
        Assert.True(state.CloseAvailable);
        // 1.5 of 3 seconds is half the video; the range allows for rounding to frames.
        Assert.InRange(state.VideoProgress, 0.4, 0.6);
        Assert.True(t.Ads.CloseFullScreen());
        // Steps well past the 3 second mark, so a video clock that kept running after the close
        // would show up as a reward.
        t.Seconds(5);

        Assert.Equal(["closed"], events);
    }

    [Fact]
    public void A_rewarded_video_watched_to_its_end_rewards_before_it_reports_closed()
    {
        var t = new AdTestWorld(Quick);
        var ad = t.Rewarded();
        var events = new List<string>();
        ad.FullScreenContentClosed += () => events.Add("closed");
        ad.Show(r => events.Add($"reward {r.Amount}"));

        // 2.9 seconds are 174 frames, just short of the 180 the video needs; the next 0.2 add 12
        // and pass its end. The reward comes then, while the ad is still open, and does not wait
        // for the close.
        t.Seconds(2.9);
        Assert.Empty(events);
        t.Seconds(0.2);
        Assert.Equal(["reward 1"], events);
        Assert.True(t.Ads.CurrentFullScreen!.RewardEarned);
        Assert.Equal(1, t.Ads.CurrentFullScreen!.VideoProgress);

        t.Ads.CloseFullScreen();
        t.Frames(1);
        Assert.Equal(["reward 1", "closed"], events);
    }

    [Fact]
    public void A_close_in_the_frame_the_video_ends_still_rewards_first()
    {
        var t = new AdTestWorld(new AdNetworkSettings(Latency: 0.1, CloseDelay: 1, VideoLength: 0));
        var ad = t.Rewarded();
        var events = new List<string>();
        ad.FullScreenContentClosed += () => events.Add("closed");
        ad.Show(_ => events.Add("reward"));

        // A video of length 0 is over as soon as it is shown, so it can be closed at once although
        // the 1 second close delay has not passed. Reward and closed event then fall due in the
        // same frame, where their order matters.
        Assert.True(t.Ads.CloseFullScreen());
        t.Frames(1);

        Assert.Equal(["reward", "closed"], events);
    }

    /// <summary>
    /// An interstitial closes itself when its close delay ends, at 1 second. A rewarded video waits
    /// for its end at 3 seconds instead, so that the reward is earned first.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0, "closed")]
    [InlineData(true, 3.0, "reward,closed")]
    public void With_auto_close_a_full_screen_ad_closes_itself(bool rewarded, double after, string expected)
    {
        var t = new AdTestWorld(Quick with { AutoClose = true });
        var events = new List<string>();
        IFullScreenAd ad = rewarded ? t.Rewarded() : t.Interstitial();
        ad.FullScreenContentClosed += () => events.Add("closed");
        // The two kinds are shown by different calls: only the rewarded one takes a reward
        // callback.
        if (ad is IRewardedAd r) r.Show(_ => events.Add("reward"));
        else ((IInterstitialAd)ad).Show();

        // Brackets the moment of closing: the ad is still open 0.1 seconds before it and gone 0.05
        // after, by which time the callbacks must have been delivered too.
        t.Seconds(after - 0.1);
        Assert.True(t.Ads.IsFullScreenOpen);
        t.Seconds(0.15);

        Assert.False(t.Ads.IsFullScreenOpen);
        Assert.Equal(expected, string.Join(',', events));
    }

    [Fact]
    public void With_fail_show_showing_throws_and_nothing_opens()
    {
        var t = new AdTestWorld(Quick with { FailShow = true });
        // Loading still works with this setting; only showing fails.
        var interstitial = t.Interstitial();
        var rewarded = t.Rewarded();

        Assert.Throws<AdSdkException>(interstitial.Show);
        Assert.Throws<AdSdkException>(() => rewarded.Show(_ => { }));

        Assert.False(t.Ads.IsFullScreenOpen);
    }

    [Fact]
    public void Destroying_an_open_ad_takes_it_off_screen_without_a_closed_event()
    {
        var t = new AdTestWorld(Quick);
        var ad = t.Interstitial();
        var closed = 0;
        ad.FullScreenContentClosed += () => closed++;
        ad.Show();

        ad.Destroy();
        // Goes past the 1 second close delay, so a closed event that came late would be counted.
        t.Seconds(2);

        Assert.False(t.Ads.IsFullScreenOpen);
        Assert.Equal(0, closed);
        Assert.False(ad.CanShow());
    }

    [Fact]
    public void A_throwing_game_callback_is_reported_and_the_other_deliveries_still_happen()
    {
        // LogAndContinue replaces the helper's default Stop, because the world has to carry on
        // after a callback throws.
        var t = new AdTestWorld(Quick, ErrorPolicy.LogAndContinue);
        var delivered = 0;
        // The throwing load is requested first, so the count from the second shows that delivery
        // went on after the exception.
        t.Ads.LoadInterstitial(AdNetworkSettings.TestInterstitialUnitId, new AdRequest(), (_, _) => throw new InvalidOperationException("game bug"));
        t.Ads.LoadInterstitial(AdNetworkSettings.TestInterstitialUnitId, new AdRequest(), (_, _) => delivered++);

        t.Seconds(0.2);

        Assert.Equal(1, delivered);
        Assert.Equal(1, t.World.UnhandledErrors);
    }
}
