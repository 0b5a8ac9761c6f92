using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Storage;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Gallery;

/// <summary>
/// The gallery: the photos folder newest first, a page of thumbnails at a time. The folder is
/// listed when the gallery opens (names and times only) and only the page on show has its
/// thumbnails made, off the main thread, so thousands of photos open as fast as a few. A pressed
/// thumbnail opens the photo large (<c>GalleryScript_Photo.cs</c>); the player's delete is the one
/// thing that changes the folder (<c>GalleryScript_Delete.cs</c>).
/// </summary>
public sealed partial class GalleryScript : Behaviour
{
    public const int Columns = 4;
    public const int Rows = 3;
    public const int PageSize = Columns * Rows;

    public IPhotoLooks looks = new NoPhotoLooks();

    /// <summary>The folder the photo writer saves into.</summary>
    public string photosFolder = "";

    public List<Button> slots = new();
    public List<GalleryPicture> slotPictures = new();
    public Button? previousButton;
    public Button? nextButton;
    public Button? closeButton;
    public Text? pageText;
    public SceneObject? emptyNote;
    public Notice? note;

    private ThumbnailJobs? _jobs;
    private ThumbnailMaker? _maker;
    private bool _cacheProblemSaid;
    private bool _listedWhole;

    /// <summary>The photos as listed when the gallery opened or last changed, newest first.</summary>
    public IReadOnlyList<GalleryPhoto> Photos { get; private set; } = [];

    /// <summary>The page on show, from 0.</summary>
    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (Photos.Count + PageSize - 1) / PageSize);

    protected override void Awake()
    {
        _jobs = new ThumbnailJobs(World.MainThread, World.Background);
        _maker = new ThumbnailMaker(World.ImageDecoder, World.ImageEncoder,
            new ThumbnailCache(Path.Combine(World.Device.CachePath, "thumbnails"), photosFolder));
    }

    protected override void Start()
    {
        Relist();
        ShowPage(0);
        // Only against a whole listing: a folder that could not be read, or was cut short, would take every thumbnail with it.
        if (_listedWhole) PruneThumbnails();
    }

    /// <summary>Off the main thread, the kept thumbnails of photos gone since the last visit are removed.</summary>
    private void PruneThumbnails()
    {
        var (photos, maker, mainThread) = (Photos, _maker!, World.MainThread);
        World.Background.Track(Task.Run(() =>
        {
            var removed = maker.PruneCache(photos);
            if (removed > 0) mainThread.Post(() => Log.Info($"Gallery: {removed} thumbnail(s) of photos no longer there removed from the cache"));
        }));
    }

    protected override void Update()
    {
        if (World.Input.KeyPressed(Key.Escape)) Back();
        FollowExport();
    }

    protected override void OnDestroy()
    {
        _jobs?.Dispose();
        foreach (var picture in slotPictures) picture.Free();
        viewerPicture?.Free();
    }

    /// <summary>The photo in <paramref name="slot"/> of the page on show, if there is one.</summary>
    public GalleryPhoto? PhotoAt(int slot)
    {
        var index = Page * PageSize + slot;
        return slot is >= 0 and < PageSize && index < Photos.Count ? Photos[index] : null;
    }

    public void GalleryNextPage() => ShowPage(Page + 1);

    public void GalleryPreviousPage() => ShowPage(Page - 1);

    public void GalleryPhotoPressed(int slot)
    {
        if (PhotoAt(slot) is { } photo) OpenPhoto(photo, slotPictures[slot].Showing);
    }

    /// <summary>Back to the main menu through the loading screen; the gallery takes no more presses.</summary>
    public void CloseGallery()
    {
        if (World.Scenes.IsLeaving) return;
        _jobs?.Cancel();
        SceneFlow.Leave(this, SceneFlow.FadeThenLoad(SceneTable.MainMenu));
    }

    /// <summary>The Escape key: the confirmation, then the photo opened large, then the gallery itself.</summary>
    public void Back()
    {
        if (confirmPopUp is { ActiveSelf: true }) CancelDelete();
        else if (viewer is { ActiveSelf: true }) ClosePhoto();
        else CloseGallery();
    }

    private void Relist()
    {
        var listing = PhotoShelf.List(photosFolder);
        Photos = listing.Photos;
        _listedWhole = listing.Problem is null && Photos.Count < PhotoShelf.MaxListed;
        if (listing.Problem is { } problem)
        {
            Log.Warn($"Gallery: {problem}");
            note?.Show("The photos folder cannot be read", problem: true);
        }
        Log.Info($"Gallery: {Photos.Count} photo(s) in {photosFolder}");
    }

    private void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        if (previousButton is not null) previousButton.Interactable = Page > 0;
        if (nextButton is not null) nextButton.Interactable = Page < PageCount - 1;
        if (pageText is not null) pageText.Value = Photos.Count == 0 ? "" : $"Page {Page + 1} of {PageCount}";
        emptyNote?.SetActive(Photos.Count == 0);
        var shown = new List<GalleryPhoto>();
        for (var slot = 0; slot < slots.Count; slot++)
        {
            var photo = PhotoAt(slot);
            slots[slot].Object.SetActive(photo is not null);
            slotPictures[slot].Waiting();
            if (photo is not null) shown.Add(photo);
        }
        var page0 = Page;
        _jobs!.Start(shown, _maker!.ThumbnailOf, (slot, thumbnail) =>
        {
            if (Page != page0 || IsDestroyed) return;
            slotPictures[slot].Show(thumbnail);
            ThumbnailLanded(thumbnail);
            if (!thumbnail.IsPicture) Log.Info($"Gallery: {thumbnail.Photo.ShownName} shows as a placeholder: {OutsideText.Shown(thumbnail.Problem ?? "", 200)}");
            SayCacheProblem(thumbnail.CacheProblem);
        });
    }

    private void SayCacheProblem(string? problem)
    {
        if (problem is null || _cacheProblemSaid) return;
        _cacheProblemSaid = true;
        Log.Warn($"Gallery: {problem}");
    }
}
