/*
 * Drives the menu from its start to the scene change. Start sets up the services and the music,
 * then schedules ActivateButton, which fades the buttons in and makes them pressable when the
 * settings button's fade completes. OnClickPlayButton reverses this: it locks the controls, fades
 * them out and leaves when the rate-us button's fade completes. The helpers skip missing objects
 * and components, but those two fades carry the flow forward, so their buttons need an Image. The
 * music player is held in a static field because it outlives the menu that made it.
 */
using System.Collections;
using System.Numerics;
using BrideStudio.Game.Analytics;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Tweening;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Menus;

/// <summary>
/// The main menu: starts the run's services (ads, screen awake, the surviving music player, the
/// first-run report), brings its buttons in after 3 s and leads to the model selection.
/// </summary>
public sealed class MainMenuScript : Behaviour
{
    public const string FirstRunKey = "Analytics";

    public SceneObject? title;
    public SceneObject? playButton;
    public SceneObject? rateUsButton;
    public SceneObject? settingButton;
    public SceneObject? ppButton;
    public SceneObject? exitButton;
    public SceneObject? exit;
    public SceneObject? char_parent;
    public SceneObject? uperbar;
    public SceneObject? bgMusicInstance;
    /// <summary>
    /// The player kept across scenes, shared by successive menus; HandOverMusic compares it with
    /// the new menu's own player.
    /// </summary>
    public static SceneObject? bgMusic;
    private float bgMusicVolume;

    /// <summary>Where the rate-us and developer links point.</summary>
    public LinkSettings links = LinkSettings.Default;

    internal static void ResetStatics() => bgMusic = null;

    protected override void Start()
    {
        GameContext.AdManager!.InitializeAds();
        var source = bgMusicInstance!.RequireComponent<AudioSource>();
        // Remembers the built volume before the music setting can overwrite it with 0 below.
        bgMusicVolume = source.Volume;
        World.Device.SleepTimeout = ScreenSleep.NeverSleep;
        World.Input.MultiTouchEnabled = false;
        HandOverMusic();
        // Music that is off is silenced through its volume, and the source itself is not stopped.
        // After the handover this is the same source whose volume was read above.
        bgMusic!.RequireComponent<AudioSource>().Volume = GameManager.musicState ? bgMusicVolume : 0;
        SetAnimator(title, true);
        // A missing key reads as 0, so the report goes out once; the stored 1 keeps later starts
        // from repeating it.
        if (World.Settings.GetInt(FirstRunKey, 0) == 0)
        {
            AnalyticsManager.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.FirstTimePlay, "First Time And New User");
            World.Settings.SetInt(FirstRunKey, 1);
        }
        Invoke(nameof(ActivateButton), 3f);
        GameContext.AdManager.ShowBanner();
    }

    /// <summary>The music player of the menu just loaded replaces the one kept from an earlier visit.</summary>
    private void HandOverMusic()
    {
        // On the first visit there is no old player and nothing is destroyed. On a return, the
        // earlier player is still alive and differs from the new one, so it goes, or two would
        // play at once. The comparison keeps the current player from destroying itself.
        if (bgMusic is { IsDestroyed: false, IsPendingDestroy: false } old && old != bgMusicInstance) World.Destroy(old);
        bgMusic = bgMusicInstance;
        World.Scenes.KeepAcrossScenes(bgMusic!);
    }

    /// <summary>The buttons come in, 3 s after the menu starts.</summary>
    public void ActivateButton()
    {
        // The bar is built inactive, so it is switched on before its drop animation is enabled.
        uperbar?.SetActive(true);
        SetAnimator(uperbar, true);
        if (playButton is not null) World.Tweens.ScaleTo(playButton, Vector3.One, GameManager.gameSpeed + 0.5f);
        SetAnimator(char_parent, true);
        SetAnimator(playButton, true);
        // The fades end 0.75 s before the play button's growth: with a gameSpeed of 1 they take
        // 0.75 s and the growth 1.5 s.
        var fade = GameManager.gameSpeed - 0.25f;
        FadeImage(rateUsButton, 1, fade);
        FadeImage(ppButton, 1, fade);
        FadeImage(exitButton, 1, fade);
        // Pressing is allowed only when this fade completes. FadeImage returns null without an
        // Image, and then the callback is never attached and the buttons stay locked.
        FadeImage(settingButton, 1, fade)?.SetOnComplete(() =>
        {
            SetInteractable(true, playButton, rateUsButton, settingButton, ppButton, exitButton);
            SetAnimator(playButton, true);
        });
    }

    public void OnClickPlayButton()
    {
        LockPlayButton();
        // The buttons become pressable before the growth tween is due to end, so a quick press can
        // find the button below full size.
        if (playButton is not null) playButton.Transform.LocalScale = Vector3.One;
        SetInteractable(false, rateUsButton, settingButton, ppButton, exitButton);
        exit?.SetActive(false);
        AnalyticsManager.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked, "Play Button Clicked");
        var speed = GameManager.gameSpeed;
        FadeImage(playButton, 0, speed);
        FadeImage(settingButton, 0, speed);
        FadeImage(ppButton, 0, speed);
        FadeImage(exitButton, 0, speed);
        // Every fade here has the same length, so this one's end stands for them all, and the
        // scene is left only after the controls have gone.
        FadeImage(rateUsButton, 0, speed)?.SetOnComplete(() => SceneFlow.Leave(this, NextScene()));
    }

    public void OnClickRateUs()
    {
        World.Device.OpenUrl(links.DetailsPage(World.Device.ApplicationId));
        AnalyticsManager.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.RateUs, "RateUs Button Clicked");
    }

    public void Moregames() => World.Device.OpenUrl(links.DeveloperPage);

    public void MoreGamesButtonPressed()
    {
        LockPlayButton();
        SetInteractable(false, rateUsButton, settingButton, ppButton, exitButton);
        SceneFlow.Leave(this, GoToSelectionScene());
    }

    public IEnumerator NextScene() => SceneFlow.FadeThenLoad(SceneTable.Selection);

    /// <summary>Asks for number 10, which the scene table leads to the model selection with a warning.</summary>
    public IEnumerator GoToSelectionScene() => SceneFlow.FadeThenLoad(SceneTable.MoreGames);

    /// <summary>
    /// The wiggle is stopped before the rotation is reset; otherwise the button could freeze
    /// tilted, or the animation could turn it again.
    /// </summary>
    private void LockPlayButton()
    {
        if (playButton is null) return;
        SetAnimator(playButton, false);
        SetInteractable(false, playButton);
        playButton.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Returns null when there is nothing to fade, so callers attach their completion step with a
    /// null-conditional call.
    /// </summary>
    private Tween? FadeImage(SceneObject? obj, float alpha, float duration) =>
        obj?.GetComponent<Image>() is { } image ? World.Tweens.AlphaTo(image, alpha, duration) : null;

    private static void SetAnimator(SceneObject? obj, bool enabled)
    {
        if (obj?.GetComponent<Animator>() is { } animator) animator.Enabled = enabled;
    }

    private static void SetInteractable(bool interactable, params SceneObject?[] objects)
    {
        foreach (var obj in objects)
            if (obj?.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }
}
