/*
 * Builds the main menu scene that the menu tests act on, in the state it has before its entrance
 * has played. The constructor registers that scene and a plain second one with a ShellWorld, then
 * loads the menu. Build is the registered callback, so it runs again on a reload and points Menu
 * at the newly built script. Hidden and Animated give objects their starting state, and AnimatorOn
 * and Alpha let tests read how far the menu has moved on from it.
 */
using System.Numerics;
using BrideStudio.Game.Ads;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Menus;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Menus;

/// <summary>
/// A main menu of the shell's parts: the ad manager, a music player at its own volume, the five
/// buttons transparent and not pressable, the title, the bride and the top bar. Registered under the
/// main menu's name, so the menu can be left and loaded again.
/// </summary>
public sealed class MenuFixture
{
    public const float SceneMusicVolume = 0.6f;

    /// <summary>
    /// The extra callback runs at the end of each build, after the menu's own fields are filled, so
    /// it can add to or replace them.
    /// </summary>
    public MenuFixture(bool online = true, Action<SceneKit, MainMenuScript>? extra = null)
    {
        W = new ShellWorld(online: online);
        W.Scene("Elsewhere", kit => ShellWorld.Basics(kit));
        W.Scene(SceneNames.MainMenu, kit => Build(kit, extra));
        W.Load(SceneNames.MainMenu);
    }

    public ShellWorld W { get; }
    /// <summary>
    /// Replaced when the scene is built again; a reference taken before a reload still points at
    /// the old menu.
    /// </summary>
    public MainMenuScript Menu { get; private set; } = null!;

    /// <summary>
    /// Read from the current Menu at each access, so after a reload it yields the new scene's
    /// buttons.
    /// </summary>
    public IEnumerable<SceneObject> Buttons => new[] { Menu.playButton!, Menu.rateUsButton!, Menu.settingButton!, Menu.ppButton!, Menu.exitButton! };

    /// <summary>Live objects named "BGMusic", kept ones included.</summary>
    public List<SceneObject> MusicPlayers() =>
        W.World.Scenes.Roots.Where(r => r.Name == SceneSounds.MusicObject && !r.IsDestroyed).ToList();

    private void Build(SceneKit kit, Action<SceneKit, MainMenuScript>? extra)
    {
        AdsKit.AddAdManager(kit);
        var canvas = ShellWorld.Basics(kit).Transform;
        var music = kit.Source(null, SceneSounds.MusicObject, new AudioClip("music", new float[44100]), loop: true, playOnAwake: true);
        music.Volume = SceneMusicVolume;
        // The music player is set in the initializer, so the script already holds it when it is
        // added to its object.
        Menu = kit.World.CreateObject("Menu").AddComponent(new MainMenuScript { bgMusicInstance = music.Object });
        Menu.title = Animated(kit.Rect(canvas, "Title", Vector2.Zero, new Vector2(100, 100)));
        Menu.char_parent = Animated(kit.Rect(canvas, "Bride", Vector2.Zero, new Vector2(100, 100)));
        Menu.uperbar = Animated(kit.Rect(canvas, "TopBar", Vector2.Zero, new Vector2(100, 100)));
        // Starts inactive so that a test can see the menu switch it on.
        Menu.uperbar.SetActive(false);
        Menu.exit = kit.Rect(canvas, "Exit", Vector2.Zero, new Vector2(10, 10));
        Menu.playButton = Hidden(kit, canvas, "Play", new Vector2(0, -100), nameof(MainMenuScript.OnClickPlayButton), Menu.OnClickPlayButton);
        Menu.playButton.Transform.LocalScale = Vector3.Zero;
        Animated(Menu.playButton);
        Menu.rateUsButton = Hidden(kit, canvas, "RateUs", new Vector2(-300, 250), nameof(MainMenuScript.OnClickRateUs), Menu.OnClickRateUs);
        // This button and the two after it carry an operation name but an empty action: they can
        // be locked, unlocked and faded with the rest, and pressing them runs nothing.
        Menu.settingButton = Hidden(kit, canvas, "Setting", new Vector2(-100, 250), "SettingButtonPressed", () => { });
        Menu.ppButton = Hidden(kit, canvas, "Privacy", new Vector2(100, 250), "PrivacyPolicyButtonPressed", () => { });
        Menu.exitButton = Hidden(kit, canvas, "ExitButton", new Vector2(300, 250), "ExitButtonPressed", () => { });
        extra?.Invoke(kit, Menu);
    }

    /// <summary>
    /// Makes a button that can be neither seen nor pressed, so a test that finds it opaque and
    /// interactable knows the menu did both.
    /// </summary>
    private SceneObject Hidden(SceneKit kit, Transform canvas, string name, Vector2 at, string operation, Action invoke)
    {
        var button = kit.Button(canvas, name, at, null, Menu, operation, invoke, new Vector2(120, 120));
        button.Interactable = false;
        var image = button.Object.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(0);
        return button.Object;
    }

    private static SceneObject Animated(SceneObject obj)
    {
        Clips.Animate(obj, Clips.Sway(), enabled: false);
        return obj;
    }

    /// <summary>
    /// A null object, or one without an Animator, also gives false, because comparing a null bool
    /// with true is false.
    /// </summary>
    public static bool AnimatorOn(SceneObject? obj) => obj?.GetComponent<Animator>()?.Enabled == true;

    public static float Alpha(SceneObject obj) => obj.GetComponent<Image>()!.Color.A;
}
