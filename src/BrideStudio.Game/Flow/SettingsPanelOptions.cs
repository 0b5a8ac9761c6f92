using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>How a scene's settings panel is made.</summary>
/// <param name="Sliders">Sound and music as volume sliders instead of on/off switches.</param>
/// <param name="ShowAds">Whether going home from the panel arms an interstitial.</param>
/// <param name="HomeButton">Whether the panel has the button back to the main menu.</param>
/// <param name="PlayButton">The main menu's Play button, hidden while the panel is open there.</param>
/// <param name="ExitPopUp">An object hidden while the panel is open.</param>
public sealed record SettingsPanelOptions(
    bool Sliders = false,
    bool ShowAds = true,
    bool HomeButton = true,
    SceneObject? PlayButton = null,
    SceneObject? ExitPopUp = null);
