/*
 * Follows simulated banners from creation through loading, hiding, showing and destroying, and
 * checks which events they raise and whether they are on screen. Create makes a banner and returns
 * the list its events are written to. Each test then starts a load, may act on the banner while it
 * is pending, and steps past the latency to see the outcome.
 */
using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Platform.Tests.AdNetwork;

public sealed class BannerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no banner or setting carries over. The latency
    /// is 12 frames, and the 0.25 seconds the tests step are 15, enough for a load to finish.
    /// </summary>
    private readonly AdTestWorld _t = new(new AdNetworkSettings(Latency: 0.2));

    private SimulatedBanner Create(AdSize size, out List<string> events)
    {
        var banner = (SimulatedBanner)_t.Ads.CreateBanner(AdNetworkSettings.TestBannerUnitId, size, AdPosition.Bottom);
        // A lambda cannot capture an out parameter, so the handlers write to this local, and the
        // caller gets the same list.
        var log = new List<string>();
        banner.AdLoaded += () => log.Add("loaded");
        banner.AdLoadFailed += e => log.Add("failed " + e.Code);
        events = log;
        return banner;
    }

    [Fact]
    public void A_banner_is_on_screen_once_loaded_unless_hidden()
    {
        var banner = Create(AdSize.SmartBanner, out var events);
        banner.LoadAd(new AdRequest());
        Assert.False(banner.IsOnScreen);

        _t.Seconds(0.25);

        Assert.Equal(["loaded"], events);
        Assert.True(banner.IsOnScreen);
        Assert.Equal(HouseAdPictures.Banner, banner.Picture);
        // Hiding keeps the loaded ad: Show brings it back at once, without another load or a frame
        // in between.
        banner.Hide();
        Assert.False(banner.IsOnScreen);
        banner.Show();
        Assert.True(banner.IsOnScreen);
    }

    [Fact]
    public void A_banner_hidden_while_loading_stays_hidden_when_it_loads()
    {
        var banner = Create(AdSize.MediumRectangle, out var events);
        banner.LoadAd(new AdRequest());
        // The hide comes before there is anything to hide and must be remembered. The load still
        // completes and raises its event; only the display is held back.
        banner.Hide();

        _t.Seconds(0.25);

        Assert.Equal(["loaded"], events);
        Assert.True(banner.IsLoaded);
        Assert.False(banner.IsOnScreen);
        Assert.Equal(HouseAdPictures.MediumRectangle, banner.Picture);
    }

    [Fact]
    public void A_banner_destroyed_while_loading_raises_nothing_and_leaves_the_screen()
    {
        var banner = Create(AdSize.Banner, out var events);
        banner.LoadAd(new AdRequest());
        // The load is still pending here. Its completion must find the banner gone and stay
        // silent, with neither a loaded nor a failed event.
        banner.Destroy();

        _t.Seconds(0.25);

        Assert.Empty(events);
        Assert.Empty(_t.Ads.Banners);
        Assert.False(banner.IsOnScreen);
    }

    [Fact]
    public void A_failed_load_raises_the_failure_event()
    {
        // Set before the load starts, so the load fails whether the connection is checked at the
        // request or at completion.
        _t.Device.IsInternetReachable = false;
        var banner = Create(AdSize.Banner, out var events);
        banner.LoadAd(new AdRequest());

        _t.Seconds(0.25);

        Assert.Equal(["failed NoInternet"], events);
        Assert.False(banner.IsOnScreen);
    }

    [Fact]
    public void With_fail_destroy_destroying_a_banner_throws_and_the_banner_stays()
    {
        var banner = Create(AdSize.Banner, out _);
        banner.LoadAd(new AdRequest());
        _t.Seconds(0.25);
        // Switched on only now, which shows that replaced settings also apply to banners that
        // already exist.
        _t.Ads.Settings = _t.Ads.Settings with { FailDestroy = true };

        Assert.Throws<AdSdkException>(banner.Destroy);

        // The exception must come before anything is taken down, so the banner is still both shown
        // and listed.
        Assert.True(banner.IsOnScreen);
        Assert.Contains(banner, _t.Ads.Banners);
    }
}
