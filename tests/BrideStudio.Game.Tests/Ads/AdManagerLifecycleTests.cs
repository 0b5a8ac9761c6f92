/*
 * Checks the ad manager's life from creation through scene changes, initialisation and ad
 * callbacks, against an ad network that counts what is asked of it. Each test builds its own
 * AdWorld, so no state passes between tests. Passing settle: false stops before the initialisation
 * answer has been handled, and the test then moves time on with Frame, Settle or Until. Work
 * handed over from another thread shows only after such a step, so the order of steps and
 * assertions matters.
 */
using BrideStudio.Game.Ads;
using BrideStudio.Game.Ads.Overlay;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Game.Tests.Ads;

public class AdManagerLifecycleTests
{
    [Fact]
    public void The_manager_survives_scene_changes_and_a_copy_made_by_reloading_its_scene_removes_itself()
    {
        var a = new AdWorld();
        var manager = a.Manager;
        var overlay = AdOverlayCanvas.instance;
        a.W.Load("Other");
        Assert.Same(manager, MobAdsNetwork.instance);
        Assert.False(manager.IsDestroyed);
        // Going back to the menu scene brings in a second manager; the two frames after it give
        // the copy time to go before the objects are counted.
        a.W.Load(SceneNames.MainMenu);
        a.W.Frames(2);
        Assert.Same(manager, MobAdsNetwork.instance);
        Assert.Single(a.World.FindAll<MobAdsNetwork>());
        Assert.Single(a.World.FindAll<AdOverlayCanvas>());
        Assert.Same(overlay, AdOverlayCanvas.instance);
        // Still the one start made during setup: the copy must not begin another before it goes.
        Assert.Equal(1, a.Ads.InitializationsStarted);
        Assert.NotNull(manager.interstitial1);
    }

    [Fact]
    public void Its_settings_come_from_the_ad_network_and_rate_us_opens_the_store_apps_link()
    {
        var a = new AdWorld(AdWorld.Settings() with { RewardedAdUnitId = "r-7", BannerAdUnitId = "b-7", PackageName = "org.example.bride" }, settle: false);
        Assert.Equal("r-7", a.Manager.rewardedAdUnitId);
        Assert.Equal("b-7", a.Manager.bannerAdUnitId);
        // Slot 3 is not among the overridden settings, so it must keep the default.
        Assert.Equal(AdWorld.Slot3, a.Manager.interstitialAdUnitId3);
        a.Manager.RateUs();
        // Assert.Single also fails if the link was opened twice.
        Assert.Equal("market://details?id=org.example.bride", Assert.Single(a.W.Device.OpenedUrls));
    }

    [Fact]
    public void Three_initialisations_before_the_first_answer_request_every_ad_once()
    {
        var a = new AdWorld(settle: false);
        a.Manager.InitializeAds();
        a.Manager.InitializeAds();
        a.W.Frame();
        // One start from setting up the world plus the two calls above makes 3, none of them
        // handled yet.
        Assert.Equal(3, a.Ads.InitializationsStarted);
        Assert.False(a.Manager.initialized);
        a.Settle();
        Assert.True(a.Manager.initialized);
        Assert.Equal(3, a.Ads.InitializationsCompleted);
        // The first answer requested two banners, three slots and the rewarded ad; the later ones nothing.
        Assert.Equal(6, a.Ads.LoadsRequested);
        Assert.Equal(2, a.Ads.Banners.Count);
        Assert.Equal(1, a.Lines().Count(l => l == "Interstitial ad1 loaded with response : "));
        Assert.Equal(1, a.Lines().Count(l => l == "Rewarded ad loaded with response : "));
        // Once initialised, a further call starts nothing, so the count stays at 3.
        a.Manager.InitializeAds();
        Assert.Equal(3, a.Ads.InitializationsStarted);
    }

    [Fact]
    public void The_initialisation_answer_from_another_thread_does_its_work_on_the_main_thread_in_a_later_frame()
    {
        var a = new AdWorld(settle: false);
        var main = Environment.CurrentManagedThreadId;
        var answeredOn = 0;
        var thread = new Thread(() =>
        {
            answeredOn = Environment.CurrentManagedThreadId;
            a.Manager.InitComplete(new InitializationStatus(true, "ready"));
        });
        thread.Start();
        // With the thread finished, InitComplete has returned, so the unchanged state below shows
        // deferred work and not a race.
        thread.Join();
        Assert.NotEqual(main, answeredOn);
        Assert.False(a.Manager.initialized);
        Assert.Null(a.Manager.bannerView);
        a.W.Frame();
        Assert.True(a.Manager.initialized);
        Assert.NotNull(a.Manager.bannerView);
    }

    [Fact]
    public void Every_ad_event_and_reward_reaches_game_code_on_the_main_thread()
    {
        var a = new AdWorld();
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var m = a.Manager;
        m.bannerView!.AdLoaded += () => threads.Add(Environment.CurrentManagedThreadId);
        m.interstitial1!.FullScreenContentClosed += () => threads.Add(Environment.CurrentManagedThreadId);
        m.RequestBanner();
        // Subscribes again on the view the property holds after the new request.
        m.bannerView!.AdLoaded += () => threads.Add(Environment.CurrentManagedThreadId);
        m.ShowInterstitial();
        a.CloseOpenAd();
        a.Settle();
        m.ShowRewardedAd(() => threads.Add(Environment.CurrentManagedThreadId), null);
        // Waits for exactly three recorded callbacks; the reward's is the last one asked for.
        a.W.Until(() => threads.Count == 3);
        Assert.All(threads, t => Assert.Equal(main, t));
    }
}
