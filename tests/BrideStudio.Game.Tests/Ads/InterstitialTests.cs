/*
 * Checks how the manager picks among its three interstitial slots and when it reloads them. A
 * request shows the first slot that holds an ad, in the order 1, 2, 3, and asks for new loads only
 * when all of them are empty. Closing an ad reloads just its own slot. The tests read
 * LoadsRequested before and after a step to count the loads it caused, and use AdWorld's badSlots
 * to keep chosen slots empty.
 */
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Ads;

public class InterstitialTests
{
    [Fact]
    public void Each_slot_logs_its_own_load_and_the_first_ready_slot_is_shown()
    {
        var a = new AdWorld();
        var lines = a.Lines();
        // IndexOf gives -1 for a line that was not logged, which the next check rules out;
        // comparing the positions with their sorted copy then proves the order 1, 2, 3.
        var loaded = new[] { 1, 2, 3 }.Select(n => lines.IndexOf($"Interstitial ad{n} loaded with response : ")).ToList();
        Assert.All(loaded, i => Assert.True(i >= 0));
        Assert.Equal(loaded.Order(), loaded);
        var first = a.Manager.interstitial1;
        a.Manager.ShowInterstitial();
        Assert.Equal(AdWorld.Slot1, a.Ads.CurrentFullScreen!.AdUnitId);
        Assert.Same(first, a.Manager.interstitial1);
    }

    [Fact]
    public void With_slot_one_empty_slot_two_is_shown_and_slot_one_is_not_reloaded()
    {
        // Slot 1 gets an unknown unit before its load, so it stays null after settling while slots
        // 2 and 3 fill.
        var a = new AdWorld(badSlots: 1);
        Assert.Null(a.Manager.interstitial1);
        var loads = a.Ads.LoadsRequested;
        a.Manager.ShowInterstitial();
        Assert.Equal(AdWorld.Slot2, a.Ads.CurrentFullScreen!.AdUnitId);
        Assert.Equal(loads, a.Ads.LoadsRequested);
        Assert.Null(a.Manager.interstitial1);
    }

    [Fact]
    public void With_no_slot_ready_all_three_reload_in_order_and_nothing_is_shown()
    {
        var a = new AdWorld(settle: false);
        a.Manager.ShowInterstitial();
        Assert.False(a.Ads.IsFullScreenOpen);
        // No time has been run by Settle, so initialisation has not yet asked for its own loads
        // and the count of 3 belongs to this request alone.
        Assert.Equal(3, a.Ads.LoadsRequested);
        a.Settle();
        // The initialisation's own requests follow these three.
        var lines = a.Lines().Where(l => l.StartsWith("Interstitial ad", StringComparison.Ordinal)).Take(3);
        Assert.Equal(["Interstitial ad1 loaded with response : ", "Interstitial ad2 loaded with response : ", "Interstitial ad3 loaded with response : "], lines);
    }

    [Fact]
    public void Closing_the_ad_of_slot_three_logs_its_line_and_reloads_only_slot_three()
    {
        // Only slot 3 can fill, so the request passes over two empty slots.
        var a = new AdWorld(badSlots: [1, 2]);
        a.Manager.ShowInterstitial();
        var shown = a.Manager.interstitial3;
        Assert.Equal(AdWorld.Slot3, a.Ads.CurrentFullScreen!.AdUnitId);
        var loads = a.Ads.LoadsRequested;
        a.CloseOpenAd();
        Assert.Contains("Interstitial ad3 full screen content closed.", a.Lines());
        // The load is requested while the closed event is handled, but it needs 0.1 s to finish,
        // so the slot is null until Settle has run.
        Assert.Equal(loads + 1, a.Ads.LoadsRequested);
        Assert.Null(a.Manager.interstitial3);
        a.Settle();
        Assert.NotNull(a.Manager.interstitial3);
        Assert.NotSame(shown, a.Manager.interstitial3);
        Assert.True(((SimulatedInterstitialAd)shown!).IsDestroyed);
    }

    [Fact]
    public void Offline_every_load_fails_with_its_exact_line_and_each_request_reloads_all_three_showing_nothing()
    {
        var a = new AdWorld(online: false);
        const string why = "Network error: the internet is not reachable.";
        var errors = a.Lines(LogLevel.Error);
        foreach (var n in new[] { 1, 2, 3 })
            Assert.Contains($"interstitial ad{n} failed to load an ad with error : {why}", errors);
        Assert.Contains($"Rewarded ad failed to load an ad with error : {why}", errors);
        var loads = a.Ads.LoadsRequested;
        a.Manager.ShowInterstitial();
        a.Settle();
        Assert.False(a.Ads.IsFullScreenOpen);
        Assert.Equal(loads + 3, a.Ads.LoadsRequested);
        // One failure comes from the load after initialisation and one from the reload that
        // ShowInterstitial asked for.
        Assert.Equal(2, a.Lines(LogLevel.Error).Count(l => l == $"interstitial ad3 failed to load an ad with error : {why}"));
    }

    [Fact]
    public void A_failure_while_showing_is_logged_and_the_call_ends()
    {
        var a = new AdWorld(AdWorld.Settings() with { FailShow = true });
        a.Manager.ShowInterstitial();
        Assert.False(a.Ads.IsFullScreenOpen);
        Assert.Contains("Simulated failure while showing the interstitial ad.", a.Lines(LogLevel.Info));
        // The manager must not stay marked as showing an ad after a failed show, as no closed
        // event will follow to clear it.
        Assert.False(a.Manager.FullScreenOnScreen);
        a.W.Frame();
    }

    [Fact]
    public void A_request_while_an_interstitial_is_on_screen_is_dropped_and_every_slot_keeps_its_ad()
    {
        var a = new AdWorld();
        a.Manager.ShowInterstitial();
        // Tuples compare element by element, so one assertion covers all three slots.
        var slots = (a.Manager.interstitial1, a.Manager.interstitial2, a.Manager.interstitial3);
        var loads = a.Ads.LoadsRequested;
        a.Manager.ShowInterstitial();
        Assert.Equal(slots, (a.Manager.interstitial1, a.Manager.interstitial2, a.Manager.interstitial3));
        Assert.Equal(loads, a.Ads.LoadsRequested);
        Assert.Equal(AdWorld.Slot1, a.Ads.CurrentFullScreen!.AdUnitId);
        a.CloseOpenAd();
        Assert.False(a.Manager.FullScreenOnScreen);
        a.Manager.ShowInterstitial();
        // Slot 1 was emptied by the close and its reload is still under way, which makes slot 2
        // the first one ready.
        Assert.Equal(AdWorld.Slot2, a.Ads.CurrentFullScreen!.AdUnitId);
    }
}
