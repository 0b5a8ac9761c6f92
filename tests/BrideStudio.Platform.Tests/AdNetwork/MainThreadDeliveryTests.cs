/*
 * Plays one ad session from initialisation through banner, interstitial and rewarded video, and
 * checks the thread and the order of its callbacks. The steps are nested: closing the interstitial
 * loads the rewarded video, whose load callback shows it, so a missing callback stops what depends
 * on it. Each callback adds its name and thread to a shared queue, which the test reads after
 * pumping frames.
 */
using System.Collections.Concurrent;
using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Platform.Tests.AdNetwork;

public sealed class MainThreadDeliveryTests
{
    [Fact]
    public void Every_callback_and_event_of_a_whole_ad_session_runs_on_the_main_thread()
    {
        var t = new AdTestWorld(new AdNetworkSettings(Latency: 0.1, InitDelay: 0.05, CloseDelay: 0.2, VideoLength: 0.3, AutoClose: true));
        // The queue is concurrent so that a callback on a wrong thread is recorded and fails the
        // assertion instead of corrupting the list.
        var seen = new ConcurrentQueue<(string What, int Thread)>();
        void Note(string what) => seen.Enqueue((what, Environment.CurrentManagedThreadId));

        t.Ads.Initialize(_ => t.Ads.RunOnMainThread(() =>
        {
            Note("init action");
            var banner = t.Ads.CreateBanner(AdNetworkSettings.TestBannerUnitId, AdSize.Banner, AdPosition.Top);
            banner.AdLoaded += () => Note("banner loaded");
            banner.LoadAd(new AdRequest());
            t.Ads.LoadInterstitial(AdNetworkSettings.TestInterstitialUnitId, new AdRequest(), (ad, _) =>
            {
                Note("interstitial loaded");
                ad!.FullScreenContentClosed += () =>
                {
                    Note("interstitial closed");
                    t.Ads.LoadRewarded(AdNetworkSettings.TestRewardedUnitId, new AdRequest(), (video, _) =>
                    {
                        Note("rewarded loaded");
                        video!.FullScreenContentClosed += () => Note("rewarded closed");
                        video.Show(_ => Note("reward"));
                    });
                };
                ad.Show();
            });
        }));

        // Frames are pumped until the last expected callback is seen; the cap of 300 makes a
        // stalled session fail on the list below instead of hanging.
        for (var i = 0; i < 300 && !seen.Any(s => s.What == "rewarded closed"); i++) t.Frames(1);

        Assert.Equal(["init action", "banner loaded", "interstitial loaded", "interstitial closed", "rewarded loaded", "reward", "rewarded closed"],
            seen.Select(s => s.What));
        Assert.All(seen, s => Assert.Equal(t.MainThreadId, s.Thread));
    }
}
