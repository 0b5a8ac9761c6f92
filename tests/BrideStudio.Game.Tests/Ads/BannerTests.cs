/*
 * Drives the ad manager's standard banner and medium rectangle through requests, shows, hides and
 * removals, and checks what reaches the simulated screen. Each test builds its own AdWorld, calls
 * the manager, and lets simulated time pass where a pending load has to finish. Tests that use
 * InitNeverCompletes keep initialisation from requesting banners, so a view exists there only
 * because the test asked for one. Since a removal or a new request swaps the manager's view, tests
 * hold the old view in a local and read the new one from the manager.
 */
using BrideStudio.Game.Ads;
using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Game.Tests.Ads;

public class BannerTests
{
    /// <summary>
    /// IsType rejects null as well as other types, so each call also asserts that the manager holds
    /// a view.
    /// </summary>
    private static SimulatedBanner Sim(IBannerView? view) => Assert.IsType<SimulatedBanner>(view);

    [Fact]
    public void After_initialisation_the_standard_banner_shows_and_the_medium_rectangle_stays_hidden_as_the_scene_sets()
    {
        var a = new AdWorld();
        var standard = Sim(a.Manager.bannerView);
        var medium = Sim(a.Manager.customBannerView);
        Assert.True(standard.IsOnScreen);
        Assert.Equal((AdSize.Banner, AdPosition.Bottom), (standard.Size, standard.Position));
        Assert.True(medium.IsLoaded);
        Assert.False(medium.IsOnScreen);
        Assert.Equal(AdSize.MediumRectangle, medium.Size);
        a.Manager.ShowCustomBanner();
        Assert.True(medium.IsOnScreen);
        a.Manager.HideCustomBanner();
        Assert.False(medium.IsOnScreen);
    }

    [Fact]
    public void A_smart_banner_type_asks_for_the_smart_size()
    {
        // The type has to be set before RequestBanner, which creates the view with its size at
        // once; no load needs to finish.
        var a = new AdWorld(settle: false);
        a.Manager._bannerType = AdSizes.SmartBanner;
        a.Manager.RequestBanner();
        Assert.Equal(AdSize.SmartBanner, a.Manager.bannerView!.Size);
    }

    [Fact]
    public void Show_before_initialisation_requests_a_banner_at_once_which_shows_when_it_loads()
    {
        var a = new AdWorld(AdWorld.Settings() with { InitNeverCompletes = true });
        Assert.Null(a.Manager.bannerView);
        a.Manager.ShowBanner();
        var banner = Sim(a.Manager.bannerView);
        // The load takes 0.1 s of simulated time, so the view exists here but has nothing to show
        // until Settle has run 0.5 s.
        Assert.False(banner.IsOnScreen);
        a.Settle();
        Assert.True(banner.IsOnScreen);
    }

    [Fact]
    public void Hide_while_the_banner_loads_hides_it_as_soon_as_it_loads()
    {
        var a = new AdWorld(AdWorld.Settings() with { InitNeverCompletes = true });
        a.Manager.ShowBanner();
        a.Manager.HideBanner();
        a.Settle();
        var banner = Sim(a.Manager.bannerView);
        Assert.True(banner.IsLoaded);
        Assert.False(banner.IsOnScreen);
        Assert.Equal(BannerStatus.Hide, a.Manager.statusOfBanner);
    }

    [Fact]
    public void Remove_without_a_banner_does_nothing_and_after_a_removal_show_requests_a_fresh_one()
    {
        var a = new AdWorld(AdWorld.Settings() with { InitNeverCompletes = true });
        a.Manager.RemoveBanner();
        Assert.Empty(a.Ads.Banners);
        a.Manager.ShowBanner();
        var first = Sim(a.Manager.bannerView);
        a.Manager.RemoveBanner();
        Assert.True(first.IsDestroyed);
        Assert.Null(a.Manager.bannerView);
        a.Manager.ShowBanner();
        Assert.NotSame(first, a.Manager.bannerView);
        a.Settle();
        Assert.True(Sim(a.Manager.bannerView).IsOnScreen);
    }

    [Fact]
    public void A_failure_while_destroying_is_logged_and_the_game_goes_on()
    {
        var a = new AdWorld(AdWorld.Settings() with { FailDestroy = true });
        a.Manager.RemoveBanner();
        Assert.Null(a.Manager.bannerView);
        Assert.Contains("Simulated failure while destroying the banner view.", a.Lines(Platform.Core.LogLevel.Info));
        a.Manager.RequestCustomBanner();
        // One line comes from RemoveBanner on the standard view, the second from
        // RequestCustomBanner, which destroys the existing medium rectangle before creating its
        // replacement.
        Assert.Equal(2, a.Lines().Count(l => l == "Simulated failure while destroying the banner view."));
        a.W.Frame();
    }

    [Fact]
    public void A_banner_whose_destroy_fails_is_hidden_all_the_same()
    {
        var a = new AdWorld(AdWorld.Settings() with { FailDestroy = true });
        a.Manager.ShowBanner();
        a.Manager.ShowCustomBanner();
        a.Settle();
        var standard = Sim(a.Manager.bannerView);
        var custom = Sim(a.Manager.customBannerView);
        Assert.True(standard.IsOnScreen && custom.IsOnScreen);

        // Both are taken out of use while loaded and shown; neither destroy goes through.
        a.Manager.RemoveBanner();
        // This puts a new view in customBannerView, while the local still refers to the old one
        // whose destroy failed.
        a.Manager.RequestCustomBanner();
        a.Settle();

        Assert.False(standard.IsOnScreen);
        Assert.False(custom.IsOnScreen);
        // The replacement shows without another ShowCustomBanner, so the earlier wish to show
        // outlives the view it was made for.
        Assert.True(Sim(a.Manager.customBannerView).IsOnScreen);
    }
}
