/*
 * Checks how the scene's fader changes its opacity over time and whether it draws. Scene opens a
 * world holding just the basics, plus the ad manager when asked, and the tests step frames and
 * read the fader through its static instance. Direction 1 covers the screen; a new scene starts
 * covered and clears.
 */
using BrideStudio.Game.Ads;
using BrideStudio.Game.Flow;

namespace BrideStudio.Game.Tests.Flow;

public class ScreenFaderTests
{
    private static ShellWorld Scene(bool withAds = false)
    {
        var w = new ShellWorld();
        w.Open("Fade", kit =>
        {
            ShellWorld.Basics(kit);
            if (withAds) AdsKit.AddAdManager(kit);
        });
        return w;
    }

    /// <summary>
    /// A frame takes 2 × 0.8 / 60, about 0.027, off the opacity: 15 frames leave 1 - 0.4 = 0.6.
    /// Sixty would give -0.6, so the last row checks that it stops at 0.
    /// </summary>
    [Theory]
    // Two GUI passes a frame at 0.8 per second each: gone in 0.625 s.
    [InlineData(15, 0.6)]
    [InlineData(30, 0.2)]
    [InlineData(60, 0.0)]
    public void A_scene_starts_covered_and_uncovers_itself(int frames, float opacity)
    {
        var w = Scene();
        var fader = ScreenFader.instance!;
        Assert.Equal(1f, fader.Opacity);
        w.Frames(frames);
        Assert.Equal(opacity, fader.Opacity, 0.001f);
    }

    [Fact]
    public void A_pause_as_the_scene_starts_does_not_hold_the_screen_half_covered()
    {
        var w = Scene();
        var fader = ScreenFader.instance!;
        // Ten frames leave about 0.73; the rest must clear with game time stopped.
        w.Frames(10);
        w.World.Time.TimeScale = 0;
        w.Frames(60);
        Assert.Equal(0f, fader.Opacity);
    }

    [Fact]
    public void Direction_one_covers_the_screen_again_and_each_pass_draws_the_texture_over_the_screen()
    {
        var w = Scene();
        var fader = ScreenFader.instance!;
        w.Seconds(1);
        fader.sceneLoaded(1);
        w.Seconds(0.3);
        // 18 frames × 2 passes × 0.8 / 60 = 0.48, counted up from the 0 reached in the first
        // second.
        Assert.Equal(0.48f, fader.Opacity, 0.02f);
        Assert.Equal(1, w.World.Gui.CommandCount);
    }

    [Fact]
    public void An_open_full_screen_ad_covers_the_fader_which_keeps_fading_beneath_it()
    {
        var w = Scene(withAds: true);
        w.Until(() => MobAdsNetwork.instance!.interstitial1 is not null);
        var fader = ScreenFader.instance!;
        fader.FadingDirection = 1;
        MobAdsNetwork.instance!.ShowInterstitial();
        w.Frame();
        var before = fader.Opacity;
        w.Seconds(0.2);
        Assert.True(fader.Opacity > before);
        Assert.Equal(0, w.World.Gui.CommandCount);
    }
}
