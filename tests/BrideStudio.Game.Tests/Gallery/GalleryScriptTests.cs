/*
 * Drives the photo gallery from the player's side: paging, opening a photo, wearing its look
 * again, exporting, deleting and leaving. GalleryWorld supplies the world, the photo folder and
 * the fake looks; a test puts files in the folder, opens the scene, presses controls and then
 * checks both the gallery's state and the files on disk. Photos are listed newest first, so with
 * PutPhotos the highest number sits in slot 0. Thumbnails are kept in a cache folder apart from
 * the photos.
 */
using BrideStudio.Game.Gallery;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Gallery;

public sealed class GalleryScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's world, and
    /// Dispose runs after each one.
    /// </summary>
    private readonly GalleryWorld _g = new();

    public void Dispose() => _g.Dispose();

    private GalleryScript Gallery => _g.Gallery;
    private string Cache => Path.Combine(_g.Data, "cache", "thumbnails");

    [Fact]
    public void Pages_show_the_newest_photos_first_and_only_the_page_on_show_has_its_thumbnails_made()
    {
        _g.PutPhotos(30);
        _g.Open();

        // Twelve slots a page: 30 photos fill pages of 12, 12 and 6.
        Assert.Equal(3, Gallery.PageCount);
        Assert.Equal("screen_1280x720_29.png", Gallery.PhotoAt(0)!.Name);
        Assert.Equal("Page 1 of 3", Gallery.pageText!.Value);
        Assert.False(Gallery.previousButton!.Interactable);
        Assert.All(Gallery.slotPictures, p => Assert.True(p.Showing?.IsPicture));
        Assert.Equal(12, Directory.GetFiles(Cache).Length);

        _g.Press(Gallery.nextButton);
        _g.Press(Gallery.nextButton);

        Assert.Equal(2, Gallery.Page);
        Assert.False(Gallery.nextButton!.Interactable);
        // Page counts from 0 although the label counts from 1. The third page skips 24 photos, so
        // it starts at 29 - 24 = 5 and leaves six slots in use.
        Assert.Equal("screen_1280x720_5.png", Gallery.PhotoAt(0)!.Name);
        Assert.Equal(6, Gallery.slots.Count(s => s.Object.ActiveSelf));
        Assert.Null(Gallery.PhotoAt(6));
        // Going through the middle page made its 12 thumbnails too: 12 + 12 + 6 = 30.
        Assert.Equal(30, Directory.GetFiles(Cache).Length);
    }

    [Fact]
    public void A_photo_pressed_before_its_thumbnail_is_made_says_it_is_opening_then_shows_its_thumbnail_then_itself()
    {
        _g.PutPhotos(3);
        _g.Looks.WithLook.Add("screen_1280x720_2.png");
        // Holds each decode until the test releases it, which makes the moments between press,
        // thumbnail and full photo observable. It must be in place before the scene loads, as
        // loading asks for the thumbnails.
        using var decoder = new GatedDecoder(_g.W.World.ImageDecoder);
        _g.W.World.ImageDecoder = decoder;
        _g.W.Load(GalleryWorld.SceneName);
        _g.W.Frame();
        // Three held calls are the page's three thumbnails; the fourth, awaited further down, is
        // the opened photo itself.
        decoder.WaitForCalls(3);

        Gallery.GalleryPhotoPressed(0);
        _g.W.Frame();
        Assert.True(Gallery.viewer!.ActiveSelf);
        Assert.Null(Gallery.viewerPicture!.Showing);
        var opening = _g.W.World.FindPath("Canvas/PhotoView/Frame/Backing/Opening")!;
        Assert.True(opening.ActiveInHierarchy);
        Assert.Equal("Opening the photo...", opening.RequireComponent<Text>().Value);
        // Whether it keeps a look is known before the photo is read, and "no look" is never said before that.
        Assert.False(Gallery.noLookText!.Object.ActiveSelf);
        // Nothing has been released yet, so the button can only come on if the look is checked
        // apart from decoding.
        FramesUntil(() => Gallery.wearButton!.Interactable);
        Assert.False(Gallery.noLookText.Object.ActiveSelf);

        // The page's thumbnails were asked for first; the one of the opened photo stands in for it.
        decoder.WaitForCalls(4);
        decoder.Release(3);
        FramesUntil(() => Gallery.slotPictures[0].Showing is not null);
        Assert.Same(Gallery.slotPictures[0].Showing, Gallery.viewerPicture.Showing);

        decoder.Release(1);
        // The viewer first shares the slot's picture object, so a different object means that the
        // full photo has replaced it.
        FramesUntil(() => !ReferenceEquals(Gallery.viewerPicture.Showing, Gallery.slotPictures[0].Showing));
        Assert.True(Gallery.viewerPicture.Showing!.IsPicture);
        Assert.Equal(Gallery.PhotoAt(0), Gallery.viewerPicture.Showing.Photo);

        // A thumbnail landing after the photo itself never takes its place.
        Gallery.ClosePhoto();
        Gallery.GalleryPhotoPressed(1);
        // Taken straight after the press, before another frame, to show that an opened photo
        // starts from the picture its slot already has.
        var large = Gallery.viewerPicture.Showing;
        _g.W.Frame();
        Assert.Same(Gallery.slotPictures[1].Showing, large);
    }

    /// <summary>
    /// Steps up to 600 frames with a 5 ms sleep before each, at least three seconds in all. The
    /// sleep gives work on other threads real time to finish, which stepping alone would not. The
    /// condition is tested once more at the end, so one met by the last frame still passes.
    /// </summary>
    private void FramesUntil(Func<bool> done)
    {
        for (var i = 0; i < 600 && !done(); i++)
        {
            Thread.Sleep(5);
            _g.W.Frame();
        }
        Assert.True(done());
    }

    [Fact]
    public void Opening_the_gallery_again_prunes_the_thumbnails_of_photos_gone_since_and_keeps_the_rest()
    {
        _g.PutPhotos(3);
        _g.Open();
        var kept = Directory.GetFiles(Cache);
        Assert.Equal(3, kept.Length);
        Assert.DoesNotContain(_g.W.LogTexts, t => t.Contains("removed from the cache", StringComparison.Ordinal));

        File.Delete(Path.Combine(_g.Photos, "screen_1280x720_1.png"));
        _g.Open();

        Assert.Equal(2, Directory.GetFiles(Cache).Length);
        // The survivors must keep their file names, so a cache emptied and refilled under new
        // names would fail here.
        Assert.Subset(kept.ToHashSet(), Directory.GetFiles(Cache).ToHashSet());
        Assert.Contains(_g.W.LogTexts, t => t.Contains("Gallery: 1 thumbnail(s) of photos no longer there removed from the cache", StringComparison.Ordinal));
        // Two photos remain because the test deleted one; pruning removes files from the cache
        // alone.
        Assert.Equal(2, Directory.GetFiles(_g.Photos).Length);
    }

    [Fact]
    public void An_empty_folder_says_there_are_no_photos_yet()
    {
        _g.Open();

        Assert.True(Gallery.emptyNote!.ActiveSelf);
        Assert.All(Gallery.slots, s => Assert.False(s.Object.ActiveSelf));
        Assert.False(Gallery.nextButton!.Interactable);
    }

    /// <summary>
    /// Each row gives a description, the file's bytes, whether the fake claims a look, and whether
    /// the buttons should work. A PNG's signature and header take 33 bytes, so the cut at 70 keeps
    /// the header and loses later data. Both bad files claim a look, which shows that the claim is
    /// not enough.
    /// </summary>
    public static TheoryData<string, byte[], bool, bool> Looks => new()
    {
        { "a photo with its look", TestPhotos.Png(64, 36), true, true },
        { "a photo without a look", TestPhotos.Png(64, 36), false, false },
        { "a damaged photo claiming a look", TestPhotos.Png(64, 36)[..70], true, false },
        { "a file that is no PNG", "text"u8.ToArray(), true, false },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Wear_again_and_export_are_offered_only_for_a_readable_photo_with_a_look(string what, byte[] file, bool hasLook, bool offered)
    {
        TestPhotos.Put(_g.Photos, "screen_1280x720_0.png", file);
        if (hasLook) _g.Looks.WithLook.Add("screen_1280x720_0.png");
        _g.Open();

        _g.Press(Gallery.slots[0]);

        Assert.True(Gallery.viewer!.ActiveSelf, what);
        Assert.Equal(offered, Gallery.wearButton!.Interactable);
        Assert.Equal(offered, Gallery.exportButton!.Interactable);
        Assert.Equal(!offered, Gallery.noLookText!.Object.ActiveSelf);
        // Called directly, past the disabled button, so the method itself must refuse when there
        // is no look to wear.
        Gallery.WearLookAgain();
        Assert.Equal(offered ? 1 : 0, _g.Looks.Worn.Count);
    }

    [Fact]
    public void A_look_that_cannot_be_read_is_no_look_and_the_gallery_goes_on()
    {
        _g.PutPhotos(1);
        // The exception stands for a look that is present but broken. The gallery must log its
        // message and treat the photo as having none, not let it escape into the frame.
        _g.Looks.HasLookThrows = new InvalidDataException("recipe is not JSON");
        _g.Open();

        _g.Press(Gallery.slots[0]);

        Assert.False(Gallery.wearButton!.Interactable);
        Assert.Contains(_g.W.LogTexts, t => t.Contains("recipe is not JSON"));
    }

    [Fact]
    public void Wearing_again_that_fails_shows_its_message_and_one_that_opens_shows_none()
    {
        _g.PutPhotos(1);
        _g.Looks.WithLook.Add("screen_1280x720_0.png");
        _g.Open();
        _g.Press(Gallery.slots[0]);

        // A text answer is the reason wearing failed; null means that it worked.
        _g.Looks.WearAnswer = "This look names an item that is gone";
        _g.Press(Gallery.wearButton);
        Assert.Equal("This look names an item that is gone", Gallery.note!.Showing);
        Assert.Equal([Path.Combine(_g.Photos, "screen_1280x720_0.png")], _g.Looks.Worn);

        // Waits until the first message has run out, otherwise the null check below could fail on
        // the old note.
        _g.W.Seconds(Gallery.note.problemSeconds);
        _g.Looks.WearAnswer = null;
        _g.Press(Gallery.wearButton);
        Assert.Null(Gallery.note.Showing);
    }

    [Fact]
    public void Export_big_shows_its_progress_then_where_it_saved_and_the_new_photo_comes_first()
    {
        _g.PutPhotos(2);
        _g.Looks.WithLook.Add("screen_1280x720_1.png");
        _g.Open();
        _g.Press(Gallery.slots[0]);

        _g.Press(Gallery.exportButton);
        _g.Looks.Job.Progress = 0.4f;
        _g.Settle();

        Assert.True(Gallery.exportProgress!.ActiveSelf);
        Assert.Equal("Exporting 40%", Gallery.exportText!.Value);
        Assert.Equal(0.4f, Gallery.exportFill!.FillAmount, 3);
        Assert.False(Gallery.exportButton!.Interactable);

        // The fake job writes no file, so the test puts the result in the folder itself. The later
        // file time makes it the newest, which is why it must take slot 0 once the gallery lists
        // the folder again.
        var big = TestPhotos.Put(_g.Photos, "screen_3840x2160_0.png", TestPhotos.Png(96, 54), minutes: 60);
        _g.Looks.Job.SavedPath = big;
        _g.Looks.Job.IsDone = true;
        _g.Settle();

        Assert.False(Gallery.exportProgress.ActiveSelf);
        Assert.Equal("Saved as screen_3840x2160_0.png", Gallery.note!.Showing);
        Assert.Equal("screen_3840x2160_0.png", Gallery.PhotoAt(0)!.Name);
        Assert.True(Gallery.exportButton.Interactable);
    }

    [Fact]
    public void A_failed_export_shows_why()
    {
        _g.PutPhotos(1);
        _g.Looks.WithLook.Add("screen_1280x720_0.png");
        _g.Open();
        _g.Press(Gallery.slots[0]);

        _g.Press(Gallery.exportButton);
        _g.Looks.Job.Error = "Not enough space on the disk";
        _g.Looks.Job.IsDone = true;
        _g.Settle();

        Assert.Equal("Not enough space on the disk", Gallery.note!.Showing);
        // The failure adds no entry: the one photo put there is still the whole list.
        Assert.Single(Gallery.Photos);
    }

    [Fact]
    public void Show_in_folder_opens_the_photos_folder_and_no_other()
    {
        _g.PutPhotos(1);
        _g.Open();
        _g.Press(Gallery.slots[0]);

        _g.Press(Gallery.folderButton);

        Assert.Equal([_g.Photos], _g.W.Device.OpenedFolders);
    }

    [Fact]
    public void Delete_asks_first_and_keep_moves_nothing_confirm_moves_the_photo_to_deleted()
    {
        _g.PutPhotos(3);
        _g.Open();
        _g.Press(Gallery.slots[1]);

        _g.Press(Gallery.deleteButton);
        Assert.True(Gallery.confirmPopUp!.ActiveSelf);
        Gallery.CancelDelete();
        // GetFiles does not look into subfolders, so a photo moved to "deleted" would already be
        // missing from this count.
        Assert.Equal(3, Directory.GetFiles(_g.Photos).Length);

        _g.Press(Gallery.deleteButton);
        Gallery.ConfirmDelete();
        _g.Settle();

        Assert.False(Gallery.viewer!.ActiveSelf);
        Assert.True(File.Exists(Path.Combine(_g.Photos, "deleted", "screen_1280x720_1.png")));
        // Slot 1 of 2, 1, 0 held photo 1; the others close up and keep their order.
        Assert.Equal(["screen_1280x720_2.png", "screen_1280x720_0.png"], Gallery.Photos.Select(p => p.Name));
        Assert.Equal(2, Gallery.slots.Count(s => s.Object.ActiveSelf));
    }

    [Fact]
    public void Escape_closes_the_confirmation_then_the_photo_then_leaves_the_gallery()
    {
        _g.PutPhotos(1);
        _g.Open();
        _g.Press(Gallery.slots[0]);
        // Opens the confirmation over the photo, giving Escape three layers to undo one at a time.
        Gallery.DeletePhoto();

        _g.Escape();
        Assert.False(Gallery.confirmPopUp!.ActiveSelf);
        Assert.True(Gallery.viewer!.ActiveSelf);

        _g.Escape();
        Assert.False(Gallery.viewer.ActiveSelf);
        Assert.False(_g.W.World.Scenes.IsLeaving);

        _g.Escape();
        Assert.True(_g.W.World.Scenes.IsLeaving);
        // Escape on the confirmation counts as keeping the photo, so the file is still in place.
        Assert.True(File.Exists(Path.Combine(_g.Photos, "screen_1280x720_0.png")));
    }
    [Fact]
    public void Photos_of_odd_names_open_and_delete_and_are_named_on_one_line()
    {
        // A line break, a right-to-left override, and quotes with a symbol. The first two are
        // shown as "?" since they would break or reorder the line, while the last name stays as it
        // is. The test needs a file system that allows such names.
        string[] names = ["line\nINFO forged.png", "right\u202Eleft.png", "\"quoted\" -rf \u273F.png"];
        for (var i = 0; i < names.Length; i++) TestPhotos.Put(_g.Photos, names[i], TestPhotos.Png(64, 36), minutes: i);
        _g.Open();
        Assert.All(Gallery.slotPictures.Take(3), p => Assert.True(p.Showing?.IsPicture));

        // The minutes rise with the index, so the list runs backwards: slot 2 holds names[0]. Once
        // that is deleted, slot 1 holds names[1] and slot 0 names[2].
        _g.Press(Gallery.slots[2]);
        Assert.StartsWith("line?INFO forged.png   ", Gallery.viewerName!.Value);
        _g.Press(Gallery.deleteButton);
        _g.Press(_g.W.World.FindPath("Canvas/ConfirmDelete/Window/DeleteButton")!.RequireComponent<Button>());
        // Only the displayed name is altered; the file on disk moves under its real name, line
        // break included.
        Assert.True(File.Exists(Path.Combine(_g.Photos, "deleted", names[0])));
        _g.Press(Gallery.slots[1]);
        Assert.StartsWith("right?left.png   ", Gallery.viewerName.Value);
        _g.Press(Gallery.slots[0]);
        Assert.StartsWith("\"quoted\" -rf \u273F.png   ", Gallery.viewerName.Value);
        Assert.Contains(_g.W.LogTexts, t => t.Contains("Gallery: moved line?INFO forged.png", StringComparison.Ordinal));
        // A raw line break in a name would make one log entry look like two.
        Assert.All(_g.W.LogTexts, t => Assert.DoesNotContain('\n', t));
    }

    [Fact]
    public void A_link_to_a_file_outside_the_folder_is_shown_and_a_delete_moves_the_link_never_the_file()
    {
        // A sibling of the data folder, not a child of it, so the link really leads out. The
        // finally block removes it for that reason.
        var outside = TestPhotos.Put(Path.Combine(_g.Data, "..", Path.GetFileName(_g.Data) + "-outside"), "kept.png", TestPhotos.Png(64, 36));
        try
        {
            Directory.CreateDirectory(_g.Photos);
            File.CreateSymbolicLink(Path.Combine(_g.Photos, "link.png"), outside);
            var before = File.ReadAllBytes(outside);
            _g.Open();
            Assert.True(Gallery.slotPictures[0].Showing?.IsPicture);

            _g.Press(Gallery.slots[0]);
            _g.Press(Gallery.deleteButton);
            _g.Press(_g.W.World.FindPath("Canvas/ConfirmDelete/Window/DeleteButton")!.RequireComponent<Button>());

            Assert.Equal(before, File.ReadAllBytes(outside));
            Assert.False(File.Exists(Path.Combine(_g.Photos, "link.png")));
            var moved = new FileInfo(Path.Combine(_g.Photos, "deleted", "link.png"));
            // LinkTarget is null for an ordinary file, so this tells a moved link from a copy of
            // what it points to.
            Assert.Equal(outside, moved.LinkTarget);
            Assert.Equal([Path.GetFileName(outside)], Directory.GetFiles(Path.GetDirectoryName(outside)!).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
        }
    }

    [Fact]
    public void A_photo_that_vanishes_while_the_gallery_shows_it_cannot_be_read_and_nothing_else_changes()
    {
        _g.PutPhotos(2);
        // The fake still claims a look, so the wear button can only be off because the file cannot
        // be read.
        _g.Looks.WithLook.Add("screen_1280x720_1.png");
        _g.Open();
        File.Delete(Path.Combine(_g.Photos, "screen_1280x720_1.png"));
        // Taken after the file is gone, so it holds the one photo left and shows whether the
        // failed delete touched anything.
        var before = TestPhotos.Snapshot(_g.Photos);

        _g.Press(Gallery.slots[0]);
        Assert.Equal(ThumbnailKind.Unreadable, Gallery.viewerPicture!.Showing!.Kind);
        Assert.False(Gallery.wearButton!.Interactable);
        _g.Press(Gallery.deleteButton);
        _g.Press(_g.W.World.FindPath("Canvas/ConfirmDelete/Window/DeleteButton")!.RequireComponent<Button>());

        Assert.Equal("Not deleted: the photo is no longer there", Gallery.note!.Showing);
        Assert.Equal(before, TestPhotos.Snapshot(_g.Photos));
        // The folder for deleted photos must not be created when there is nothing to move into it.
        Assert.False(Directory.Exists(Path.Combine(_g.Photos, "deleted")));
    }
}
