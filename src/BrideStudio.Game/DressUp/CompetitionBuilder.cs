using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>The competition's pieces: the intro banner with the opponent's icon, the submit button, the opponent figure and the win banner; all hidden.</summary>
internal static class CompetitionBuilder
{
    /// <summary>The opponent waits off the right of the widest framing until the face-off.</summary>
    public static readonly Vector3 OpponentStart = new(25, -0.98f, 0);

    private const float OpponentScale = 2.2f;

    public static void Build(SceneKit kit, Transform canvas, DressUpScript script, DressUpContent content)
    {
        var banner = kit.Image(canvas, "VersesMode", new Vector2(0, 110), "ui/vs_banner", new Vector2(1000, 360)).Object;
        kit.Image(banner.Transform, "BrideIcon", new Vector2(-280, 0), "icons/group_dressup", new Vector2(200, 200), raycast: false);
        var icon = kit.Image(banner.Transform, "OpponentIcon", new Vector2(280, 0), content.Opponents[0].Icon, new Vector2(200, 200), raycast: false);
        kit.Text(banner.Transform, "BrideName", new Vector2(-280, -144), new Vector2(220, 36), "You", 26, Color.White, bold: true);
        kit.Text(banner.Transform, "OpponentName", new Vector2(280, -144), new Vector2(220, 36), "Rival", 26, Color.White, bold: true);
        banner.SetActive(false);
        script.versesMode = banner;
        script.icon = icon;
        script.girlsIcons = content.Opponents.Select(o => PictureCatalog.Get(o.Icon, kit.World.Log)).ToArray();

        var submit = kit.Button(canvas, "SubmitButton", new Vector2(-470, -20), "ui/button_gold", script,
            nameof(DressUpScript.SubmitButtonPressed), script.SubmitButtonPressed, new Vector2(270, 90));
        kit.Text(submit.Object.Transform, "Label", new Vector2(0, 4), new Vector2(230, 50), "Submit", 32, UiPieces.Maroon, bold: true);
        submit.Object.SetActive(false);
        script.submitBtn = submit.Object;

        // Beside her in the space the put-away category strip leaves, so the banner celebrates the look without hiding it.
        var win = kit.Image(canvas, "UWin", new Vector2(-385, 110), "ui/uwin_banner", new Vector2(470, 240)).Object;
        kit.Text(win.Transform, "Label", new Vector2(0, -12), new Vector2(292, 42), "You win!", 30, Color.White, bold: true);
        win.SetActive(false);
        script.uwin = win;

        var drawn = Math.Clamp(GameManager.girlSelected, 0, content.Opponents.Count - 1);
        var figure = kit.Sprite(null, "FinalRefGirl", content.Opponents[drawn].Figure, OpponentStart, order: ModelLayers.OpponentOrder);
        figure.Object.Transform.LocalScale = new Vector3(OpponentScale, OpponentScale, 1);
        script.finalRefGirl = figure.Object;
    }
}
