/*
 * Assembles the intro pop-up under the given canvas, centring one icon and caption per content
 * group in a row, and leaves it hidden. The script receives the root object through its popUp
 * field, and its PopUpClose handles the start button, which is returned to the caller.
 */
using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>The intro pop-up: child 0 its backdrop, child 1 its window (at scale 0 until it opens), with the groups and a start button.</summary>
internal static class IntroPopUpBuilder
{
    private static readonly Vector2 WindowSize = new(900, 640);

    /// <summary>Builds the pop-up; returns its start button.</summary>
    public static Button Build(SceneKit kit, Transform canvas, DressUpScript script, DressUpContent content)
    {
        var popUp = kit.Rect(canvas, "PopUp", Vector2.Zero, new Vector2(1280, 720));
        var backdrop = kit.Image(popUp.Transform, "Backdrop", Vector2.Zero, "ui/popup_backdrop", new Vector2(1280, 720)).Object;
        backdrop.SetActive(false);
        var window = kit.Image(popUp.Transform, "Window", Vector2.Zero, "ui/popup_window", WindowSize).Object;
        // With the backdrop inactive and this scale at zero, activating the root alone shows
        // nothing: the backdrop must be activated and the window scaled up too.
        window.Transform.LocalScale = Vector3.Zero;

        kit.Text(window.Transform, "Title", new Vector2(0, 261), new Vector2(470, 60), "Bridal Make-over", 36, UiPieces.Ivory, bold: true);
        kit.Text(window.Transform, "Welcome", new Vector2(0, 150), new Vector2(760, 50), "Make her the most beautiful bride of the season!", 27, UiPieces.Maroon, bold: true);
        var groups = content.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            // Centres the row on x = 0: three groups land at -230, 0 and 230, four at -345, -115,
            // 115 and 345. The float divisor keeps the half step for even counts. Five would put
            // the outer centres at 460, past the window's half width of 450.
            var x = (i - (groups.Count - 1) / 2f) * 230;
            kit.Image(window.Transform, "Group_" + groups[i].Id, new Vector2(x, 30), groups[i].Icon, new Vector2(120, 120), raycast: false);
            kit.Text(window.Transform, "Caption_" + groups[i].Id, new Vector2(x, -55), new Vector2(220, 40), groups[i].Title, 26, UiPieces.DeepRed, bold: true);
        }
        kit.Text(window.Transform, "Hint", new Vector2(0, -125), new Vector2(780, 44), "Open four categories, then click the tick to finish her look.", 24, UiPieces.Maroon);
        var start = kit.Button(window.Transform, "StartButton", new Vector2(0, -215), "ui/button_green", script,
            nameof(DressUpScript.PopUpClose), script.PopUpClose, new Vector2(300, 100));
        kit.Text(start.Object.Transform, "Label", new Vector2(0, 6), new Vector2(260, 60), "Let's begin!", 34, Color.White, bold: true);
        popUp.SetActive(false);
        script.popUp = popUp;
        return start;
    }
}
