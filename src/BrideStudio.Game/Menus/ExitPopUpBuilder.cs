/*
 * Builds the quit confirmation and wires it to its ExitPopUp script. The script is created first
 * because the two answer buttons bind to its methods; the dimmer and the window are then handed
 * back to it through its fields. Both are left active here, and the script's Start hides them, so
 * the fields must be filled before Start runs.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Menus;

/// <summary>The exit button's confirmation window over a dimmer.</summary>
public static class ExitPopUpBuilder
{
    /// <param name="clicks">The source that plays the answer's click; the sound-effect player's, so the settings never mute it.</param>
    public static ExitPopUp Build(SceneKit kit, Transform canvas, SoundManager clicks)
    {
        var root = kit.Rect(canvas, "Exit", Vector2.Zero, new Vector2(1280, 720));
        var script = root.AddComponent(new ExitPopUp
        {
            buttonAudioSource = clicks.effectSource,
            buttonClickSound = SceneBasics.Clip(SoundNames.Click),
        });
        // Only the dimmer and the window are switched on and off; the root holding the script
        // stays active, so Start can run and the menu can switch off the whole pop-up through the
        // root.
        script.blackTexture = Widgets.Dimmer(kit, root.Transform, "BlackTexture").Object;
        var window = Widgets.Window(kit, root.Transform, "ExitPopBg", "Leaving so soon?", 0.72f);
        var body = window.Object.Transform;
        kit.Image(body, "Butterfly", new Vector2(0, 100), "effects/butterfly_2", new Vector2(150, 150), raycast: false)
            .Transform.LocalEulerAngles = new Vector3(0, 0, -14);
        Widgets.Line(kit, body, "Ask", new Vector2(0, -30), "Your brides will miss you!", 36);
        Widgets.Line(kit, body, "Ask2", new Vector2(0, -80), "Do you really want to quit?", 32, Palette.Rani);
        Widgets.CaptionButton(kit, body, "YesButton", new Vector2(-160, -200), "red", "Yes", script,
            nameof(ExitPopUp.YesButton), script.YesButton, 260, 96);
        Widgets.CaptionButton(kit, body, "NoButton", new Vector2(160, -200), "green", "No", script,
            nameof(ExitPopUp.NoButton), script.NoButton, 260, 96);
        script.ExitPopBg = window.Object;
        return script;
    }

    /// <summary>The pop-up's place in the Escape key's list: "no" closes it.</summary>
    public static BackKeyTarget BackKey(ExitPopUp script) => new("exit", () => script.IsOpen, script.NoButton);
}
