/*
 * Runs the main menu script in a simulated world and checks what a player, the device and the
 * analytics log would see. Each test builds a MenuFixture, which has already loaded the menu
 * scene, then moves time on through f.W by frames, by seconds or until a condition holds, and only
 * then asserts. Static members of GameManager, MainMenuScript and LoadingScene carry values from
 * one scene to the next, so a test that needs a certain state sets it after building the fixture
 * and before the first frame.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;
using BrideStudio.Game.Menus;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Menus;

public class MainMenuScriptTests
{
    [Fact]
    public void Starting_keeps_the_screen_awake_switches_multi_touch_off_and_starts_the_title()
    {
        var f = new MenuFixture();
        f.W.Frame();
        Assert.Equal(ScreenSleep.NeverSleep, f.W.Device.SleepTimeout);
        Assert.False(f.W.World.Input.MultiTouchEnabled);
        Assert.True(MenuFixture.AnimatorOn(f.Menu.title));
        Assert.False(MenuFixture.AnimatorOn(f.Menu.char_parent));
    }

    [Fact]
    public void The_first_run_event_is_reported_once_per_installation()
    {
        var f = new MenuFixture();
        f.W.Frame();
        // The same world is left and entered again, so a second menu starts with the settings the
        // first one wrote. Assert.Single fails if that second start reports the event again.
        f.W.Load("Elsewhere");
        f.W.Load(SceneNames.MainMenu);
        f.W.Frame();
        Assert.Single(f.W.Analytics.Events, e => e.Name == "MainMenu" && e.HasParameter("FirstTimePlay", "First Time And New User"));
        Assert.Equal(1, f.W.World.Settings.GetInt(MainMenuScript.FirstRunKey));
    }

    [Fact]
    public void The_buttons_come_in_after_three_seconds_and_become_pressable_a_quarter_second_later()
    {
        var f = new MenuFixture();
        // 3.05 seconds is just past the three-second mark, and the 0.3 added below gives 3.35,
        // just past 3.25. The top bar and the bride must therefore react at the first mark, while
        // the buttons stay locked until the second.
        f.W.Seconds(3.05);
        Assert.All(f.Buttons, b => Assert.False(b.GetComponent<Button>()!.Interactable));
        Assert.True(f.Menu.uperbar!.ActiveSelf);
        Assert.True(MenuFixture.AnimatorOn(f.Menu.char_parent));
        f.W.Seconds(0.3);
        Assert.All(f.Buttons, b => Assert.True(b.GetComponent<Button>()!.Interactable));
        Assert.Equal(1, MenuFixture.Alpha(f.Menu.settingButton!));
        // The fixture builds the play button at scale zero, so reaching full size shows that the
        // menu itself grew it.
        f.W.Seconds(1);
        Assert.Equal(Vector3.One, f.Menu.playButton!.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, MenuFixture.SceneMusicVolume)]
    [InlineData(false, 0f)]
    public void Every_visit_to_the_menu_hands_the_music_to_its_own_player_leaving_exactly_one(bool musicOn, float volume)
    {
        var f = new MenuFixture();
        GameManager.musicState = musicOn;
        f.W.Frame();
        var first = MainMenuScript.bgMusic!;
        f.W.Load("Elsewhere");
        // The player outlives its scene, so it is still found after the menu has gone. Reloading
        // the menu then builds a second one beside it, and the old one has to give way.
        Assert.Same(first, Assert.Single(f.MusicPlayers()));
        f.W.Load(SceneNames.MainMenu);
        f.W.Frame();
        f.W.Frame();
        var kept = Assert.Single(f.MusicPlayers());
        Assert.NotSame(first, kept);
        Assert.True(first.IsDestroyed);
        Assert.Same(kept, MainMenuScript.bgMusic);
        Assert.True(kept.SurvivesSceneChange);
        // With music on, the expected 0.6 is the volume the fixture gave the scene's player; with
        // music off the new player must be silent although it was built at 0.6.
        Assert.Equal(volume, kept.GetComponent<AudioSource>()!.Volume);
    }

    [Fact]
    public void Play_locks_every_button_fades_the_menu_and_leads_to_the_selection_without_arming_an_ad()
    {
        var f = new MenuFixture();
        // The buttons unlock at about 3.25 seconds, so 3.5 leaves them ready to be pressed.
        f.W.Seconds(3.5);
        f.W.Press(nameof(MainMenuScript.OnClickPlayButton));
        Assert.All(f.Buttons, b => Assert.False(b.GetComponent<Button>()!.Interactable));
        Assert.False(MenuFixture.AnimatorOn(f.Menu.playButton));
        Assert.False(f.Menu.exit!.ActiveSelf);
        Assert.Contains(f.W.Analytics.Events, e => e.Name == "MainMenu" && e.HasParameter("PlayButtonClicked", "Play Button Clicked"));
        f.W.Seconds(0.6);
        Assert.Equal(0, MenuFixture.Alpha(f.Menu.rateUsButton!));
        f.W.Until(() => f.W.World.Scenes.ActiveSceneName == SceneNames.Loading, 3);
        Assert.Equal(SceneTable.Selection, LoadingScene.TargetSceneNumber);
        Assert.False(GameManager.showAds);
    }

    [Fact]
    public void More_games_asks_for_scene_ten_which_the_loading_screen_turns_into_the_selection_with_a_warning()
    {
        var f = new MenuFixture();
        f.W.Seconds(3.5);
        // The fixture has no button for this operation, so the method is called directly.
        f.Menu.MoreGamesButtonPressed();
        Assert.All(f.Buttons, b => Assert.False(b.GetComponent<Button>()!.Interactable));
        f.W.Until(() => f.W.World.Scenes.ActiveSceneName == SceneNames.Selection, 8);
        // The target keeps the number that was asked for; only the scene that gets loaded is
        // replaced.
        Assert.Equal(SceneTable.MoreGames, LoadingScene.TargetSceneNumber);
        Assert.Contains(f.W.World.Log.Lines, l => l.Text.Contains("Scene number 10 is not in the scene table; loading the model selection"));
    }

    [Theory]
    [InlineData(nameof(MainMenuScript.OnClickRateUs), "https://store.example.com/store/apps/details?id=com.example.bridestudio")]
    [InlineData(nameof(MainMenuScript.Moregames), "https://store.example.com/store/apps/developer?id=Bride%20Studio%20Games")]
    public void The_store_links_open_the_store_pages_built_from_the_settings(string operation, string address)
    {
        var f = new MenuFixture();
        // Attribute arguments must be constants, so the case carries the method's name and
        // reflection makes the call. Both methods take no parameters, hence the null argument
        // list.
        typeof(MainMenuScript).GetMethod(operation)!.Invoke(f.Menu, null);
        Assert.Equal(address, Assert.Single(f.W.Device.OpenedUrls));
    }
}
