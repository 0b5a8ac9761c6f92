/*
 * Checks how `PhotoShelf.List` reads a photos folder: its order, what it leaves out, and how it
 * copes with a dead link or a missing folder. Each test fills its own scratch folder through
 * `TestPhotos.Put`, which also sets the write time that the order rests on. Disposing the test
 * class disposes the folder.
 */
using BrideStudio.Game.Gallery;

namespace BrideStudio.Game.Tests.Gallery;

public sealed class PhotoShelfTests : IDisposable
{
    private readonly ScratchFolder _folder = new("bride-shelf");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Photos_list_newest_first_and_those_of_one_moment_by_their_numbers_highest_first()
    {
        var png = TestPhotos.Png(2, 2);
        TestPhotos.Put(_folder, "screen_1280x720_0.png", png, minutes: 0);
        TestPhotos.Put(_folder, "screen_1280x720_3.png", png, minutes: 30);
        // Three files share minute 10, so their numbers decide: 10, 9, 2. Comparing the names as
        // text would put 9 ahead of 10.
        TestPhotos.Put(_folder, "screen_1280x720_9.png", png, minutes: 10);
        TestPhotos.Put(_folder, "screen_1280x720_10.png", png, minutes: 10);
        TestPhotos.Put(_folder, "screen_1280x720_2.png", png, minutes: 10);

        var names = PhotoShelf.List(_folder).Photos.Select(p => p.Name);

        Assert.Equal(["screen_1280x720_3.png", "screen_1280x720_10.png", "screen_1280x720_9.png", "screen_1280x720_2.png", "screen_1280x720_0.png"], names);
    }

    [Fact]
    public void Hidden_files_and_folders_are_left_out_and_every_other_file_is_listed()
    {
        TestPhotos.Put(_folder, ".photo-0123.tmp", [1]);
        TestPhotos.Put(_folder, "notes.txt", [1]);
        // The photo in the subfolder has a proper photo name, so only its place can keep it out.
        TestPhotos.Put(Path.Combine(_folder, "deleted"), "screen_1280x720_0.png", [1]);

        var listing = PhotoShelf.List(_folder);

        Assert.Null(listing.Problem);
        Assert.Equal(["notes.txt"], listing.Photos.Select(p => p.Name));
    }

    [Fact]
    public void A_link_to_nothing_is_listed_with_the_photos_and_does_not_stop_the_listing()
    {
        TestPhotos.Put(_folder, "screen_1280x720_0.png", TestPhotos.Png(2, 2));
        File.CreateSymbolicLink(Path.Combine(_folder, "screen_1280x720_1.png"), Path.Combine(_folder, "nowhere.png"));

        var listing = PhotoShelf.List(_folder);

        Assert.Null(listing.Problem);
        Assert.Equal(2, listing.Photos.Count);
    }

    [Fact]
    public void A_folder_not_made_yet_lists_nothing_and_is_not_made()
    {
        // Nothing has been put in the scratch folder, so it does not exist yet; a missing folder
        // counts as empty, not as a problem.
        var listing = PhotoShelf.List(_folder);

        Assert.Empty(listing.Photos);
        Assert.Null(listing.Problem);
        Assert.False(Directory.Exists(_folder));
    }
}
