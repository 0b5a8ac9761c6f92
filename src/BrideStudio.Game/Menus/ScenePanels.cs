/*
 * Gives other features one settings script per NewSettings call, shared by the open button, the
 * panel and the Escape-key target made from it. Button and panel are separate calls, so a scene
 * can build pop-ups between them; only the panel call puts the script on an object.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Menus;

/// <summary>The settings panel and the rate-us pop-up for the scenes of other features.</summary>
public sealed class ScenePanels : IScenePanels
{
    public ISettingsPanel NewSettings(SettingsPanelOptions options) => new SettingsParts(SettingsPanelBuilder.NewScript(options), options);

    /// <summary>
    /// The pop-up is built at once; the caller gets back only its Escape-key target.
    /// </summary>
    public BackKeyTarget AddRateUs(SceneKit kit, Transform canvas, LinkSettings links) =>
        RateUsPopUpBuilder.BackKey(RateUsPopUpBuilder.Build(kit, canvas, links));

    private sealed class SettingsParts(SettingScript script, SettingsPanelOptions options) : ISettingsPanel
    {
        public Button AddOpenButton(SceneKit kit, Transform parent, Vector2 at, float size = 84) =>
            SettingsPanelBuilder.OpenButton(kit, parent, at, script, size);

        public SceneObject AddPanel(SceneKit kit, Transform canvas) => SettingsPanelBuilder.Panel(kit, canvas, script, options);

        public BackKeyTarget BackKey => SettingsPanelBuilder.BackKey(script);
    }
}
