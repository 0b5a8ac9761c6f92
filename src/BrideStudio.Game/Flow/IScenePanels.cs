using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Flow;

/// <summary>The pop-ups that scenes of several features carry and the menus build: the settings panel and the rate-us pop-up.</summary>
public interface IScenePanels
{
    /// <summary>A settings panel, added in two steps so that what a scene builds between them lies between them.</summary>
    ISettingsPanel NewSettings(SettingsPanelOptions options);

    /// <summary>Adds the rate-us pop-up on <paramref name="canvas"/>; its place in the Escape key's list.</summary>
    BackKeyTarget AddRateUs(SceneKit kit, Transform canvas, LinkSettings links);
}

/// <summary>A scene's settings panel being built.</summary>
public interface ISettingsPanel
{
    /// <summary>The round gear button that opens and closes the panel.</summary>
    Button AddOpenButton(SceneKit kit, Transform parent, Vector2 at, float size = 84);

    /// <summary>The panel, over everything built so far; it closes itself when the scene starts.</summary>
    SceneObject AddPanel(SceneKit kit, Transform canvas);

    /// <summary>The panel's place in the Escape key's list: Escape closes it as its cross does.</summary>
    BackKeyTarget BackKey { get; }
}
