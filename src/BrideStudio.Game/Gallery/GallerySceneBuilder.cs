/*
 * Builds the gallery scene in code and wires it to one GalleryScript, which runs it from then on.
 * Build makes the script first; each helper then lays out one part of the canvas, gives its
 * buttons the script's methods and stores in the script's fields the controls it will change. No
 * photo is listed here: the script's Start does that and fills the page through ShowPage, so the
 * slots and texts must exist by then.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Gallery;

/// <summary>
/// "5. Gallery Scene": the saved photos in pages of thumbnails on a gold-rimmed board, arrows at
/// its sides, the photo opened large with its actions, and the delete's confirmation.
/// </summary>
public static partial class GallerySceneBuilder
{
    /// <summary>The folder the photo writer saves into, inside the data folder.</summary>
    public const string PhotosFolderName = "screenshots";

    private const float TitleY = 318;
    private static readonly Vector2 BoardAt = new(0, 28);
    private static readonly Vector2 BoardSize = new(1100, 480);
    private static readonly Vector2 SlotSize = new(248, 144);
    private static readonly Vector2 PictureSize = new(232, 130);
    /// <summary>
    /// The pitch runs from centre to centre: 262 leaves 14 between slots 248 wide, 152 leaves 8
    /// between slots 144 high. Four columns and three rows so take 1034 x 448 of the 1100 x 480
    /// board; a change to the grid or the slot size has to keep that fit.
    /// </summary>
    private const float SlotPitchX = 262;
    private const float SlotPitchY = 152;
    private const float ArrowX = 600;

    /// <summary>The pictures the gallery draws, for the loading screen to get ready.</summary>
    public static IEnumerable<string> Pictures =>
    [
        "backgrounds/menu", "ui/gallery_board", "ui/thumb_frame", "ui/photo_placeholder", "ui/strip_horizontal",
        "ui/arrow_left", "ui/arrow_right", "ui/close", "ui/photo_frame", "ui/popup_window", "ui/popup_backdrop",
        "ui/button_green", "ui/button_gold", "ui/button_red", "ui/progress_frame", "ui/progress_fill",
    ];

    public static void Build(World world, IPhotoLooks looks)
    {
        var kit = new SceneKit(world);
        SceneBasics.MainCamera(kit);
        SceneBasics.Backdrop(kit, "backgrounds/menu");
        ShellKit.AddSoundManager(kit);
        // Both values are set before the component is attached, because Awake hands photosFolder
        // to the thumbnail cache and Start lists it.
        var script = world.CreateObject("Gallery").AddComponent(new GalleryScript
        {
            looks = looks,
            photosFolder = Path.Combine(world.Device.DataPath, PhotosFolderName),
        });
        var canvas = kit.Canvas().Transform;
        Title(kit, canvas, script);
        Board(kit, canvas, script);
        script.viewer = Viewer(kit, canvas, script);
        script.confirmPopUp = Confirmation(kit, canvas, script);
        script.note = Note(kit, canvas);
        Hints.Presenter(kit, canvas);
        ShellKit.AddFader(kit);
    }

    private static void Title(SceneKit kit, Transform canvas, GalleryScript script)
    {
        var ribbon = kit.Image(canvas, "Title", new Vector2(0, TitleY), "ui/strip_horizontal", new Vector2(520, 76), raycast: false);
        kit.Text(ribbon.Object.Transform, "Text", new Vector2(0, 2), new Vector2(460, 50), "My Photos", 34, Palette.Gold, bold: true);
        script.closeButton = kit.Button(canvas, "CloseButton", new Vector2(585, TitleY), "ui/close", script,
            nameof(GalleryScript.CloseGallery), script.CloseGallery, new Vector2(84, 84));
        Hints.Name(script.closeButton.Object, "Back to the menu", TooltipSide.Left);
    }

    private static void Board(SceneKit kit, Transform canvas, GalleryScript script)
    {
        var board = kit.Image(canvas, "Board", BoardAt, "ui/gallery_board", BoardSize).Object.Transform;
        for (var slot = 0; slot < GalleryScript.PageSize; slot++)
        {
            var column = slot % GalleryScript.Columns;
            var row = slot / GalleryScript.Columns;
            // Centres the grid on the board with row 0 at the top. Slot 0 lands at (-393, 152);
            // slot 6, column 2 of row 1, at (131, 0).
            var at = new Vector2((column - (GalleryScript.Columns - 1) / 2f) * SlotPitchX, ((GalleryScript.Rows - 1) / 2f - row) * SlotPitchY);
            // The loop has a single slot variable for all its passes, so the lambda needs a copy
            // of its own. Without it a press on any thumbnail would pass the final value, 12, for
            // which PhotoAt finds no photo.
            var index = slot;
            var button = kit.Button(board, $"Photo{slot}", at, "ui/thumb_frame", script,
                nameof(GalleryScript.GalleryPhotoPressed), slot, () => script.GalleryPhotoPressed(index), SlotSize);
            // The two lists run in step: ShowPage and GalleryPhotoPressed use one index for a
            // slot's button and its picture.
            script.slots.Add(button);
            script.slotPictures.Add(Picture(kit, button.Object.Transform, PictureSize, 20));
        }
        var empty = kit.Rect(board, "Empty", Vector2.Zero, BoardSize);
        kit.Text(empty.Transform, "Line1", new Vector2(0, 30), new Vector2(900, 50), "No photos yet", 40, Palette.Gold, bold: true);
        kit.Text(empty.Transform, "Line2", new Vector2(0, -30), new Vector2(900, 40),
            "Finish a look and take its photo: it waits for you here.", 28, Palette.Ivory);
        // ShowPage switches this on while the list is empty and off otherwise.
        script.emptyNote = empty;
        var plate = kit.Image(canvas, "PagePlate", new Vector2(0, -234), "ui/strip_horizontal", new Vector2(300, 50), raycast: false);
        // Empty until ShowPage writes it: 26 photos at 12 a page give "Page 1 of 3", and no photos
        // leave it blank.
        script.pageText = kit.Text(plate.Object.Transform, "Page", new Vector2(0, 2), new Vector2(270, 32), "", 24, Palette.Ivory, bold: true);
        script.previousButton = kit.Button(canvas, "PreviousPage", new Vector2(-ArrowX, BoardAt.Y), "ui/arrow_left", script,
            nameof(GalleryScript.GalleryPreviousPage), script.GalleryPreviousPage, new Vector2(76, 76));
        Hints.Name(script.previousButton.Object, "Previous page", TooltipSide.Right);
        script.nextButton = kit.Button(canvas, "NextPage", new Vector2(ArrowX, BoardAt.Y), "ui/arrow_right", script,
            nameof(GalleryScript.GalleryNextPage), script.GalleryNextPage, new Vector2(76, 76));
        Hints.Name(script.nextButton.Object, "Next page", TooltipSide.Left);
    }

    /// <summary>A picture window with its placeholder (a drawn frame and a caption) for files that are not readable photos.</summary>
    private static GalleryPicture Picture(SceneKit kit, Transform parent, Vector2 size, float captionSize)
    {
        var picture = kit.Image(parent, "Picture", Vector2.Zero, null, size, raycast: false);
        picture.PreserveAspect = true;
        var placeholder = kit.Image(parent, "Placeholder", Vector2.Zero, "ui/photo_placeholder", size, raycast: false);
        var caption = kit.Text(placeholder.Object.Transform, "Caption", new Vector2(0, -size.Y * 0.32f), new Vector2(size.X - 16, captionSize * 1.4f),
            "", captionSize, Palette.Maroon, bold: true);
        var shown = new GalleryPicture(picture, placeholder, caption);
        // Hides both images, so a slot stays an empty frame until GalleryPicture.Show turns on
        // either the picture or the placeholder with its caption.
        shown.Waiting();
        return shown;
    }

    private static Notice Note(SceneKit kit, Transform canvas)
    {
        // Takes the title ribbon's place while a message shows. It is wider, but its right edge at
        // 450 stays clear of the close button, which begins at 543.
        var panel = kit.Image(canvas, "Note", new Vector2(0, TitleY), "ui/strip_horizontal", new Vector2(900, 76), raycast: false);
        var text = kit.Text(panel.Object.Transform, "Text", new Vector2(0, 2), new Vector2(840, 50), "", 26, Palette.Ivory, bold: true);
        var note = panel.Object.AddComponent(new Notice { first = text, plate = panel.Object, plainSeconds = 4, problemSeconds = 5 });
        panel.Object.SetActive(false);
        return note;
    }
}
