/*
 * Assembles the main menu in one pass, from services and backdrop through controls and pop-ups to
 * the Escape key and the fader. MainMenuScript is the hub: Front stores the controls it creates in
 * the script's fields, and the later steps read them from there. Controls whose targets do not
 * exist yet are created unbound and bound once the pop-ups are built. The order of calls therefore
 * matters, and moving a pop-up ahead of Front would leave it without the controls it needs.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Menus;

/// <summary>
/// "1. Main Menu Scene": the stage with the title, the Play button, a bride, the top bar and its
/// buttons, the surviving music player, the consent and privacy windows, the settings panel and
/// the rate-us and exit pop-ups, with butterflies, flares and diyas about.
/// </summary>
public static partial class MainMenuScene
{
    public static void Build(World world, IMenuAds ads)
    {
        var kit = new SceneKit(world);
        var links = LinkSettings.Load(world);
        // The ad manager comes first: the menu's start code reaches it through its instance.
        ads.AddAdManager(kit);
        var camera = SceneBasics.MainCamera(kit);
        SceneBasics.Backdrop(kit, "backgrounds/menu");
        var sounds = ShellKit.AddSoundManager(kit);
        var items = ShellKit.AddItemsSwitch(camera.Object);
        var music = MusicPlayer.Build(kit);
        Decorate(kit, camera);

        var menuObject = world.CreateObject("MainMenu");
        // The music player is built before this so that the script already holds it when its Start
        // reads the volume.
        var menu = menuObject.AddComponent(new MainMenuScript { bgMusicInstance = music.Object, links = links });
        var canvas = kit.Canvas().Transform;
        var settingsOptions = new SettingsPanelOptions(HomeButton: false);
        // The settings script is made ahead of its panel because Front binds the settings button
        // to it; Panel fills it in below, once the play button and the exit pop-up are known.
        var settings = SettingsPanelBuilder.NewScript(settingsOptions);
        Front(kit, canvas, menu, settings);

        var exit = ExitPopUpBuilder.Build(kit, canvas, sounds);
        // The script gets the pop-up's root, not its window, so that pressing Play can put the
        // whole confirmation out of use.
        menu.exit = exit.Object;
        settings.playButton = menu.playButton;
        settings.exitPopUp = exit.Object;
        SettingsPanelBuilder.Panel(kit, canvas, settings, settingsOptions);
        var rateUs = RateUsPopUpBuilder.Build(kit, canvas, links);

        // Front must have run by now: the null-forgiving marks only quiet the compiler, and a
        // control still missing would be passed on as null.
        var consent = ads.AddConsent(kit, canvas, links,
            [menu.playButton!, menu.rateUsButton!, menu.settingButton!, menu.ppButton!, menu.exitButton!, menu.uperbar!]);
        items.buttons.AddRange(new SceneObject[] { menu.rateUsButton!, menu.settingButton!, menu.ppButton!, menu.exitButton! });
        consent.BindPrivacyPolicy(menu.ppButton!.RequireComponent<Platform.Ui.Button>());
        Bind(menu.exitButton!, exit, nameof(ExitPopUp.ExitButtonPressed), exit.ExitButtonPressed);

        var back = menuObject.AddComponent(new BackKeyScript());
        back.popUps.AddRange(consent.BackKeys);
        back.popUps.Add(RateUsPopUpBuilder.BackKey(rateUs));
        back.popUps.Add(ExitPopUpBuilder.BackKey(exit));
        back.popUps.Add(SettingsPanelBuilder.BackKey(settings));
        back.whenNoneOpen = () =>
        {
            // With no pop-up open, Escape asks the quit question. The root is active until Play is
            // pressed; OnClickPlayButton switches it off, so Escape cannot raise the question
            // while the scene is fading out.
            if (exit.Object.ActiveInHierarchy) exit.ExitButtonPressed();
        };
        Hints.Presenter(kit, canvas);
        ShellKit.AddFader(kit);
    }

    private static void Decorate(SceneKit kit, Platform.Rendering.Camera camera)
    {
        Props.Flares(kit, "Title Flares", SceneBasics.WorldAt(new Vector2(-300, 180)), 4.2f);
        Props.Flares(kit, "Bride Flares", SceneBasics.WorldAt(new Vector2(330, 40)), 4.8f).Transform.LocalEulerAngles = new Vector3(0, 0, 40);
        Props.Diya(kit, "Diya Left", new Vector3(-3.57f, -3.1f, 0), 0.45f, 3.2f, chimeAt: 1.6f);
        Props.Diya(kit, "Diya Right", new Vector3(3.6f, -3.1f, 0), 0.45f, 3.7f);
        Butterflies.Build(kit, camera,
            new[] { 1.2f, 2.1f, 0.9f, 2.5f, 1.6f },
            new[] { -0.4f, 0.7f, -0.1f, 1.1f },
            new[] { 2.7f, 1.9f, 2.9f, 2.2f, 2.6f });
    }

    private static void Bind(SceneObject control, Behaviour target, string operation, Action invoke) =>
        control.RequireComponent<Platform.Ui.Button>().Bind(target, operation, invoke);
}
