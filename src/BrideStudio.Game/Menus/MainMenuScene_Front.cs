using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Menus;

public static partial class MainMenuScene
{
    private const float BarY = 318;
    private const float RoundSize = 76;
    // Her body's frame (1800 units tall) stands whole between the top bar and the banner's strip.
    private const float FigureScale = 0.29f;
    // Beside the Play button, below the title, clear of the bride and of the banner's strip.
    private static readonly Vector2 GalleryButtonAt = new(-100, -170);
    private const float GallerySize = 112;

    private static Vector3 Figure(float breath) => new(FigureScale * breath, FigureScale * breath, 1);

    /// <summary>
    /// The bride, the title, the Play button, the top bar and its round buttons: what the menu
    /// brings in after 3 s. The exit and privacy buttons are bound once their pop-ups exist.
    /// </summary>
    private static void Front(SceneKit kit, Transform canvas, MainMenuScript menu, SettingScript settings)
    {
        menu.char_parent = Bride(kit, canvas);
        menu.title = Title(kit, canvas);
        menu.playButton = PlayButton(kit, canvas, menu);
        menu.uperbar = TopBar(kit, canvas, menu);
        menu.exitButton = Hidden(Widgets.RoundButton(kit, canvas, "ExitButton", new Vector2(-590, BarY), "ui/exit", RoundSize));
        menu.ppButton = Hidden(Widgets.RoundButton(kit, canvas, "PrivacyButton", new Vector2(410, BarY), "ui/privacy", RoundSize));
        menu.rateUsButton = Hidden(Widgets.RoundButton(kit, canvas, "RateUsButton", new Vector2(500, BarY), "ui/rate", menu,
            nameof(MainMenuScript.OnClickRateUs), menu.OnClickRateUs, RoundSize));
        Hints.Name(menu.exitButton, "Exit");
        Hints.Name(menu.ppButton, "Privacy policy");
        Hints.Name(menu.rateUsButton, "Rate us");
        menu.settingButton = Hidden(SettingsPanelBuilder.OpenButton(kit, canvas, new Vector2(590, BarY), settings, RoundSize));
        menu.galleryButton = Hidden(Widgets.RoundButton(kit, canvas, "GalleryButton", GalleryButtonAt, "ui/gallery", menu,
            nameof(MainMenuScript.OpenGallery), menu.OpenGallery, GallerySize));
        Hints.Name(menu.galleryButton, "My photos");
    }

    /// <summary>Transparent and not pressable until the menu brings its buttons in.</summary>
    private static SceneObject Hidden(Button button)
    {
        button.Interactable = false;
        var image = button.Object.RequireComponent<Image>();
        image.Color = image.Color.WithAlpha(0);
        return button.Object;
    }

    private static SceneObject Bride(SceneKit kit, Transform canvas)
    {
        var holder = kit.Rect(canvas, "Bride", new Vector2(330, 2), new Vector2(300, 600));
        // A glow rises behind her over 5 s as the menu opens.
        holder.AddComponent(new ScaleScript());
        var glow = kit.Image(holder.Transform, "Glow", new Vector2(0, 20), "menu/card_glow", new Vector2(380, 630), raycast: false);
        glow.Color = glow.Color.WithAlpha(0.8f);
        glow.FillMethod = FillMethod.Vertical;
        glow.FillAmount = 0;
        BrideFigure.Build(kit, holder.Transform, "Figure", 0, new Vector2(0, 5), FigureScale);
        // Breathes and sways gently once the buttons come in.
        Clips.Animate(holder, new AnimationClip("sway") { Loop = true }
            .Add(new LocalEulerZTrack(new Keyframe<float>(0, 0), new Keyframe<float>(1.6f, 1.6f), new Keyframe<float>(3.2f, 0),
                new Keyframe<float>(4.8f, -1.6f), new Keyframe<float>(6.4f, 0)))
            .Add(new LocalScaleTrack(new Keyframe<Vector3>(0, Figure(1)), new Keyframe<Vector3>(1.6f, Figure(1.015f)),
                new Keyframe<Vector3>(3.2f, Figure(1))) { Path = "Figure" }), enabled: false);
        return holder;
    }

    private static SceneObject Title(SceneKit kit, Transform canvas)
    {
        var logo = kit.Image(canvas, "Title", new Vector2(-300, 165), "ui/logo", new Vector2(700, 300), raycast: false);
        logo.Transform.LocalScale = new Vector3(0.86f, 0.86f, 1);
        kit.Text(logo.Object.Transform, "Name", new Vector2(0, -66), new Vector2(440, 76), "Bride Studio", 60, Palette.Gold, bold: true);
        // Floats and glows gently from the moment the menu starts.
        Clips.Animate(logo.Object, new AnimationClip("float") { Loop = true }
            .Add(new LocalPositionTrack(new Keyframe<Vector3>(0, new Vector3(-300, 165, 0)), new Keyframe<Vector3>(1.5f, new Vector3(-300, 177, 0)),
                new Keyframe<Vector3>(3f, new Vector3(-300, 165, 0))))
            .Add(new LocalScaleTrack(new Keyframe<Vector3>(0, new Vector3(0.86f, 0.86f, 1)), new Keyframe<Vector3>(1.5f, new Vector3(0.89f, 0.89f, 1)),
                new Keyframe<Vector3>(3f, new Vector3(0.86f, 0.86f, 1)))), enabled: false);
        return logo.Object;
    }

    private static SceneObject PlayButton(SceneKit kit, Transform canvas, MainMenuScript menu)
    {
        var play = kit.Button(canvas, "PlayButton", new Vector2(-300, -120), "ui/play", menu,
            nameof(MainMenuScript.OnClickPlayButton), menu.OnClickPlayButton, new Vector2(250, 250));
        play.Interactable = false;
        play.Transform.LocalScale = Vector3.Zero;
        Hints.Name(play.Object, "Play");
        // A wiggle every few seconds calls for a press; it turns the button, so it never fights the scale tween.
        Clips.Animate(play.Object, new AnimationClip("wiggle") { Loop = true }
            .Add(new LocalEulerZTrack(new Keyframe<float>(0, 0), new Keyframe<float>(1.8f, 0), new Keyframe<float>(1.9f, 9),
                new Keyframe<float>(2.05f, -8), new Keyframe<float>(2.2f, 6), new Keyframe<float>(2.35f, -4), new Keyframe<float>(2.5f, 0),
                new Keyframe<float>(3f, 0))), enabled: false);
        return play.Object;
    }

    private static SceneObject TopBar(SceneKit kit, Transform canvas, MainMenuScript menu)
    {
        var bar = kit.Image(canvas, "TopBar", new Vector2(0, BarY), "ui/top_bar", new Vector2(1280, 90)).Object;
        var more = Widgets.CaptionButton(kit, bar.Transform, "MoreGamesButton", new Vector2(0, -4), "gold", "More Games", menu,
            nameof(MainMenuScript.Moregames), menu.Moregames, 230, 70);
        more.Transform.LocalScale = Vector3.One;
        Clips.Animate(bar, new AnimationClip("drop")
            .Add(new LocalPositionTrack(new Keyframe<Vector3>(0, new Vector3(0, BarY + 100, 0)), new Keyframe<Vector3>(0.35f, new Vector3(0, BarY, 0)))), enabled: false);
        bar.SetActive(false);
        return bar;
    }
}
