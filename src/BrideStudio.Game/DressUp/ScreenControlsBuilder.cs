using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// The controls around the strips: the group buttons at the right (their panel goes away with the
/// tick), the quick background button, the tick, and the bar with the photo button and the end
/// screen's home and replay buttons.
/// </summary>
internal static class ScreenControlsBuilder
{
    private static readonly Vector2 GroupPanelPlace = new(575, 75);
    private static readonly Vector2 BackgroundButtonPlace = new(575, -165);
    private static readonly Vector2 TickPlace = new(575, -270);
    // Beside the bride and her framed photo, where the group buttons were, never over either.
    private static readonly Vector2 BarPlace = new(520, -20);
    private static readonly Vector2 BarSize = new(150, 300);
    private const float EndButtonPitch = 72;
    private const float GroupPitch = 120;
    private const float GroupButtonSize = 100;
    private const float GroupGlowSize = 124;
    private const float RoundSize = 112;
    private const float TickSize = 100;

    /// <summary>Scene numbers of the end screen: home leads to the main menu, replay to the model selection.</summary>
    public const int HomeScene = SceneTable.MainMenu;
    public const int ReplayScene = SceneTable.Selection;

    public static void Build(SceneKit kit, Transform canvas, DressUpScript script, DressUpContent content, Behaviour photo, Action takePhoto)
    {
        GroupButtons(kit, canvas, script, content);
        var background = kit.Button(canvas, "BackgroundButton", BackgroundButtonPlace, "icons/background", script,
            nameof(DressUpScript.BackgroundButtonPressed), script.BackgroundButtonPressed, new Vector2(92, 92));
        // Pressable once the category strip's sweep has registered the categories the handler counts on.
        background.Interactable = false;
        script.reloadBtn = background.Object;
        Hints.Name(background.Object, "Backgrounds", TooltipSide.Left);

        var tick = UiPieces.RoundButton(kit, canvas, "TickButton", TickPlace, "ui/tick", TickSize, script,
            nameof(DressUpScript.TickButtonPressed), script.TickButtonPressed);
        tick.Interactable = false;
        Hints.Name(tick.Object, "Finish the look", TooltipSide.Left);
        tick.Object.Transform.LocalScale = Vector3.Zero;
        script.tickButton = tick.Object;

        var bar = kit.Image(canvas, "BackBar", BarPlace, "ui/strip_vertical", BarSize).Object;
        bar.SetActive(false);
        script.backBar = bar;
        var camera = UiPieces.RoundButton(kit, canvas, "CameraButton", BarPlace, "ui/camera", RoundSize, photo,
            PhotoStandIn.Operation, takePhoto);
        script.cameraButton = Hidden(camera);
        Hints.Name(camera.Object, "Take the photo", TooltipSide.Left);
        var home = UiPieces.RoundButton(kit, canvas, "HomeButton", BarPlace + new Vector2(0, EndButtonPitch), "ui/home", RoundSize, script,
            nameof(DressUpScript.FinalButtonPressed), HomeScene, () => script.FinalButtonPressed(HomeScene));
        script.homeButton = Hidden(home);
        Hints.Name(home.Object, "Home", TooltipSide.Left);
        var replay = UiPieces.RoundButton(kit, canvas, "ReplayButton", BarPlace - new Vector2(0, EndButtonPitch), "ui/replay", RoundSize, script,
            nameof(DressUpScript.FinalButtonPressed), ReplayScene, () => script.FinalButtonPressed(ReplayScene));
        Hints.Name(replay.Object, "Another make-over", TooltipSide.Left);
        script.replayButton = Hidden(replay);
    }

    private static SceneObject Hidden(Button button)
    {
        button.Interactable = false;
        button.Object.SetActive(false);
        return button.Object;
    }

    private static void GroupButtons(SceneKit kit, Transform canvas, DressUpScript script, DressUpContent content)
    {
        var height = content.Groups.Count * GroupPitch + 20;
        var panel = kit.Image(canvas, "GroupButtons", GroupPanelPlace, "ui/strip_vertical", new Vector2(120, height)).Object;
        // A glow behind the open group's button, made first so the buttons draw over it; the dress-up group opens first.
        var glow = kit.Image(panel.Transform, "OpenGroup", GroupPlace(content, 0), "ui/category_slot_selected", new Vector2(GroupGlowSize, GroupGlowSize), raycast: false);
        foreach (var (group, i) in content.Groups.Select((g, i) => (g, i)))
        {
            var at = GroupPlace(content, i);
            var open = GroupSwitch(script, group.Button);
            var button = kit.Button(panel.Transform, group.Id, at, group.Icon, script, group.Button, () =>
            {
                glow.Object.Transform.LocalPosition = new Vector3(at, 0);
                open();
            }, new Vector2(GroupButtonSize, GroupButtonSize));
            Hints.Name(button.Object, group.Title, TooltipSide.Left);
        }
        script.coinImage = panel;
    }

    private static Vector2 GroupPlace(DressUpContent content, int i) =>
        new(0, (content.Groups.Count - 1) / 2f * GroupPitch - i * GroupPitch);

    private static Action GroupSwitch(DressUpScript script, string operation) => operation switch
    {
        nameof(DressUpScript.MakeUpButtonPressed) => script.MakeUpButtonPressed,
        nameof(DressUpScript.JewlleryButtonPressed) => script.JewlleryButtonPressed,
        _ => script.DressUpButtonPressed,
    };
}
