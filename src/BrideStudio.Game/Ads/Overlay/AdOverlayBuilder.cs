/*
 * Builds the canvas on which AdOverlayCanvas draws the simulated network's ads: a layer for
 * banners, one full-screen panel and the hint presenter. Banner frames are not made up front;
 * Build hands the overlay a factory, and its Sync calls that whenever more banners are on screen
 * than there are frames. The full-screen panel is made once and reused, with its changing parts
 * handed over in a FullScreenAdPanel. Frames and panel start hidden and share one sprite cache.
 */
using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Ads.Overlay;

/// <summary>Builds the ad overlay: a canvas over every other, with a banner layer and the full-screen ad panel.</summary>
public static class AdOverlayBuilder
{
    /// <summary>Above every scene's canvases.</summary>
    public const int SortOrder = 10_000;

    public const string ClosePicture = "ui/close";
    public const string CountdownPicture = "ui/button_round";
    public const string ProgressFramePicture = "ui/progress_frame";
    public const string ProgressFillPicture = "ui/progress_fill";

    private static readonly Color Gold = Color.FromHex("#d4a017");
    private static readonly Color LightGold = Color.FromHex("#f2c94c");
    private static readonly Color Maroon = Color.FromHex("#6d0f24");
    private static readonly Color Ivory = Color.FromHex("#fff8e7");
    private static readonly Color Backdrop = new(0.07f, 0.02f, 0.05f, 0.94f);

    // The house-ad picture at three quarters of the canvas, a little above the centre.
    private static readonly Vector2 PictureSize = new(960, 540);
    private static readonly Vector2 PictureAt = new(0, 12);

    public static AdOverlayCanvas Build(SceneKit kit)
    {
        var canvas = kit.Canvas("AdOverlay", SortOrder);
        var overlay = canvas.AddComponent<AdOverlayCanvas>();
        var pictures = new SpriteCache(kit.World.Log);
        var banners = kit.Rect(canvas.Transform, "Banners", Vector2.Zero, CanvasSpace.ReferenceSize);
        var count = 0;
        // The counter is captured by the factory and outlives Build, so frames are named Banner1,
        // Banner2 and so on as they are needed. Without a factory, Sync stops at the first banner
        // that lacks a frame.
        overlay.UseFrameFactory(() => Banner(kit, banners.Transform, ++count, pictures));
        overlay.FullScreen = FullScreen(kit, canvas.Transform, overlay, pictures);
        Hints.Presenter(kit, canvas.Transform);
        return overlay;
    }

    private static BannerFrame Banner(SceneKit kit, Transform parent, int number, SpriteCache pictures)
    {
        var root = kit.Rect(parent, $"Banner{number}", Vector2.Zero, new Vector2(640, 100));
        var frame = kit.Fill(root.Transform, "Frame", Vector2.Zero, new Vector2(640, 100), Gold);
        // The picture is 6 smaller than the gold fill both ways, which leaves a 3-wide gold edge
        // on each side.
        var picture = kit.Image(root.Transform, "Picture", Vector2.Zero, null, new Vector2(634, 94));
        root.SetActive(false);
        return new BannerFrame(root, frame, picture, pictures);
    }

    private static FullScreenAdPanel FullScreen(SceneKit kit, Transform parent, AdOverlayCanvas overlay, SpriteCache pictures)
    {
        var root = kit.Rect(parent, "FullScreenAd", Vector2.Zero, CanvasSpace.ReferenceSize).Transform;
        // The backdrop has to take presses, as it is what keeps them from the game beneath. The
        // fills and pictures laid over it switch raycasts off.
        kit.Fill(root, "Backdrop", Vector2.Zero, CanvasSpace.ReferenceSize, Backdrop);
        // Later pieces cover earlier ones, so the nested sizes make the border: 8 beyond the
        // picture on each side for gold, 4 for maroon, leaving 4 of each colour visible.
        kit.Fill(root, "Frame", PictureAt, PictureSize + new Vector2(16), Gold, raycast: false);
        kit.Fill(root, "FrameLine", PictureAt, PictureSize + new Vector2(8), Maroon, raycast: false);
        var picture = kit.Image(root, "Picture", PictureAt, null, PictureSize, raycast: false);
        // With the picture centred at 12 and 540 high, top is 282 and bottom is -258; the label,
        // the video bar and the close button are placed from these edges.
        var top = PictureAt.Y + PictureSize.Y / 2;
        var bottom = PictureAt.Y - PictureSize.Y / 2;
        // The label is 220 wide and centred 110 in from the picture's left edge, so its text
        // starts exactly at that edge, x = -480.
        kit.Text(root, "Label", new Vector2(-PictureSize.X / 2 + 110, top + 26), new Vector2(220, 34),
            "Advertisement", 22, LightGold, bold: true, align: TextAlign.Left);

        var bar = kit.Rect(root, "VideoBar", new Vector2(-150, bottom - 40), new Vector2(420, 64));
        kit.Image(bar.Transform, "Frame", Vector2.Zero, ProgressFramePicture, new Vector2(420, 64), raycast: false);
        var fill = kit.Image(bar.Transform, "Fill", new Vector2(10, 1), ProgressFillPicture, new Vector2(356, 26), raycast: false);
        fill.FillAmount = 0;
        // Positions here are relative to the bar: the text box starts at 390 - 160 = 230, which is
        // 20 past the bar's right edge at 210.
        var countdown = kit.Text(bar.Transform, "Countdown", new Vector2(390, 0), new Vector2(320, 44),
            "", 26, Ivory, bold: true, align: TextAlign.Left);

        // The waiting countdown and the close button share this centre, (480, 282). The countdown
        // takes no raycasts, so it cannot catch a press meant for the button.
        var corner = new Vector2(PictureAt.X + PictureSize.X / 2, top);
        var wait = kit.Image(root, "CloseCountdown", corner, CountdownPicture, new Vector2(64, 64), raycast: false);
        var waitText = kit.Text(wait.Transform, "Seconds", new Vector2(0, 2), new Vector2(64, 64), "", 28, Maroon, bold: true);
        var close = kit.Button(root, "CloseButton", corner, ClosePicture, overlay, AdOverlayCanvas.CloseOperation, overlay.CloseAd, new Vector2(72, 72));
        Hints.Name(close.Object, "Close the ad", TooltipSide.Left);

        // Stays hidden until Sync finds a full-screen ad open in the SDK and passes it to the
        // panel's Apply.
        root.Owner.SetActive(false);
        return new FullScreenAdPanel
        {
            Root = root.Owner,
            Picture = picture,
            VideoBar = bar,
            VideoFill = fill,
            VideoCountdown = countdown,
            CloseCountdown = wait.Object,
            CloseCountdownText = waitText,
            CloseButton = close,
            Pictures = pictures,
        };
    }
}
