using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Flow.Loading;

/// <summary>
/// Builds "2-LoadingScene": the mandala background, the title logo, a gold-framed bar with its
/// percentage, a typed wedding-day line, twinkling sparkles, and the two captions (plain, or
/// announcing the armed ad). Everything sits above the bottom strip the banner may cover.
/// </summary>
public static class LoadingSceneBuilder
{
    public const string BackgroundPicture = "backgrounds/loading";
    public const string LogoPicture = "ui/logo";
    public const string BarFramePicture = "ui/loading_bar_frame";
    public const string BarFillPicture = "ui/loading_bar_fill";
    public const string SparklePicture = "effects/sparkle";
    public const string AdIconPicture = "ui/video";

    private static readonly Color Ivory = Color.FromHex("#fff8e7");
    private static readonly Color LightGold = Color.FromHex("#f2c94c");

    private const float LogoScale = 0.86f;
    private static readonly Vector2 LogoAt = new(0, 170);
    private static readonly Vector2 BarAt = new(0, -95);

    // Where the sparkles twinkle, their size and their period, so they never beat together.
    private static readonly (Vector2 At, float Size, float Period)[] Sparkles =
    [
        (new(-330, 250), 56, 1.7f), (new(320, 270), 48, 2.1f), (new(-290, 95), 40, 1.3f),
        (new(300, 100), 52, 1.9f), (new(-470, -40), 44, 2.4f), (new(470, -30), 40, 1.5f),
        (new(-120, 300), 32, 1.1f), (new(150, 40), 30, 2.7f),
    ];

    /// <summary>Every picture the scene draws.</summary>
    public static IEnumerable<string> Pictures =>
        [BackgroundPicture, LogoPicture, BarFramePicture, BarFillPicture, SparklePicture, AdIconPicture];

    /// <param name="overlayPictures">Pictures drawn over any scene (the ad overlay's), got ready before the next scene's own.</param>
    public static void Build(World world, IEnumerable<string>? overlayPictures = null)
    {
        var kit = new SceneKit(world);
        kit.Camera("Main Camera", 5, new Vector3(0, 0, -10), ShellKit.FadeColor);
        var canvas = kit.Canvas().Transform;
        kit.Image(canvas, "Background", Vector2.Zero, BackgroundPicture, CanvasSpace.ReferenceSize, raycast: false);
        Logo(kit, canvas);
        for (var i = 0; i < Sparkles.Length; i++) Sparkle(kit, canvas, $"Sparkle{i + 1}", Sparkles[i].At, Sparkles[i].Size, Sparkles[i].Period, i / (float)Sparkles.Length);

        var loading = kit.Rect(canvas, "loading", new Vector2(0, -15), new Vector2(900, 60));
        kit.Text(loading.Transform, "Caption", Vector2.Zero, new Vector2(900, 60), "Getting the bride ready...", 38, LightGold, bold: true);
        var loadingAd = kit.Rect(canvas, "loadingAd", new Vector2(0, -15), new Vector2(900, 60));
        // Until the start picks the panel, the plain caption shows (under the fader).
        loadingAd.SetActive(false);
        kit.Image(loadingAd.Transform, "Icon", new Vector2(-350, 0), AdIconPicture, new Vector2(56, 56), raycast: false);
        kit.Text(loadingAd.Transform, "Caption", new Vector2(30, 0), new Vector2(700, 60), "A short ad, then on to the wedding!", 32, LightGold, bold: true);

        var bar = kit.Rect(canvas, "Bar", BarAt, new Vector2(820, 80));
        kit.Image(bar.Transform, "Frame", Vector2.Zero, BarFramePicture, new Vector2(820, 80), raycast: false);
        var fill = kit.Image(bar.Transform, "Fill", new Vector2(0, 3), BarFillPicture, new Vector2(748, 34), raycast: false);
        fill.FillAmount = 0;
        var glint = Sparkle(kit, bar.Transform, "Glint", new Vector2(-374, 3), 46, 0.9f, 0);
        glint.Object.AddComponent(new BarGlint { bar = fill });
        var percentage = kit.Text(canvas, "Percentage", new Vector2(0, -158), new Vector2(240, 46), "0%", 34, Ivory, bold: true);
        var tip = kit.Text(canvas, "Tip", new Vector2(0, -212), new Vector2(1100, 44), "", 28, Ivory);

        world.CreateObject("LoadingScene").AddComponent(new LoadingScene
        {
            LoadingBar = fill,
            percentageText = percentage,
            loading = loading,
            loadingAd = loadingAd,
            textComp = tip,
            // Quick enough that a whole line is typed before the bar is full (3.3 s).
            letterPause = 0.05f,
            overlayPictures = [.. overlayPictures ?? []],
        });
        ShellKit.AddSoundManager(kit);
        ShellKit.AddFader(kit);
    }

    private static void Logo(SceneKit kit, Transform canvas)
    {
        var size = new Vector2(700, 300) * LogoScale;
        var logo = kit.Image(canvas, "Logo", LogoAt, LogoPicture, size, raycast: false);
        // The logo leaves its plaque (centre 65 px below the picture's centre) for the title.
        kit.Text(logo.Transform, "Title", new Vector2(0, -65 * LogoScale), new Vector2(420, 74) * LogoScale,
            "Bride Studio", 46, Ivory, bold: true);
    }

    private static Image Sparkle(SceneKit kit, Transform parent, string name, Vector2 at, float size, float period, float phase)
    {
        var image = kit.Image(parent, name, at, SparklePicture, new Vector2(size, size), raycast: false);
        var animator = Clips.Animate(image.Object, Twinkle.Clip(period));
        animator.Play("twinkle", normalizedTime: phase);
        return image;
    }
}
