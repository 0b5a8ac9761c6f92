using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Menus;

/// <summary>A built settings panel: its script, its root (closed once the scene starts) and the button that opens it.</summary>
public sealed record SettingsPanel(SettingScript Script, SceneObject Root, Button OpenButton);

/// <summary>
/// Builds the settings panel on a scene's canvas and the round button that opens it. The one-call
/// <see cref="Build(SceneKit, Transform, Vector2, SettingsPanelOptions)"/> makes the button, then the
/// panel over everything built so far; a scene whose later pop-ups must lie over the button makes
/// the script, the button and the panel in three steps.
/// </summary>
public static class SettingsPanelBuilder
{
    public static SettingsPanel Build(SceneKit kit, Transform canvas, Vector2 openButtonAt, SettingsPanelOptions options)
    {
        var script = NewScript(options);
        var open = OpenButton(kit, canvas, openButtonAt, script);
        return new SettingsPanel(script, Panel(kit, canvas, script, options), open);
    }

    /// <summary>The panel's script, not yet on an object.</summary>
    public static SettingScript NewScript(SettingsPanelOptions options) => new()
    {
        showAds = options.ShowAds,
        isSpriteBased = !options.Sliders,
        isSliderBased = options.Sliders,
        playButton = options.PlayButton,
        exitPopUp = options.ExitPopUp,
        soundOnPlay = SceneBasics.Clip(SoundNames.SoundOn),
        soundSprite = { Picture("ui/sound_on"), Picture("ui/sound_off") },
        musicSprite = { Picture("ui/music_on"), Picture("ui/music_off") },
        vibrateSprite = { Picture("ui/vibration_off"), Picture("ui/vibration_on") },
    };

    /// <summary>The round gear button that opens and closes the panel.</summary>
    public static Button OpenButton(SceneKit kit, Transform parent, Vector2 at, SettingScript script, float size = 84)
    {
        var button = Widgets.RoundButton(kit, parent, "SettingButton", at, "ui/settings", script,
            nameof(SettingScript.SettingButtonPressed), script.SettingButtonPressed, size);
        Hints.Name(button.Object, "Settings");
        return button;
    }

    /// <summary>The panel, holding <paramref name="script"/>; it closes itself when the scene starts.</summary>
    public static SceneObject Panel(SceneKit kit, Transform canvas, SettingScript script, SettingsPanelOptions options)
    {
        var root = kit.Rect(canvas, "SettingsPanel", Vector2.Zero, new Vector2(1280, 720));
        Widgets.Dimmer(kit, root.Transform);
        var window = Widgets.Window(kit, root.Transform, "Window", "Settings", 0.78f).Object.Transform;
        if (options.Sliders) SliderRows(kit, window, script);
        else SwitchRow(kit, window, script);
        script.crossButton = kit.Button(window, "CloseButton", new Vector2(406, 256), "ui/close", script,
            nameof(SettingScript.SettingButtonPressed), script.SettingButtonPressed, new Vector2(96, 96)).Object;
        Hints.Name(script.crossButton, "Close");
        if (options.HomeButton)
            script.homeButton = Widgets.CaptionButton(kit, window, "HomeButton", new Vector2(0, -222), "gold", "Main Menu",
                script, nameof(SettingScript.HomeButtonPressed), script.HomeButtonPressed, 300, 96).Object;
        root.AddComponent(script);
        return root;
    }

    /// <summary>The panel's place in the Escape key's list: Escape closes it as its cross does.</summary>
    public static BackKeyTarget BackKey(SettingScript script) => new("settings", () => script.IsOpen, script.SettingButtonPressed);

    /// <summary>Three round switches with on and off pictures: sound, music, vibration.</summary>
    private static void SwitchRow(SceneKit kit, Transform window, SettingScript script)
    {
        var y = SwitchRowY;
        script.soundButton = Switch(kit, window, "Sound", new Vector2(-250, y), "ui/sound_on", script,
            nameof(SettingScript.SoundButtonPressed), script.SoundButtonPressed);
        script.musicButton = Switch(kit, window, "Music", new Vector2(0, y), "ui/music_on", script,
            nameof(SettingScript.MusicButtonPressed), script.MusicButtonPressed);
        script.vibrateButton = Switch(kit, window, "Vibration", new Vector2(250, y), VibrationPicture(), script,
            nameof(SettingScript.VibrationButtonPressed), script.VibrationButtonPressed);
    }

    private const float SwitchRowY = 20;

    /// <summary>Three rows, each a label and its control: the sound and music sliders, and the vibration switch.</summary>
    private static void SliderRows(SceneKit kit, Transform window, SettingScript script)
    {
        script.soundButton = SliderRow(kit, window, "Sound", 130, GameManager.soundValue, script,
            nameof(SettingScript.OnChangingSoundValue), script.OnChangingSoundValue);
        script.musicButton = SliderRow(kit, window, "Music", 20, GameManager.musicValue, script,
            nameof(SettingScript.OnChangingMusicValue), script.OnChangingMusicValue);
        RowLabel(kit, window, "Vibration", -100);
        var disc = kit.Image(window, "VibrationDisc", new Vector2(ControlLeft + 52, -100), "ui/button_round", new Vector2(104, 104), raycast: false);
        var vibrate = kit.Button(disc.Object.Transform, "VibrationButton", new Vector2(0, 2), VibrationPicture(), script,
            nameof(SettingScript.VibrationButtonPressed), script.VibrationButtonPressed, new Vector2(72, 72));
        script.vibrateButton = vibrate.Object;
    }

    // The rows' two columns: labels end where the controls begin.
    private const float LabelX = -215;
    private const float ControlLeft = -90;
    private const float SliderWidth = 440;

    private static void RowLabel(SceneKit kit, Transform window, string name, float y) =>
        Widgets.Line(kit, window, name + "Label", new Vector2(LabelX, y), name, 36, width: 220).Align = TextAlign.Left;

    private static SceneObject Switch(SceneKit kit, Transform window, string name, Vector2 at, string picture,
        SettingScript script, string operation, Action invoke)
    {
        var disc = kit.Image(window, name + "Disc", at, "ui/button_round", new Vector2(150, 150), raycast: false);
        var button = kit.Button(disc.Object.Transform, name + "Button", new Vector2(0, 3), picture, script, operation, invoke);
        Widgets.Line(kit, window, name + "Label", at + new Vector2(0, -112), name, 34, width: 220);
        return button.Object;
    }

    private static SceneObject SliderRow(SceneKit kit, Transform window, string name, float y, float value,
        SettingScript script, string operation, Action invoke)
    {
        RowLabel(kit, window, name, y);
        // A tall transparent rectangle takes the presses; the pictures inside it only show the value.
        var size = new Vector2(SliderWidth, 80);
        var obj = kit.Image(window, name + "Slider", new Vector2(ControlLeft + SliderWidth / 2, y), null, size, Color.Clear).Object;
        kit.Image(obj.Transform, "Track", Vector2.Zero, "ui/slider_track", new Vector2(SliderWidth, 40), raycast: false);
        var fill = kit.Image(obj.Transform, "Fill", Vector2.Zero, "ui/slider_fill", new Vector2(SliderWidth, 40), raycast: false);
        var knob = kit.Image(obj.Transform, "Knob", Vector2.Zero, "ui/slider_knob", new Vector2(76, 76), raycast: false);
        var slider = obj.AddComponent(new Slider { Fill = fill, Handle = knob.RectTransform, Transition = SelectionTransition.None });
        slider.SetValueWithoutNotify(value);
        slider.Bind(script, operation, invoke);
        return obj;
    }

    private static string VibrationPicture() => GameManager.disableVibration ? "ui/vibration_off" : "ui/vibration_on";

    private static Sprite Picture(string name) => PictureCatalog.Get(name);
}
