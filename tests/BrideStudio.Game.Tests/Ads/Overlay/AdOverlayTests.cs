/*
 * Checks the overlay that draws the simulated network's ads over the game: where banners sit, how
 * a full-screen ad takes over input, and what its countdowns and video bar say. WithGameButton
 * adds a scene with a large button, whose Counter reveals whether a press got through to the game.
 * The overlay follows the network's state frame by frame, so tests run a frame after a change
 * before reading its panels. Positions are in a 1280 by 720 canvas; some are measured from its
 * bottom left corner and others from its centre.
 */
using System.Numerics;
using BrideStudio.Game.Ads.Overlay;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Ads.Overlay;

public class AdOverlayTests
{
    /// <summary>An ad world whose menu scene also holds a full-screen button counting its presses.</summary>
    private static (AdWorld Ads, Counter Game) WithGameButton(AdNetworkSettings? settings = null)
    {
        // Settling waits until the game scene is open, so the loads finish with both the manager
        // and the button in place.
        var a = new AdWorld(settings, settle: false);
        Counter? counter = null;
        a.W.Open("Game", kit =>
        {
            var canvas = ShellWorld.Basics(kit);
            counter = canvas.AddComponent<Counter>();
            // Centred 50 above the middle and 620 high, the button covers y from 100 to 720
            // measured from the bottom, leaving the lowest 100 units to the banner.
            kit.Button(canvas.Transform, "Big", new Vector2(0, 50), null, counter, nameof(Counter.Pressed), counter.Pressed, new Vector2(1280, 620));
        });
        a.Settle();
        return (a, counter!);
    }

    private static AdOverlayCanvas Overlay => AdOverlayCanvas.instance!;

    [Fact]
    public void The_standard_banner_sits_at_the_bottom_centre_inside_the_strip_kept_free_for_it()
    {
        var (a, _) = WithGameButton();
        // Single also proves that the hidden medium rectangle has no frame of its own here.
        var frame = Assert.Single(Overlay.Frames, f => f.Banner is not null);
        Assert.Equal("ads/banner_small", frame.Picture);
        var quad = ((RectTransform)frame.Root.Transform).CanvasQuad;
        // 640 is the middle of the canvas width, so the quad reaches half the banner's width to
        // either side and fills the reserved strip from the bottom edge up.
        Assert.Equal(new Vector2(640 - ShellKit.BannerWidth / 2, 0), quad.Min);
        Assert.Equal(new Vector2(640 + ShellKit.BannerWidth / 2, ShellKit.BannerReserve), quad.Max);
        a.Manager.HideBanner();
        a.W.Frame();
        Assert.All(Overlay.Frames, f => Assert.False(f.Root.ActiveSelf));
    }

    /// <summary>
    /// The data gives centres from the bottom left corner, and the test shifts them to a centre
    /// origin. For BottomRight, 960 and 50 become 320 and -310; with a width of 640 the right edge
    /// lies at 960 + 320 = 1280. The size is twice the 320 by 50 of a standard banner.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 640, 670, 640, 100)]
    [InlineData(AdPosition.BottomRight, 960, 50, 640, 100)]
    [InlineData(AdPosition.Center, 640, 360, 640, 100)]
    public void Banner_positions_map_to_the_canvas_at_twice_the_sdk_size(AdPosition position, float x, float y, float w, float h)
    {
        var (centre, size) = BannerPlacement.Of(AdSize.Banner, position);
        Assert.Equal(new Vector2(x - 640, y - 360), centre);
        Assert.Equal(new Vector2(w, h), size);
    }

    [Fact]
    public void An_open_interstitial_takes_every_press_until_its_close_button_closes_it()
    {
        var (a, game) = WithGameButton();
        Assert.True(a.W.IsPressable(nameof(Counter.Pressed)));
        a.Manager.ShowInterstitial();
        a.W.Frame();
        var panel = Overlay.FullScreen!;
        Assert.True(panel.Root.ActiveSelf);
        Assert.Equal("ads/ad_cake", panel.Art);
        Assert.False(a.W.IsPressable(nameof(Counter.Pressed)));
        Assert.False(a.W.IsPressable(AdOverlayCanvas.CloseOperation));
        // The countdown starts from the CloseDelay of 1 s in AdWorld's settings.
        Assert.Equal("1", panel.CloseCountdownText.Value);
        // This point lies within the game button, so a count of 0 shows that the overlay took the
        // tap.
        a.W.Tap(new Vector2(640, 300));
        Assert.Equal(0, game.Presses);
        a.W.Until(() => a.W.IsPressable(AdOverlayCanvas.CloseOperation));
        Assert.False(panel.CloseCountdown.ActiveSelf);
        a.W.Press(AdOverlayCanvas.CloseOperation);
        Assert.False(a.Ads.IsFullScreenOpen);
        Assert.False(panel.Root.ActiveSelf);
        Assert.Contains("Interstitial ad1 full screen content closed.", a.Lines());
        a.W.Press(nameof(Counter.Pressed));
        Assert.Equal(1, game.Presses);
    }

    [Fact]
    public void The_enter_key_cannot_press_the_game_beneath_and_closes_the_ad_once_it_may()
    {
        var (a, game) = WithGameButton();
        // Raises the count to 1 while the game is uncovered, so any later Enter that reached the
        // button would make it 2.
        a.W.Press(nameof(Counter.Pressed));
        Assert.Equal(1, game.Presses);
        a.Manager.ShowInterstitial();
        a.W.Frame();
        Enter(a);
        Assert.Equal(1, game.Presses);
        a.W.Until(() => a.W.IsPressable(AdOverlayCanvas.CloseOperation));
        Enter(a);
        Assert.False(a.Ads.IsFullScreenOpen);
        Assert.Equal(1, game.Presses);
    }

    /// <summary>
    /// Down and up each get a frame of their own, so the key is released again and the next call is
    /// a fresh press.
    /// </summary>
    private static void Enter(AdWorld a)
    {
        a.World.Input.KeyDown(Key.Enter);
        a.W.Frame();
        a.World.Input.KeyUp(Key.Enter);
        a.W.Frame();
    }

    [Fact]
    public void A_rewarded_video_shows_its_progress_and_countdown_and_says_when_the_reward_is_earned()
    {
        // The close button comes after 3 s and the video ends after 2 s, so the reward is already
        // earned when closing becomes possible.
        var (a, _) = WithGameButton(AdWorld.Settings() with { VideoLength = 2, CloseDelay = 3 });
        a.Manager.ShowRewardedAd(() => { }, () => { });
        a.W.Frame();
        var panel = Overlay.FullScreen!;
        Assert.True(panel.VideoBar.ActiveSelf);
        Assert.Equal("Reward in 2 s", panel.VideoCountdown.Value);
        a.W.Seconds(1);
        // One second of a two-second video is a fill of 0.5; the range allows for the length of a
        // frame or so.
        Assert.InRange(panel.VideoFill.FillAmount, 0.45f, 0.55f);
        Assert.Equal("Reward in 1 s", panel.VideoCountdown.Value);
        a.W.Until(() => a.W.IsPressable(AdOverlayCanvas.CloseOperation));
        Assert.Equal("Reward earned!", panel.VideoCountdown.Value);
        Assert.Equal(1f, panel.VideoFill.FillAmount);
    }

    [Fact]
    public void With_auto_close_the_ad_leaves_by_itself_and_the_overlay_follows()
    {
        var (a, _) = WithGameButton(AdWorld.Settings() with { AutoClose = true });
        a.Manager.ShowInterstitial();
        a.W.Until(() => !a.Ads.IsFullScreenOpen);
        // The ad is already gone from the network, but the overlay hides its panel on its next
        // update.
        a.W.Frame();
        Assert.False(Overlay.FullScreen!.Root.ActiveSelf);
    }

    public sealed class Counter : Behaviour
    {
        public int Presses;
        public void Pressed() => Presses++;
    }
}
