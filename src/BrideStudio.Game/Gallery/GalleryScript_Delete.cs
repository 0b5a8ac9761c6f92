using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.Gallery;

/// <summary>The player's delete, the one change the gallery makes to the photos folder, after a confirmation.</summary>
public sealed partial class GalleryScript
{
    public SceneObject? confirmPopUp;

    /// <summary>Asks first; nothing moves until <see cref="ConfirmDelete"/>.</summary>
    public void DeletePhoto()
    {
        if (Opened is not null) confirmPopUp?.SetActive(true);
    }

    public void CancelDelete() => confirmPopUp?.SetActive(false);

    /// <summary>Moves the opened photo into the deleted folder beside the photos; it is never erased.</summary>
    public void ConfirmDelete()
    {
        if (Opened is not { } photo) return;
        confirmPopUp?.SetActive(false);
        var result = PhotoTrash.MoveToDeleted(new DataFolder(World.Device.DataPath), photo.Path);
        if (!result.Moved)
        {
            // A system's message may quote the file's own name.
            var problem = OutsideText.Shown(result.Problem!, 200);
            Log.Warn($"Gallery: {photo.ShownName} was not deleted: {problem}");
            note?.Show($"Not deleted: {problem}", problem: true);
            return;
        }
        Log.Info($"Gallery: moved {photo.ShownName} to {OutsideText.Shown(result.MovedTo!, 400)}");
        ClosePhoto();
        Relist();
        ShowPage(Page);
        note?.Show("Moved to the deleted folder beside your photos", problem: false);
    }
}
