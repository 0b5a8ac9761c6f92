using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Hosting;

/// <summary>
/// The strip along the top of every scene that tells a player this copy of the game saves nothing,
/// because another copy holds the data folder. It catches no presses.
/// </summary>
public static class FolderInUseNotice
{
    public const string ObjectName = "FolderInUseNotice";
    public const string Message = "Bride Studio is already open on this data folder: unlocks and settings changed here are not saved.";

    // Over every scene and over the ads: the player must be able to read it at any moment. It is
    // drawn only, so the buttons it crosses at the top of a scene still take their presses.
    private const int SortOrder = 30_000;

    /// <summary>Puts the notice up for the whole run.</summary>
    public static SceneObject Show(World world)
    {
        var canvas = world.CreateUiObject(ObjectName);
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        world.Scenes.KeepAcrossScenes(canvas);
        var strip = world.CreateUiObject("Strip", canvas.Transform);
        var rect = (RectTransform)strip.Transform;
        rect.Size = new Vector2(1280, 34);
        rect.LocalPosition = new Vector3(0, 360 - 17, 0);
        strip.AddComponent(new Image { Color = new Color(0.55f, 0.05f, 0.1f, 0.9f), RaycastTarget = false });
        var text = world.CreateUiObject("Text", strip.Transform);
        ((RectTransform)text.Transform).Size = new Vector2(1240, 34);
        text.AddComponent(new Text { Value = Message, FontSize = 20, Bold = true, Align = TextAlign.Center, Color = Color.White, RaycastTarget = false });
        return canvas;
    }
}
