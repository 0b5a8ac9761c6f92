/*
 * Loads banners, interstitials and rewarded ads from the simulated network and checks how each
 * load ends: with an ad, or with an error code and message. LoadOnce hides the difference between
 * the banner's events and the completion callbacks of the other two kinds, so one theory covers
 * all three. The remaining tests call the network directly to pin down when a load completes and
 * how it uses the seeded random sequence. No load finishes without stepping the world.
 */
using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Platform.Tests.AdNetwork;

public sealed class AdLoadTests
{
    public enum Kind { Banner, Interstitial, Rewarded }

    /// <summary>Loads one ad of <paramref name="kind"/> and steps until it completes; null error means success.</summary>
    private static AdError? LoadOnce(AdTestWorld t, Kind kind, string unit)
    {
        // The callbacks write into these captured locals. A null error alone does not mean success
        // until done is true as well.
        AdError? error = null;
        var done = false;
        switch (kind)
        {
            case Kind.Banner:
                var banner = t.Ads.CreateBanner(unit, AdSize.Banner, AdPosition.Bottom);
                banner.AdLoaded += () => done = true;
                banner.AdLoadFailed += e => { error = e; done = true; };
                banner.LoadAd(new AdRequest());
                break;
            case Kind.Interstitial:
                // The exclusive or demands exactly one of ad and error; both or neither fails the
                // test.
                t.Ads.LoadInterstitial(unit, new AdRequest(), (ad, e) => { Assert.True(ad is null ^ e is null); error = e; done = true; });
                break;
            default:
                t.Ads.LoadRewarded(unit, new AdRequest(), (ad, e) => { Assert.True(ad is null ^ e is null); error = e; done = true; });
                break;
        }
        // At most 600 frames, 10 seconds at 1/60 s, so a load that never completes fails the
        // assertion below instead of hanging the run.
        for (var i = 0; i < 600 && !done; i++) t.Frames(1);
        Assert.True(done);
        return error;
    }

    /// <summary>
    /// The id that is valid for the given kind; the same id with another kind is refused as
    /// invalid.
    /// </summary>
    private static string UnitOf(Kind kind) => kind switch
    {
        Kind.Banner => AdNetworkSettings.TestBannerUnitId,
        Kind.Interstitial => AdNetworkSettings.TestInterstitialUnitId,
        _ => AdNetworkSettings.TestRewardedUnitId,
    };

    [Theory]
    [InlineData(Kind.Banner)]
    [InlineData(Kind.Interstitial)]
    [InlineData(Kind.Rewarded)]
    public void Each_failure_comes_with_its_code_and_a_message(Kind kind)
    {
        var offline = new AdTestWorld(AdNetworkSettings.Default);
        offline.Device.IsInternetReachable = false;
        Assert.Equal(AdErrorCode.NoInternet, LoadOnce(offline, kind, UnitOf(kind))?.Code);

        // A fill rate of 0 makes the refusal certain whatever the seed, and the message must name
        // the unit that got no ad.
        var noFill = new AdTestWorld(new AdNetworkSettings(FillRate: 0));
        var error = LoadOnce(noFill, kind, UnitOf(kind));
        Assert.Equal(AdErrorCode.NoFill, error?.Code);
        Assert.Contains(UnitOf(kind), error!.Message);
        Assert.Equal(error.Message, error.ToString());

        var t = new AdTestWorld(AdNetworkSettings.Default);
        Assert.Equal(AdErrorCode.InvalidAdUnitId, LoadOnce(t, kind, "")?.Code);
        Assert.Equal(AdErrorCode.InvalidAdUnitId, LoadOnce(t, kind, "no-such-unit")?.Code);
        // A unit of another kind of ad is no unit for this one.
        var other = kind == Kind.Rewarded ? AdNetworkSettings.TestInterstitialUnitId : AdNetworkSettings.TestRewardedUnitId;
        Assert.Equal(AdErrorCode.InvalidAdUnitId, LoadOnce(t, kind, other)?.Code);

        // The world that has just refused three loads now serves one, so the refusals came from
        // the ids and leave nothing behind that blocks a later load.
        Assert.Null(LoadOnce(t, kind, UnitOf(kind)));
    }

    [Fact]
    public void A_load_completes_after_its_latency_in_frame_time_and_never_at_once()
    {
        var t = new AdTestWorld(new AdNetworkSettings(Latency: 0.5));
        var completions = 0;
        t.Ads.LoadInterstitial(AdNetworkSettings.TestInterstitialUnitId, new AdRequest(), (_, _) => completions++);

        // Half a second is 30 frames. After 29 (0.483 s) it is too early and after 31 (0.517 s) it
        // must be done; frame 30 itself goes unchecked, which leaves room for rounding.
        t.Frames(29);
        Assert.Equal(0, completions);
        t.Frames(2);
        Assert.Equal(1, completions);

        var immediate = new AdTestWorld(new AdNetworkSettings(Latency: 0));
        immediate.Ads.LoadInterstitial(AdNetworkSettings.TestInterstitialUnitId, new AdRequest(), (_, _) => completions++);
        // The count is still the 1 from the first world: even with no latency the callback waits
        // for the next frame, so callers never get it from inside the load call.
        Assert.Equal(1, completions);
        immediate.Frames(1);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_partial_fill_rate_gives_both_outcomes_and_the_same_seed_the_same_ones()
    {
        // Queues 40 loads in a fresh world and completes them all in one frame, as the latency is
        // 0. The list records, in delivery order, which of them got an ad.
        List<bool> Outcomes(int seed)
        {
            var t = new AdTestWorld(new AdNetworkSettings(FillRate: 0.5, Latency: 0), seed: seed);
            var filled = new List<bool>();
            for (var i = 0; i < 40; i++)
                t.Ads.LoadInterstitial(AdNetworkSettings.TestInterstitialUnitId, new AdRequest(), (ad, _) => filled.Add(ad is not null));
            t.Frames(1);
            return filled;
        }

        var first = Outcomes(7);
        Assert.Equal(40, first.Count);
        // The seed is fixed, so finding both outcomes among the 40 is a repeatable result and not
        // a matter of luck.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
        Assert.Equal(first, Outcomes(7));
    }

    [Fact]
    public void A_certain_fill_draws_nothing_from_the_games_random_sequence()
    {
        var t = new AdTestWorld(new AdNetworkSettings(Latency: 0), seed: 3);
        var reference = new BrideStudio.Platform.Core.SeededRandom(3);
        t.Ads.LoadRewarded(AdNetworkSettings.TestRewardedUnitId, new AdRequest(), (_, _) => { });
        t.Frames(1);

        // Both sequences start from seed 3. Had building the world or loading the ad drawn a
        // number, the world would now give its second value and differ from the reference's first.
        Assert.Equal(reference.Value(), t.World.Random.Value());
    }
}
