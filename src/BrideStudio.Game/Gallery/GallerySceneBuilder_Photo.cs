/*
 * Builds the two layers that open over the gallery's page: the large photo with its actions, and
 * the question asked before a delete. Both are made once, hidden, and reused for every photo:
 * OpenPhoto shows the first, DeletePhoto the second. They are siblings on the canvas, so hiding
 * the photo does not hide the question, and ClosePhoto switches off both.
 */
using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Gallery;

public static partial class GallerySceneBuilder
{
    private static readonly Vector2 FrameAt = new(-170, 40);
    // The photo frame's window is 1280 x 720 of its 1400 x 840, centred.
    private static readonly Vector2 FrameSize = new(800, 480);
    /// <summary>
    /// The width's ratio scales both sides, giving about 731 x 439. A 1280 x 720 photo keeps its
    /// shape inside that and fills about 731 x 411, which is the window's height in the frame: 480
    /// * 720 / 840.
    /// </summary>
    private static readonly Vector2 LargeSize = FrameSize * (1280f / 1400f);
    private const float ActionsX = 440;

    /// <summary>The photo opened large over the board, its name and time under it, its actions beside it.</summary>
    private static SceneObject Viewer(SceneKit kit, Transform canvas, GalleryScript script)
    {
        var root = kit.Rect(canvas, "PhotoView", Vector2.Zero, new Vector2(1280, 720));
        Widgets.Dimmer(kit, root.Transform);
        var frame = kit.Image(root.Transform, "Frame", FrameAt, "ui/photo_frame", FrameSize, raycast: false).Object.Transform;
        // Under the picture, so the frame's window never shows the page through it while the photo is read.
        var backing = kit.Image(frame, "Backing", Vector2.Zero, null, LargeSize, Palette.Maroon, raycast: false);
        // No code switches this text off; the picture or placeholder built after it covers it once
        // shown.
        kit.Text(backing.Object.Transform, "Opening", Vector2.Zero, new Vector2(LargeSize.X - 40, 60), "Opening the photo...", 30, Palette.Ivory, bold: true);
        script.viewerPicture = Picture(kit, frame, LargeSize, 40);
        // Follows the frame: its centre is 26 below the frame's lower edge, at (-170, -226).
        var plate = kit.Image(root.Transform, "NamePlate", FrameAt + new Vector2(0, -FrameSize.Y / 2 - 26), "ui/strip_horizontal",
            new Vector2(700, 54), raycast: false);
        script.viewerName = kit.Text(plate.Object.Transform, "Name", new Vector2(0, 2), new Vector2(660, 34), "", 24, Palette.Ivory, bold: true);
        var actions = kit.Image(root.Transform, "Actions", new Vector2(ActionsX, 5), "ui/strip_vertical", new Vector2(340, 520), raycast: false).Object.Transform;
        // ShowLookButtons keeps this and the export button off until the photo's look has been
        // found, off the main thread.
        script.wearButton = Action(kit, actions, "WearButton", 185, "green", "Wear Again", script, nameof(GalleryScript.WearLookAgain), script.WearLookAgain);
        script.exportButton = Action(kit, actions, "ExportButton", 85, "gold", "Export Big", script, nameof(GalleryScript.ExportBig), script.ExportBig);
        script.folderButton = Action(kit, actions, "FolderButton", -15, "gold", "Show Folder", script, nameof(GalleryScript.ShowPhotosFolder), script.ShowPhotosFolder);
        script.deleteButton = Action(kit, actions, "DeleteButton", -115, "red", "Delete", script, nameof(GalleryScript.DeletePhoto), script.DeletePhoto);
        // Shares its place with the export progress, so the two must not show together:
        // ShowLookButtons hides this text while an export runs, even if another photo without a
        // look is opened meanwhile.
        script.noLookText = kit.Text(actions, "NoLook", new Vector2(0, -190), new Vector2(300, 60), "No look kept in this photo", 20, Palette.Gold, bold: true);
        ExportProgress(kit, actions, script);
        // Lies exactly where the gallery's own close button is, but goes back only to the page.
        var close = kit.Button(root.Transform, "CloseButton", new Vector2(585, 318), "ui/close", script,
            nameof(GalleryScript.ClosePhoto), script.ClosePhoto, new Vector2(84, 84));
        Hints.Name(close.Object, "Back to the photos", TooltipSide.Left);
        // Back reads ActiveSelf to choose what Escape closes; left active, this view would take
        // the first Escape in place of the gallery.
        root.SetActive(false);
        return root;
    }

    private static Button Action(SceneKit kit, Transform panel, string name, float y, string colour, string caption,
        GalleryScript script, string operation, Action invoke)
    {
        var button = Widgets.CaptionButton(kit, panel, name, new Vector2(0, y), colour, caption, script, operation, invoke, 280, 84);
        // Dimmed but solid when off, so the panel never shows through it.
        button.DisabledColor = new Color(0.62f, 0.55f, 0.58f, 1f);
        return button;
    }

    private static void ExportProgress(SceneKit kit, Transform parent, GalleryScript script)
    {
        var bar = kit.Image(parent, "ExportProgress", new Vector2(0, -178), "ui/progress_frame", new Vector2(280, 43), raycast: false);
        var fill = kit.Image(bar.Object.Transform, "Fill", new Vector2(7, 1), "ui/progress_fill", new Vector2(237, 17), raycast: false);
        fill.FillMethod = FillMethod.Horizontal;
        // FollowExport sets this from 0 to 1 each frame: at 0.5 half of the 237 is drawn and the
        // text reads "Exporting 50%".
        fill.FillAmount = 0;
        script.exportFill = fill;
        script.exportText = kit.Text(bar.Object.Transform, "Text", new Vector2(0, -36), new Vector2(280, 28), "", 22, Palette.Ivory, bold: true);
        // Hiding the bar hides its fill and text too. Closing the photo hides it as well, but the
        // export goes on, followed from Update.
        script.exportProgress = bar.Object;
        bar.Object.SetActive(false);
    }

    private static SceneObject Confirmation(SceneKit kit, Transform canvas, GalleryScript script)
    {
        var root = kit.Rect(canvas, "ConfirmDelete", Vector2.Zero, new Vector2(1280, 720));
        Widgets.Dimmer(kit, root.Transform);
        var window = Widgets.Window(kit, root.Transform, "Window", "Delete Photo?", 0.72f).Object.Transform;
        Widgets.Line(kit, window, "Text1", new Vector2(0, 60), "It moves to the deleted folder", 34);
        Widgets.Line(kit, window, "Text2", new Vector2(0, 10), "beside your photos: nothing is erased.", 34);
        Widgets.CaptionButton(kit, window, "KeepButton", new Vector2(-170, -160), "green", "Keep", script,
            nameof(GalleryScript.CancelDelete), script.CancelDelete, 280, 96);
        // Only this button moves the file; the viewer's Delete just opens this window.
        Widgets.CaptionButton(kit, window, "DeleteButton", new Vector2(170, -160), "red", "Delete", script,
            nameof(GalleryScript.ConfirmDelete), script.ConfirmDelete, 280, 96);
        root.SetActive(false);
        return root;
    }
}
