/*
 * Builds the bride selection scene in one pass and leaves GirlSelectionScript to run it. Build
 * sets up the camera, backdrop, sound and shared state, then creates the script, then the canvas
 * controls whose presses call it. BrideSlot and CompetitionPanel also supply the script's lists
 * and references, so they run after the script exists and before the code that reads those
 * references. A bride's index in Spots is her key throughout: it selects her slot, voice, portrait
 * and dress-up scene.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Selection;

/// <summary>
/// "3. Women Selection Scene": the two brides standing in their spotlights as large buttons, the
/// competition panel with its opponent draws, the settings panel with sliders and the rate-us
/// pop-up, with butterflies, flares and diyas about.
/// </summary>
public static partial class SelectionScene
{
    /// <summary>Where each bride stands (her slot's centre), on the background's spotlights.</summary>
    public static readonly Vector2[] Spots = { new(-267, -20), new(267, -20) };

    public static void Build(World world, IScenePanels panels)
    {
        var kit = new SceneKit(world);
        var links = LinkSettings.Load(world);
        var camera = SceneBasics.MainCamera(kit);
        SceneBasics.Backdrop(kit, "backgrounds/selection");
        ShellKit.AddSoundManager(kit);
        ShellKit.AddGameManager(kit);
        var items = ShellKit.AddItemsSwitch(camera.Object);
        Decorate(kit, camera);

        // GirlSound is read by model index, so its order must follow Spots; for an index outside
        // the list the script's Clip returns null.
        var selection = world.CreateObject("Selection").AddComponent(new GirlSelectionScript
        {
            GirlSound = { SceneBasics.Clip(SoundNames.Voice(0)), SceneBasics.Clip(SoundNames.Voice(1)) },
            popSound = SceneBasics.Clip(SoundNames.Pop),
            moveSound = SceneBasics.Clip(SoundNames.Move),
            selectPS = Burst(kit),
        });
        var canvas = kit.Canvas().Transform;
        Heading(kit, canvas);
        // Entry i of content must be bride i: ButtonPressed keeps the index in pasIndex, and
        // StartButtonPresed later uses it to find her here and place the burst.
        for (var i = 0; i < Spots.Length; i++) selection.content.Add(BrideSlot(kit, canvas, selection, i));
        var compete = Widgets.CaptionButton(kit, canvas, "CompetitionButton", new Vector2(0, -170), "gold", "Bride Battle",
            selection, nameof(GirlSelectionScript.CompetitionButtonPressed), selection.CompetitionButtonPressed, 290, 88);
        kit.Image(compete.Object.Transform, "Crown", new Vector2(0, 62), "ui/star", new Vector2(54, 54), raycast: false);

        var settings = panels.NewSettings(new SettingsPanelOptions(Sliders: true));
        var settingButton = settings.AddOpenButton(kit, canvas, new Vector2(580, 308), 84);
        // Sets selection.cancelBtn, which the items list below reads as non-null, so this call has
        // to come first.
        CompetitionPanel(kit, canvas, selection);
        settings.AddPanel(kit, canvas);
        var rateUs = panels.AddRateUs(kit, canvas, links);
        // The cancel button is listed too, so that once a start is pressed nothing can take it back.
        items.buttons.AddRange(new[] { compete.Object, settingButton.Object, selection.cancelBtn! });

        var back = selection.Object.AddComponent(new BackKeyScript());
        back.popUps.Add(rateUs);
        back.popUps.Add(settings.BackKey);
        // The condition reads compMode whenever it is called, so it follows the panel's current
        // state. CancelPressed is also the Cancel button's handler, so both ways out reset the
        // draw count and GameManager.mode.
        back.popUps.Add(new BackKeyTarget("competition", () => selection.compMode is { ActiveInHierarchy: true }, selection.CancelPressed));
        Hints.Presenter(kit, canvas);
        ShellKit.AddFader(kit);
    }

    private static void Decorate(SceneKit kit, Camera camera)
    {
        // WorldAt divides canvas units by 100: the first spot (-267, -20), raised by 90, puts its
        // flares at (-2.67, 0.7). The turn is 0 degrees for the first and 60 for the second.
        for (var i = 0; i < Spots.Length; i++)
            Props.Flares(kit, $"Flares {i + 1}", SceneBasics.WorldAt(Spots[i] + new Vector2(0, 90)), 4.4f)
                .Transform.LocalEulerAngles = new Vector3(0, 0, i * 60);
        Props.Diya(kit, "Diya Left", new Vector3(-5.3f, -3.05f, 0), 0.5f, 3.4f, chimeAt: 1.7f);
        Props.Diya(kit, "Diya Right", new Vector3(5.3f, -3.05f, 0), 0.5f, 3.9f);
        Butterflies.Build(kit, camera,
            new[] { 2.2f, 2.9f, 1.9f, 2.6f },
            new[] { 0.4f, 1.3f, 0.2f, 1.0f, 0.6f },
            new[] { -1.2f, -0.4f, -1.5f, -0.8f });
    }

    /// <summary>The burst of petals a pick sets off behind the brides.</summary>
    private static ParticleEffect Burst(SceneKit kit)
    {
        var obj = kit.World.CreateObject("SelectBurst");
        // Only a starting place: StartButtonPresed moves the burst beside the chosen bride before
        // playing it, while ButtonPressed plays it where it stands.
        obj.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        return obj.AddComponent(new ParticleEffect
        {
            Count = 70, Lifetime = 1.6f, MinSpeed = 2.5f, MaxSpeed = 6.5f, Spread = 360, Gravity = 3.5f,
            StartSize = 0.42f, EndSize = 0.18f, StartColor = Color.White, EndColor = Color.White.WithAlpha(0),
            Sprite = PictureCatalog.Get("effects/petal"), SortingOrder = -10,
        });
    }
}
