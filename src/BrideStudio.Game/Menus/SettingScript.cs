/*
 * Runs a scene's settings panel from state held in static GameManager fields, which Start applies
 * to the scene's sounds and controls before hiding the panel. The open button, the cross and the
 * Escape key share one toggle, which picks Open or Close from a private flag. Open freezes time
 * and mutes sounds, and Close undoes both from whatever the switches or sliders have stored
 * meanwhile. The home button leaves without passing through Close, so it lifts the pause itself.
 */
using System.Collections;
using System.Numerics;
using BrideStudio.Game.Analytics;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Menus;

/// <summary>
/// The settings panel: opening it pauses the game and mutes the scene but for the music and the
/// sound-effect player; it switches sound, music and vibration (or sets the volumes on sliders)
/// for the run, and its home button leads back to the main menu.
/// </summary>
public sealed partial class SettingScript : Behaviour
{
    /// <summary>
    /// Local positions of a bar switch's knob, used only when isBarBased is set: on lies 116 units
    /// to the left of off, at the same height.
    /// </summary>
    public static readonly Vector3 KnobOn = new(44, -4, 0);
    public static readonly Vector3 KnobOff = new(160, -4, 0);

    public bool showAds;
    public bool isSpriteBased;
    public bool isBarBased;
    public bool isSliderBased;
    public SceneObject? soundButton;
    public SceneObject? musicButton;
    public SceneObject? vibrateButton;
    public SceneObject? crossButton;
    public SceneObject? homeButton;
    public SceneObject? playButton;
    public SceneObject? exitPopUp;
    public AudioClip? soundOnPlay;
    /// <summary>
    /// Sound and music lists hold the on picture at index 0 and the off picture at 1; the vibration
    /// list is the other way round.
    /// </summary>
    public List<Sprite> soundSprite = new();
    public List<Sprite> musicSprite = new();
    public List<Sprite> vibrateSprite = new();
    /// <summary>
    /// Set only by Open and Close, so it is false while the panel is still active before Start.
    /// </summary>
    private bool settingPopUpEnabled;

    /// <summary>The panel is open.</summary>
    public bool IsOpen => settingPopUpEnabled;

    private string SceneName => World.Scenes.ActiveSceneName;

    private bool InMainMenu => SceneName == SceneNames.MainMenu;

    protected override void Start()
    {
        if (isSliderBased) ApplySliderVolumes(updateSliders: true);
        else
        {
            ShowMusic(GameManager.musicState);
            SceneSounds.SetNamed(World, SceneSounds.MusicObject, GameManager.musicState ? GameManager.bgMusicVolume : 0);
            ShowSound(GameManager.soundState);
            var volume = GameManager.soundState ? 1f : 0f;
            // Music is left out because it has its own switch and was given its volume just above.
            SceneSounds.SetAllBut(World, volume, SceneSounds.MusicObject);
            SoundManager.instance?.ChangeVolume(volume);
            ShowVibration();
        }
        // Comes last: the panel is built active and hides once its controls show the stored state.
        Object.SetActive(false);
    }

    /// <summary>Opens the panel when it is closed, closes it when it is open.</summary>
    public void SettingButtonPressed()
    {
        if (!settingPopUpEnabled) Open();
        else Close();
    }

    private void Open()
    {
        settingPopUpEnabled = true;
        AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.PauseClicked, SceneName + " Paused");
        exitPopUp?.SetActive(false);
        EnableDisableItems.instance?.DisableInteractiveItems();
        // These zeros last until Close. The switches and sliders may change the stored state in
        // between, but this call spares music and effects so they can be heard during the pause.
        SceneSounds.SetAllBut(World, 0, SceneSounds.MusicObject, SceneSounds.EffectsObject);
        if (SoundManager.instance?.loopSource is { } loop) loop.Volume = 0;
        if (InMainMenu) playButton?.SetActive(false);
        Object.SetActive(true);
        GameManager.gamePaused = true;
        Time.TimeScale = 0;
        Log.Info("Settings open, the game is paused: " + SceneSounds.Report(World));
    }

    private void Close()
    {
        Time.TimeScale = 1;
        settingPopUpEnabled = false;
        AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.ResumedFromPause, SceneName + " Resumed");
        GameManager.gamePaused = false;
        exitPopUp?.SetActive(true);
        EnableDisableItems.instance?.EnableInteractiveItems();
        // Slider mode reapplies the stored volumes; the sliders already show them. Otherwise
        // volumes rise to 1 only if sound is on, so with sound off the zeros from Open simply
        // stay.
        if (isSliderBased) ApplySliderVolumes(updateSliders: false);
        else if (GameManager.soundState)
        {
            SceneSounds.SetAllBut(World, 1, SceneSounds.MusicObject, SceneSounds.EffectsObject);
            SoundManager.instance?.ChangeVolume(1);
        }
        if (InMainMenu) playButton?.SetActive(true);
        Object.SetActive(false);
        Log.Info("Settings closed, the game runs again: " + SceneSounds.Report(World));
    }

    public void HomeButtonPressed()
    {
        // Time must run again before leaving, since Open set the scale to 0 and Close is not
        // called on this path.
        Time.TimeScale = 1;
        // Disabling the panel's controls keeps a second press from starting another departure or
        // reopening the game while this one runs.
        SetInteractable(crossButton, false);
        SetInteractable(homeButton, false);
        SetInteractable(vibrateButton, false);
        SetInteractable(soundButton, false);
        SetInteractable(musicButton, false);
        AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.ReturnToMenuFromPause, SceneName + " ReturnedToMainMenu");
        // Both must hold: a panel with showAds set still asks for no ads when the device is
        // offline.
        GameManager.showAdsOnHome = World.Device.IsInternetReachable && showAds;
        GameManager.gamePaused = false;
        EnableDisableItems.instance?.DisableInteractiveItems();
        SceneFlow.Leave(this, NextScene());
    }

    public IEnumerator NextScene() => SceneFlow.FadeThenLoad(SceneTable.MainMenu);

    private static void SetInteractable(SceneObject? obj, bool interactable)
    {
        // A button this panel was built without, or an object with no Selectable, is passed over.
        if (obj?.GetComponent<Selectable>() is { } control) control.Interactable = interactable;
    }
}
