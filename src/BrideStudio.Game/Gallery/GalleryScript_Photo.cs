using System.Globalization;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Gallery;

/// <summary>The photo opened large, with what can be done with it: wear its look again, export it big, show its folder, delete it.</summary>
public sealed partial class GalleryScript
{
    // The large picture is shown no bigger than the photos themselves are taken.
    private const int LargeWidth = 1280;
    private const int LargeHeight = 720;

    public SceneObject? viewer;
    public GalleryPicture? viewerPicture;
    public Text? viewerName;
    public Button? wearButton;
    public Button? exportButton;
    public Button? folderButton;
    public Button? deleteButton;
    public SceneObject? exportProgress;
    public Image? exportFill;
    public Text? exportText;
    public Text? noLookText;

    private IExportBigJob? _export;
    private CancellationTokenSource? _largeLoad;
    private bool _largeShown;
    private bool _lookKnown;

    /// <summary>The photo opened large, or null.</summary>
    public GalleryPhoto? Opened { get; private set; }

    /// <summary>Whether the opened photo carries a look to wear again.</summary>
    public bool OpenedHasLook { get; private set; }

    public void WearLookAgain()
    {
        if (Opened is not { } photo || !OpenedHasLook) return;
        if (looks.WearAgain(photo.Path) is { } message) note?.Show(message, problem: true);
        // Worn: the dress-up scene is on its way, and this page's thumbnails are no longer wanted.
        else _jobs?.Cancel();
    }

    public void ExportBig()
    {
        if (Opened is not { } photo || _export is not null) return;
        _export = looks.ExportBig(photo.Path);
        Log.Info($"Gallery: exporting {photo.ShownName} big");
        exportProgress?.SetActive(true);
        ShowLookButtons();
        FollowExport();
    }

    /// <summary>Opens the photos folder in the desktop's file manager, that folder and no other.</summary>
    public void ShowPhotosFolder() => World.Device.OpenFolder(photosFolder);

    /// <summary>Back from the photo to its page.</summary>
    public void ClosePhoto()
    {
        _largeLoad?.Cancel();
        Opened = null;
        viewerPicture?.Free();
        viewer?.SetActive(false);
        confirmPopUp?.SetActive(false);
    }

    private void OpenPhoto(GalleryPhoto photo, Thumbnail? thumbnail)
    {
        Opened = photo;
        viewer?.SetActive(true);
        if (viewerName is not null) viewerName.Value = $"{photo.ShownName}   {photo.WrittenUtc.ToLocalTime().ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture)}";
        var readable = thumbnail is null || thumbnail.IsPicture;
        // Whether it keeps a look is read off the main thread with the photo: the whole file is walked, megabytes for a big export.
        OpenedHasLook = false;
        _lookKnown = !readable;
        ShowLookButtons();
        // Its thumbnail at once when the page has it; else the page's thumbnail or the photo itself, whichever is ready first.
        if (thumbnail is not null) viewerPicture?.Show(thumbnail);
        else viewerPicture?.Waiting();
        if (readable) LoadLarge(photo);
    }

    private void ShowLookButtons()
    {
        var hasLook = Opened is not null && OpenedHasLook;
        if (wearButton is not null) wearButton.Interactable = hasLook;
        if (exportButton is not null) exportButton.Interactable = hasLook && _export is null;
        noLookText?.Object.SetActive(Opened is not null && _lookKnown && !hasLook && _export is null);
    }

    // The photo's own file may be anything: a look that cannot be read is no look, and the problem is said.
    private static (bool HasLook, string? Problem) LookOf(IPhotoLooks looks, GalleryPhoto photo)
    {
        try
        {
            return (looks.HasLook(photo.Path), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            return (false, $"Gallery: the look of {photo.ShownName} cannot be read ({OutsideText.Shown(e.Message, 200)})");
        }
    }

    /// <summary>A thumbnail of the page has landed: it stands in for the opened photo until the photo itself is read.</summary>
    private void ThumbnailLanded(Thumbnail thumbnail)
    {
        if (Opened == thumbnail.Photo && !_largeShown && thumbnail.IsPicture) viewerPicture?.Show(thumbnail);
    }

    private void LoadLarge(GalleryPhoto photo)
    {
        _largeShown = false;
        _largeLoad?.Cancel();
        var load = new CancellationTokenSource();
        _largeLoad = load;
        var (maker, looks0, mainThread) = (_maker!, looks, World.MainThread);
        bool Stale() => load.IsCancellationRequested || IsDestroyed || Opened != photo;
        World.Background.Track(Task.Run(() =>
        {
            var (hasLook, problem) = LookOf(looks0, photo);
            mainThread.Post(() =>
            {
                if (Stale()) return;
                if (problem is not null) Log.Warn(problem);
                OpenedHasLook = hasLook;
                _lookKnown = true;
                ShowLookButtons();
            });
            var large = maker.Picture(photo, LargeWidth, LargeHeight);
            mainThread.Post(() =>
            {
                if (Stale()) return;
                _largeShown = true;
                viewerPicture?.Show(large);
                if (!large.IsPicture) OpenedHasLook = false;
                ShowLookButtons();
            });
        }, load.Token));
    }

    /// <summary>Shows the export's progress each frame, then where it saved or why it failed.</summary>
    private void FollowExport()
    {
        if (_export is not { } job) return;
        var progress = Math.Clamp(job.Progress, 0, 1);
        if (exportFill is not null) exportFill.FillAmount = progress;
        if (exportText is not null) exportText.Value = $"Exporting {(int)Math.Round(progress * 100)}%";
        if (!job.IsDone) return;
        _export = null;
        exportProgress?.SetActive(false);
        ShowLookButtons();
        if (job.SavedPath is { } saved)
        {
            Log.Info($"Gallery: exported big to {saved}");
            note?.Show($"Saved as {Path.GetFileName(saved)}", problem: false);
            Relist();
            ShowPage(Page);
        }
        else
        {
            var error = job.Error ?? "the export did not finish";
            Log.Warn($"Gallery: export big failed: {error}");
            note?.Show(error, problem: true);
        }
    }
}
