/*
 * Lays out the selection scene's canvas controls and binds them to GirlSelectionScript. BrideSlot
 * makes one bride's button and returns it for the script's content list; CompetitionPanel builds
 * the hidden panel and stores it, its two buttons and the portraits in the script. Both attach
 * their clips disabled, and the script enables them later: the sway after a delay, the panel's
 * clip when the panel opens. From then on the panel's clip sets the pace, starting the opponent
 * draws and then revealing the buttons.
 */
using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Selection;

public static partial class SelectionScene
{
    // Her body's frame stands whole between the heading and her name plate, the plate above the banner's strip.
    private const float FigureScale = 0.25f;
    /// <summary>
    /// Serves both as the portrait's scale and in its downward offset, so the face stays put when
    /// this changes: at 0.38 the figure sits at -12 - 228 = -240, and the face, 228 above that,
    /// lands at -12.
    /// </summary>
    private const float PortraitScale = 0.38f;
    /// <summary>
    /// Read by model index and wrapped round, so a third bride would be labelled "Meera" again.
    /// </summary>
    private static readonly string[] Names = { "Meera", "Anaya" };

    private static void Heading(SceneKit kit, Transform canvas)
    {
        var plate = kit.Image(canvas, "Heading", new Vector2(0, 308), "ui/button_red", new Vector2(600, 104), raycast: false);
        kit.Text(plate.Object.Transform, "Text", new Vector2(0, 6), new Vector2(500, 60), "Choose Your Bride", 36, Palette.Gold, bold: true);
    }

    /// <summary>A bride as a large button; its slot (the parent) sways once the scene has settled, and a glow rises behind her.</summary>
    private static SceneObject BrideSlot(SceneKit kit, Transform canvas, GirlSelectionScript selection, int index)
    {
        var slot = kit.Rect(canvas, $"Slot{index + 1}", Spots[index], new Vector2(340, 580));
        var button = kit.Button(slot.Transform, $"Bride{index + 1}", Vector2.Zero, "menu/card_glow", selection,
            nameof(GirlSelectionScript.ButtonPressed), index, () => selection.ButtonPressed(index), new Vector2(340, 580));
        var glow = button.Object.RequireComponent<Image>();
        glow.Color = glow.Color.WithAlpha(0.85f);
        BrideFigure.Build(kit, button.Object.Transform, "Figure", index, new Vector2(0, 47), FigureScale);
        // Under her feet, above the strip the banner may cover.
        var plate = kit.Image(slot.Transform, "NamePlate", new Vector2(0, -208), "ui/button_gold", new Vector2(190, 60), raycast: false);
        kit.Text(plate.Object.Transform, "Name", new Vector2(0, 4), new Vector2(160, 40), Names[index % Names.Length], 28, Palette.Maroon, bold: true);
        // Shifts the breathing of the second bride by 1.3 s so the two don't swell together: her
        // scale peaks at 2.8 s and is back at 4.3 s, against 1.5 s and 3 s for the first. The
        // shifted keys must stay before the closing key at 6 s, which holds while the phase is
        // under 3.
        var phase = index * 1.3f;
        // Both tracks end at 6 s on the value they start with, so the loop has no jump. The brides
        // lean in opposite directions.
        Clips.Animate(slot, new AnimationClip("sway") { Loop = true }
            .Add(new LocalEulerZTrack(new Keyframe<float>(0, 0), new Keyframe<float>(1.5f, index == 0 ? 1.8f : -1.8f),
                new Keyframe<float>(3f, 0), new Keyframe<float>(4.5f, index == 0 ? -1.8f : 1.8f), new Keyframe<float>(6f, 0)))
            .Add(new LocalScaleTrack(new Keyframe<Vector3>(0, Vector3.One), new Keyframe<Vector3>(1.5f + phase, new Vector3(1.03f, 1.03f, 1)),
                new Keyframe<Vector3>(3f + phase, Vector3.One), new Keyframe<Vector3>(6f, Vector3.One))), enabled: false);
        // The script needs the button itself to lock it, and reaches the sway's animator through
        // the button's parent, so the button must stay a direct child of the slot.
        return button.Object;
    }

    /// <summary>
    /// The competition panel: a dimmer whose first child is the window (grown by the panel's clip,
    /// shrunk by cancel), with the start and cancel buttons that pop up once the draws are over.
    /// </summary>
    private static void CompetitionPanel(SceneKit kit, Transform canvas, GirlSelectionScript selection)
    {
        var panel = Widgets.Dimmer(kit, canvas, "CompetitionPanel").Object;
        // The panel's own clip grows the window.
        var window = Widgets.Window(kit, panel.Transform, "Window", "Bride Battle!", 0.86f, popIn: false);
        var body = window.Object.Transform;
        var banner = kit.Image(body, "Versus", new Vector2(0, 40), "ui/vs_banner", new Vector2(1000, 360), raycast: false);
        banner.Transform.LocalScale = new Vector3(0.78f, 0.78f, 1);
        var vs = banner.Object.Transform;
        // The portraits share one place in the banner. CompetitionButtonPressed shows the one
        // whose list position equals pasIndex, so they are added in model order; before a pick
        // pasIndex is 0 and the first bride shows.
        for (var i = 0; i < Spots.Length; i++)
        {
            var clip = Widgets.ClipWindow(kit, vs, $"You{i + 1}", new Vector2(-280, 0), new Vector2(158, 158));
            // Her head fills the round window: the face's centre sits 600 units above the body's.
            BrideFigure.Build(kit, clip.Transform, "Face", i, new Vector2(0, -12 - 600 * PortraitScale), PortraitScale);
            selection.competitionPortraits.Add(clip);
        }
        // Picture numbers start at 1 but the array at 0, so a drawn index of 0 means
        // opponent_1_icon and 4 means opponent_5_icon.
        var characters = Enumerable.Range(1, 5).Select(n => PictureCatalog.Get($"opponents/opponent_{n}_icon")).ToArray();
        var oponent = kit.Image(vs, "Opponent", new Vector2(280, 0), null, new Vector2(236, 236), raycast: false);
        oponent.Sprite = characters[0];
        kit.Text(vs, "YouName", new Vector2(-280, -144), new Vector2(200, 36), "You", 30, Palette.Ivory, bold: true);
        kit.Text(vs, "RivalName", new Vector2(280, -144), new Vector2(200, 36), "Rival", 30, Palette.Ivory, bold: true);
        Widgets.Line(kit, body, "Ask", new Vector2(0, -150), "Who will be the loveliest bride?", 34);

        // Both buttons hang on the panel, not the window, so the window's growth doesn't scale
        // them, and they come after it because CancelPressed shrinks the panel's child 0.
        var start = Widgets.CaptionButton(kit, panel.Transform, "StartButton", new Vector2(150, -205), "green", "Start", selection,
            nameof(GirlSelectionScript.StartButtonPresed), selection.StartButtonPresed, 240, 88);
        var cancel = Widgets.CaptionButton(kit, panel.Transform, "CancelButton", new Vector2(-150, -205), "red", "Cancel", selection,
            nameof(GirlSelectionScript.CancelPressed), selection.CancelPressed, 240, 88);
        // Zero scale hides the buttons until DelayStartBtn grows them to full size; CancelPressed
        // shrinks them again for the next opening.
        start.Transform.LocalScale = Vector3.Zero;
        cancel.Transform.LocalScale = Vector3.Zero;

        panel.AddComponent(new selectionCharacter { characters = characters, oponent = oponent, changeSound = SceneBasics.Clip(SoundNames.Change) });
        panel.AddComponent(new CompetitionPanelEvents { selection = selection });
        var grown = new Vector3(0.86f, 0.86f, 1);
        // The window overshoots to about 0.93 at 0.3 s and settles at 0.86. The draws begin at 0.5
        // s and the eleventh falls near 3.5 s, so the event at 3.95 s brings up the buttons after
        // the last one; changing LastDraw or the draw interval means moving that event too.
        Clips.Animate(panel, new AnimationClip(GirlSelectionScript.CompetitionState)
            .Add(new LocalScaleTrack(new Keyframe<Vector3>(0, Vector3.Zero), new Keyframe<Vector3>(0.3f, grown * 1.08f),
                new Keyframe<Vector3>(0.42f, grown)) { Path = "Window" })
            .AddEvent(0.5f, nameof(selectionCharacter.RandomCharacters))
            .AddEvent(3.95f, nameof(CompetitionPanelEvents.DelayStartBtn)), enabled: false);
        selection.compMode = panel;
        selection.startBtn = start.Object;
        selection.cancelBtn = cancel.Object;
        panel.SetActive(false);
    }
}
