/*
 * Checks the settings panel against the shared game state, the scene's sound players and the
 * simulated device. Each test builds a SettingsFixture, which has run one frame by the time it
 * returns, then calls the panel's operations and compares volumes, pictures and GameManager flags.
 * SettingButtonPressed both opens and closes the panel, so tests call it in pairs. The panel comes
 * in two variants, on/off switches or volume sliders, and they follow different rules for how loud
 * things are.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;
using BrideStudio.Game.Menus;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Menus;

public class SettingScriptTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_pauses_and_mutes_all_but_the_music_and_the_effect_player_and_closing_restores(bool sliders)
    {
        var f = new SettingsFixture(sliders);
        Assert.False(f.Panel.Object.ActiveSelf);

        f.Panel.SettingButtonPressed();
        Assert.True(f.Panel.Object.ActiveSelf);
        Assert.Equal(0, f.W.World.Time.TimeScale);
        Assert.True(GameManager.gamePaused);
        Assert.False(f.Item.ActiveSelf);
        // The scene's own sounds go silent while the panel is open. The effect player is spared so
        // that the panel's sounds can be heard, and the music plays on.
        Assert.Equal(0, f.Prop.Volume);
        Assert.Equal(0, f.Sounds.loopSource!.Volume);
        Assert.Equal(1, f.Sounds.effectSource!.Volume);
        // The fixture builds the music player at 0.6, so a volume of 1 shows that starting the
        // scene set it.
        Assert.Equal(1, f.Music.Volume);
        Assert.Contains(f.W.Analytics.Events, e => e.HasParameter("PauseClicked", SettingsFixture.SceneName + " Paused"));

        // The same operation now closes the panel, and volumes, time and the item return to what
        // they were.
        f.Panel.SettingButtonPressed();
        Assert.False(f.Panel.Object.ActiveSelf);
        Assert.Equal(1, f.W.World.Time.TimeScale);
        Assert.False(GameManager.gamePaused);
        Assert.True(f.Item.ActiveSelf);
        Assert.Equal(1, f.Prop.Volume);
        Assert.Equal(1, f.Sounds.loopSource.Volume);
        Assert.Contains(f.W.Analytics.Events, e => e.HasParameter("ResumedFromPause", SettingsFixture.SceneName + " Resumed"));
    }

    [Fact]
    public void Sound_switched_off_then_on_in_the_open_panel_chimes_at_full_volume_while_the_scene_stays_silent_until_closing()
    {
        var f = new SettingsFixture(sliders: false);
        f.Panel.SettingButtonPressed();
        f.Panel.SoundButtonPressed();
        Assert.False(GameManager.soundState);
        // Switching sound off also silences the effect player, the one that opening the panel had
        // left audible.
        Assert.Equal(0, f.Sounds.effectSource!.Volume);
        Assert.Equal("ui/sound_off", f.SoundPicture!.Picture);
        Assert.Equal(1, f.Music.Volume);

        f.Panel.SoundButtonPressed();
        Assert.True(GameManager.soundState);
        Assert.Equal(1, f.Sounds.effectSource.Volume);
        // One voice is the chime that confirms the switch. The prop and the loop player stay at 0
        // because the panel is still open, and closing it brings them back.
        Assert.Equal(1, f.Sounds.effectSource.VoiceCount);
        Assert.Equal(0, f.Prop.Volume);
        Assert.Equal(0, f.Sounds.loopSource!.Volume);
        f.Panel.SettingButtonPressed();
        Assert.Equal(1, f.Prop.Volume);
    }

    [Fact]
    public void The_music_switch_acts_on_the_music_player_alone()
    {
        var f = new SettingsFixture(sliders: false);
        f.Panel.MusicButtonPressed();
        Assert.Equal(0, f.Music.Volume);
        Assert.Equal(1, f.Prop.Volume);
        Assert.False(GameManager.musicState);
        Assert.Equal("ui/music_off", f.MusicPicture!.Picture);
        f.Panel.MusicButtonPressed();
        // The music returns to the shared volume, not to the 0.6 the player was built with.
        Assert.Equal(GameManager.bgMusicVolume, f.Music.Volume);
        Assert.Equal("ui/music_on", f.MusicPicture!.Picture);
    }

    [Fact]
    public void A_scene_started_with_sound_and_music_off_starts_silent_with_the_off_pictures()
    {
        // The flags are set between building the scene and its first frame, so the starting
        // scripts already find them off.
        var f = new SettingsFixture(sliders: false, beforeStart: () =>
        {
            GameManager.soundState = false;
            GameManager.musicState = false;
        });
        Assert.Equal(0, f.Music.Volume);
        Assert.Equal(0, f.Prop.Volume);
        Assert.Equal(0, f.Sounds.effectSource!.Volume);
        Assert.Equal("ui/sound_off", f.SoundPicture!.Picture);
    }

    [Fact]
    public void The_slider_variant_uses_the_chosen_volumes_only_music_at_once_sound_on_closing()
    {
        var f = new SettingsFixture(sliders: true, beforeStart: () =>
        {
            // Both switches are off, yet the volumes below are 0.3 and 0.6: this variant goes by
            // the slider values and ignores the on/off flags.
            GameManager.soundState = false;
            GameManager.musicState = false;
            GameManager.soundValue = 0.3f;
            GameManager.musicValue = 0.6f;
        });
        Assert.Equal(0.3f, f.Prop.Volume);
        Assert.Equal(0.6f, f.Music.Volume);
        Assert.Equal(0.3f, f.Sounds.effectSource!.Volume);
        Assert.Equal(0.3f, f.SoundSlider.Value);
        Assert.Equal(0.6f, f.MusicSlider.Value);

        f.Panel.SettingButtonPressed();
        // Assigning a slider's value acts like dragging it. The music follows at once, while the
        // new sound volume is only stored, since the open panel keeps the prop at 0 until it
        // closes.
        f.MusicSlider.Value = 0.25f;
        f.SoundSlider.Value = 0.8f;
        Assert.Equal(0.25f, f.Music.Volume);
        Assert.Equal(0.25f, GameManager.musicValue);
        Assert.Equal(0.8f, GameManager.soundValue);
        Assert.Equal(0, f.Prop.Volume);
        f.Panel.SettingButtonPressed();
        Assert.Equal(0.8f, f.Prop.Volume);
        Assert.Equal(0.8f, f.Sounds.effectSource.Volume);
    }

    [Fact]
    public void Switching_vibration_on_vibrates_once_and_switching_it_off_does_not()
    {
        var f = new SettingsFixture(sliders: false);
        f.Panel.VibrationButtonPressed();
        // The flag is negative: true means vibration is off. The first press therefore switches it
        // off without a buzz, and the second switches it on and gives one.
        Assert.True(GameManager.disableVibration);
        Assert.Equal(0, f.W.Device.VibrationCount);
        f.Panel.VibrationButtonPressed();
        Assert.False(GameManager.disableVibration);
        Assert.Equal(1, f.W.Device.VibrationCount);
    }

    /// <summary>
    /// An ad is armed when the panel allows ads and the device is online; in the second case being
    /// offline is enough to prevent it.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void Home_resumes_locks_the_panel_and_leads_to_the_main_menu_arming_an_ad_when_online(bool online, bool showAds, bool armed)
    {
        var f = new SettingsFixture(sliders: true, online: online);
        // Set after the scene has started, so the panel must read it when Home is pressed and not
        // at start.
        f.Panel.showAds = showAds;
        f.Panel.SettingButtonPressed();
        f.Panel.HomeButtonPressed();
        // Time runs again as soon as Home is pressed, although the panel had stopped it.
        Assert.Equal(1, f.W.World.Time.TimeScale);
        Assert.False(GameManager.gamePaused);
        Assert.Equal(armed, GameManager.showAdsOnHome);
        Assert.False(f.Panel.homeButton!.GetComponent<Button>()!.Interactable);
        Assert.False(f.SoundSlider.Interactable);
        Assert.Contains(f.W.Analytics.Events, e => e.HasParameter("ReturnToMenuFromPause", SettingsFixture.SceneName + " ReturnedToMainMenu"));
        f.W.Until(() => f.W.World.Scenes.ActiveSceneName == SceneNames.Loading, 3);
        Assert.Equal(SceneTable.MainMenu, LoadingScene.TargetSceneNumber);
    }

    [Fact]
    public void A_scene_being_left_takes_no_press_so_its_panel_cannot_open_and_stop_the_way_out()
    {
        var f = new SettingsFixture(sliders: false);
        var open = f.W.World.Ui.FindControls(nameof(SettingScript.SettingButtonPressed), null, true)[0];
        // Shows that the control can be pressed before the leave begins, so the refusal below can
        // only come from the leave. The reason is passed on as the failure message.
        Assert.True(f.W.World.Ui.IsPressable(open, out var why), why);
        // The leave is started from the sound manager and not from the panel, so the lock has to
        // hold for the whole scene.
        SceneFlow.Leave(f.Sounds, SceneFlow.FadeThenLoad(SceneTable.MainMenu));
        Assert.False(f.W.World.Ui.IsPressable(open, out why));
        Assert.Equal("its scene is being left", why);
        var at = f.W.World.Ui.ScreenCenter(open);
        // A full press, down and up in separate frames, goes through the real input path and not
        // just the IsPressable query.
        f.W.World.Input.PointerDown(at);
        f.W.Frame();
        f.W.World.Input.PointerUp(at);
        f.W.Frame();
        Assert.False(f.Panel.IsOpen);
        Assert.False(f.W.World.Ui.LastPress.Acted);
        Assert.Equal(1, f.W.World.Time.TimeScale);
        // The refused press must not have held up the leave, which still reaches the loading
        // screen.
        f.W.Until(() => f.W.World.Scenes.ActiveSceneName == SceneNames.Loading, 3);
    }

    [Fact]
    public void In_the_main_menu_the_open_panel_hides_the_play_button()
    {
        // The fixture's scene takes the main menu's name here, because hiding the play button is
        // tied to that scene.
        var f = new SettingsFixture(sliders: false, scene: SceneNames.MainMenu);
        f.Panel.SettingButtonPressed();
        Assert.False(f.Play.ActiveSelf);
        f.Panel.SettingButtonPressed();
        Assert.True(f.Play.ActiveSelf);
    }
}
