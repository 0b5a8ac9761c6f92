/*
 * Handles presses and drags on the panel's controls: each handler stores the new choice in
 * GameManager, and changes at once only those volumes that should be heard while the game is
 * paused. The remaining scene sounds wait for Close, which reads the stored values. The Show
 * methods at the end only update pictures and knobs, never the state.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Menus;

public sealed partial class SettingScript
{
    public void SoundButtonPressed()
    {
        if (GameManager.soundState)
        {
            ShowSound(false);
            if (isBarBased) Log.Info("here");
            // Effects are silenced too, as only the music object is spared here.
            SceneSounds.SetAllBut(World, 0, SceneSounds.MusicObject);
            SoundManager.instance?.ChangeVolume(0);
            GameManager.soundState = false;
        }
        else
        {
            ShowSound(true);
            // Only the effect player comes back at once, so the switch's own chime is heard.
            if (SoundManager.instance?.effectSource is { } effects) effects.Volume = 1;
            SoundManager.instance?.PlayEffect(soundOnPlay);
            // The other sounds stay at 0 for now; Close sees this flag and raises them to 1.
            GameManager.soundState = true;
        }
        Report(GameManager.soundState ? "Sound on" : "Sound off");
    }

    public void MusicButtonPressed()
    {
        var on = !GameManager.musicState;
        ShowMusic(on);
        // A scene without music skips the volume, but the choice is still stored for later scenes.
        if (SceneSounds.Music(World) is { } music) music.Volume = on ? GameManager.bgMusicVolume : 0;
        GameManager.musicState = on;
        Report(on ? "Music on" : "Music off");
    }

    public void VibrationButtonPressed()
    {
        if (GameManager.disableVibration)
        {
            GameManager.disableVibration = false;
            // Buzzes once so the player feels that vibration is back on.
            World.Device.Vibrate();
        }
        else GameManager.disableVibration = true;
        // Must follow the change, because the picture is chosen from the flag itself.
        ShowVibration();
    }

    public void OnChangingSoundValue()
    {
        // Only stored: a drag to 0.4 leaves the muted scene sounds at 0 until Close applies 0.4.
        if (soundButton?.GetComponent<Slider>() is { } slider) GameManager.soundValue = slider.Value;
    }

    public void OnChangingMusicValue()
    {
        if (musicButton?.GetComponent<Slider>() is not { } slider) return;
        // Unlike the sound slider, this takes effect during the drag, as music keeps playing in
        // the pause.
        SceneSounds.SetNamed(World, SceneSounds.MusicObject, slider.Value);
        GameManager.musicValue = slider.Value;
    }

    /// <summary>Says in the log what a switch left the volumes at, for whoever follows the run.</summary>
    private void Report(string change) => Log.Info($"{change}: {SceneSounds.Report(World)}");

    private void ApplySliderVolumes(bool updateSliders)
    {
        SceneSounds.SetAllBut(World, GameManager.soundValue, SceneSounds.MusicObject, SceneSounds.EffectsObject);
        SceneSounds.SetNamed(World, SceneSounds.MusicObject, GameManager.musicValue);
        SoundManager.instance?.ChangeVolume(GameManager.soundValue);
        if (!updateSliders) return;
        // Set without notifying, so that placing the knobs does not call the OnChanging handlers.
        soundButton?.GetComponent<Slider>()?.SetValueWithoutNotify(GameManager.soundValue);
        musicButton?.GetComponent<Slider>()?.SetValueWithoutNotify(GameManager.musicValue);
    }

    private void ShowSound(bool on) => ShowSwitch(soundButton, soundSprite, on ? 0 : 1, on);

    private void ShowMusic(bool on) => ShowSwitch(musicButton, musicSprite, on ? 0 : 1, on);

    /// <summary>
    /// The flag says disabled, so true picks index 0, the off picture. The picture keeps the size
    /// it was built with.
    /// </summary>
    private void ShowVibration() => Show(vibrateButton, vibrateSprite, GameManager.disableVibration ? 0 : 1, nativeSize: false);

    private void ShowSwitch(Platform.Core.SceneObject? button, List<Sprite> sprites, int index, bool on)
    {
        if (isSpriteBased) Show(button, sprites, index, nativeSize: true);
        if (isBarBased && button is not null) button.Transform.LocalPosition = on ? KnobOn : KnobOff;
    }

    private static void Show(Platform.Core.SceneObject? button, List<Sprite> sprites, int index, bool nativeSize)
    {
        // A list too short for the index leaves the old picture in place: with one sprite, index 1
        // changes nothing.
        if (button?.GetComponent<Image>() is not { } image || index >= sprites.Count) return;
        image.Sprite = sprites[index];
        if (nativeSize) image.SetNativeSize();
    }
}
