/*
 * Gathers picture names into one list per scene, each starting with the shared controls, windows
 * and effects and adding the scene's own backdrop and figures. The names are the same strings the
 * builders pass to the kit, so a picture renamed there has to be renamed here too.
 */
using BrideStudio.Game.Kit;

namespace BrideStudio.Game.Menus;

/// <summary>The pictures the menu scenes draw, so the loading screen can prepare them before the scene is built.</summary>
public static class MenuPictures
{
    private static readonly string[] Shared =
    [
        "ui/button_round", "ui/button_gold", "ui/button_green", "ui/button_red", "ui/close", "ui/popup_backdrop",
        "ui/popup_window", "ui/settings", "ui/sound_on", "ui/sound_off", "ui/music_on", "ui/music_off",
        "ui/vibration_on", "ui/vibration_off", "ui/star", "menu/card_glow", "menu/diya",
        "effects/flare_1", "effects/flare_2", "effects/sparkle",
        "effects/butterfly_1", "effects/butterfly_1_closed", "effects/butterfly_2", "effects/butterfly_2_closed",
        "effects/butterfly_3", "effects/butterfly_3_closed",
    ];

    /// <summary>
    /// Only bride 0 is listed, the one the menu's figure is built from.
    /// </summary>
    public static IEnumerable<string> MainMenu =>
    [
        .. Shared, "backgrounds/menu", "ui/logo", "ui/play", "ui/top_bar", "ui/exit", "ui/privacy", "ui/rate", "ui/heart",
        .. BrideFigure.Pictures(0),
    ];

    /// <summary>
    /// The ranges expand to opponents 1 to 5 and to the pictures of every bride from 0 to Count -
    /// 1.
    /// </summary>
    public static IEnumerable<string> Selection =>
    [
        .. Shared, "backgrounds/selection", "ui/slider_track", "ui/slider_fill", "ui/slider_knob", "ui/vs_banner", "effects/petal",
        .. Enumerable.Range(1, 5).Select(n => $"opponents/opponent_{n}_icon"),
        .. Enumerable.Range(0, BrideFigure.Count).SelectMany(BrideFigure.Pictures),
    ];
}
