using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>What a built dress-up scene offers to code that adds to it (rewarded offers, the photo capture) and to tests.</summary>
public sealed record DressUpScene(
    DressUpScript Script, Camera Camera, EnableDisableItems Switch, SceneObject Canvas,
    IReadOnlyList<DressUpLock> Locks, PhotoStandIn Photo, Button SettingsButton)
{
    /// <summary>The data the scene was built from, and its bride.</summary>
    public DressUpContent Content { get; init; } = null!;
    public ModelData Model { get; init; } = null!;
}

/// <summary>
/// Builds a dress-up scene for one model: the main camera with the controller and the
/// interactive-items switch, the shell's scene objects, the bride and the backgrounds in the world,
/// and the canvas with the strips, the controls, the intro pop-up and the competition pieces.
/// </summary>
public static class DressUpSceneBuilder
{
    private static readonly Vector2 SettingsPlace = new(575, 305);
    private static readonly Vector3 StartView = new(0, DressUpScript.FullViewY, -10);
    private const float StartSize = DressUpScript.FullViewSize;

    public static DressUpScene Build(World world, DressUpContent content, int modelIndex, IScenePanels panels, IPaintingActivities activities,
        DressUpSounds? sounds = null)
    {
        sounds ??= DressUpSounds.Silent;
        var kit = new SceneKit(world);
        var model = content.Models[Math.Clamp(modelIndex, 0, content.Models.Count - 1)];
        var camera = kit.Camera("Main Camera", StartSize, StartView, ShellKit.FadeColor);
        var script = camera.Object.AddComponent<DressUpScript>();
        var itemsSwitch = ShellKit.AddItemsSwitch(camera.Object);
        ShellKit.AddSoundManager(kit);
        ShellKit.AddGameManager(kit);
        sounds.AssignTo(script);

        BackgroundsBuilder.Build(kit, script, content.Backgrounds);
        var modelBuilder = new ModelBuilder(kit, script, model);
        modelBuilder.Build();
        foreach (var category in content.Categories)
        {
            script.orthoSize.Add(category.Camera.OrthoSize);
            script.cameraPosition.Add(modelBuilder.Framing(category));
            var handler = category.Handler is { } h ? ItemHandlers.Get(h) : null;
            var (pieces, layer) = handler is { Look: not ItemLook.Background } ? modelBuilder.AddItems(category, handler) : (null, null);
            script.studioParts.Add(StudioParts.Of(script, category, handler, content.Backgrounds, pieces, layer));
        }
        EffectsBuilder.Build(kit, script, camera);

        var canvas = kit.Canvas();
        var groups = CategoryStripBuilder.Build(kit, canvas.Transform, script, content);
        var locks = ItemStripBuilder.Build(kit, canvas.Transform, script, content, model);
        PaintingActivitiesBuilder.Build(kit, script, content, model, sounds, activities);
        var photo = camera.Object.AddComponent(new PhotoStandIn { dressUp = script });
        ScreenControlsBuilder.Build(kit, canvas.Transform, script, content, photo, photo.TakeScreenShot);
        CompetitionBuilder.Build(kit, canvas.Transform, script, content);
        // Under the intro pop-up, so the settings cannot be opened (and close into a running scene) while it pauses the scene.
        var settingsPanel = panels.NewSettings(new SettingsPanelOptions());
        var settings = settingsPanel.AddOpenButton(kit, canvas.Transform, SettingsPlace);
        settingsPanel.AddPanel(kit, canvas.Transform);
        var start = IntroPopUpBuilder.Build(kit, canvas.Transform, script, content);
        Hints.Presenter(kit, canvas.Transform);
        // Escape closes the topmost pop-up; the rewarded offers put theirs in front when they are added.
        var back = camera.Object.AddComponent(new BackKeyScript());
        back.popUps.Add(new BackKeyTarget("intro", () => start.IsInteractableNow, script.PopUpClose));
        back.popUps.Add(settingsPanel.BackKey);
        AssignGroups(script, content, groups);
        ShellKit.AddFader(kit);

        itemsSwitch.buttons.AddRange(new[]
        {
            script.coinImage, script.reloadBtn, settings.Object, script.selectionScrollObject, script.dressUpScrollObject,
        });
        return new DressUpScene(script, camera, itemsSwitch, canvas, locks, photo, settings) { Content = content, Model = model };
    }

    /// <summary>The group switch shows one array and hides the others; the dress-up group shows first.</summary>
    private static void AssignGroups(DressUpScript script, DressUpContent content, Dictionary<string, List<SceneObject>> groups)
    {
        foreach (var group in content.Groups)
        {
            var buttons = groups[group.Id].ToArray();
            var shownFirst = group.Button == nameof(DressUpScript.DressUpButtonPressed);
            foreach (var button in buttons) button.SetActive(shownFirst);
            switch (group.Button)
            {
                case nameof(DressUpScript.MakeUpButtonPressed): script.makeUpArray = buttons; break;
                case nameof(DressUpScript.JewlleryButtonPressed): script.jewelleryArray = buttons; break;
                default: script.dressUpArray = buttons; break;
            }
        }
    }
}
