/*
 * Checks that `PhotoTrash.MoveToDeleted` moves a photo into the deleted folder without losing or
 * overwriting a file, and that a refusal leaves things as they were. The scratch folder serves as
 * both the data folder and the photos folder, so the deleted folder lies directly inside it. Each
 * test lays out files, makes one move, then compares the result with what is on disk. A success is
 * read from `MovedTo`, a refusal from `Moved` and `Problem`.
 */
using BrideStudio.Game.Gallery;
using BrideStudio.Platform.Device;

namespace BrideStudio.Game.Tests.Gallery;

public sealed class PhotoTrashTests : IDisposable
{
    private readonly ScratchFolder _folder = new("bride-trash");

    public void Dispose() => _folder.Dispose();

    private string Deleted => Path.Combine(_folder, PhotoTrash.FolderName);
    private DataFolder Data => new(_folder);

    [Fact]
    public void A_deleted_photo_moves_whole_into_the_deleted_folder_beside_the_photos()
    {
        var photo = TestPhotos.Put(_folder, "screen_1280x720_4.png", TestPhotos.Png(3, 3));
        var bytes = File.ReadAllBytes(photo);

        var result = PhotoTrash.MoveToDeleted(Data, photo);

        Assert.Equal(Path.Combine(Deleted, "screen_1280x720_4.png"), result.MovedTo);
        Assert.False(File.Exists(photo));
        Assert.Equal(bytes, File.ReadAllBytes(result.MovedTo!));
    }

    [Fact]
    public void A_name_taken_in_the_deleted_folder_is_never_written_over()
    {
        TestPhotos.Put(Deleted, "screen_1280x720_4.png", [1]);
        TestPhotos.Put(Deleted, "screen_1280x720_4 (2).png", [2]);
        // A folder takes a name just as a file does. With the plain name, (2) and (3) all taken,
        // the first free one is (4).
        Directory.CreateDirectory(Path.Combine(Deleted, "screen_1280x720_4 (3).png"));
        var photo = TestPhotos.Put(_folder, "screen_1280x720_4.png", [4]);

        var result = PhotoTrash.MoveToDeleted(Data, photo);

        Assert.Equal(Path.Combine(Deleted, "screen_1280x720_4 (4).png"), result.MovedTo);
        // The one-byte contents differ, so these checks would show a file overwritten or swapped,
        // not just one missing.
        Assert.Equal([1], File.ReadAllBytes(Path.Combine(Deleted, "screen_1280x720_4.png")));
        Assert.Equal([2], File.ReadAllBytes(Path.Combine(Deleted, "screen_1280x720_4 (2).png")));
        Assert.Equal([4], File.ReadAllBytes(result.MovedTo!));
    }

    [Fact]
    public void A_file_where_the_deleted_folder_goes_keeps_the_photo_where_it_is_and_says_why()
    {
        // A plain file with the deleted folder's name stops that folder from being made, so the
        // move has nowhere to go.
        TestPhotos.Put(_folder, PhotoTrash.FolderName, [7]);
        var photo = TestPhotos.Put(_folder, "screen_1280x720_0.png", [4]);
        var before = TestPhotos.Snapshot(_folder);

        var result = PhotoTrash.MoveToDeleted(Data, photo);

        Assert.False(result.Moved);
        Assert.Contains("deleted", result.Problem);
        Assert.Equal(before, TestPhotos.Snapshot(_folder));
    }

    [Fact]
    public void A_photo_outside_the_data_folder_is_never_moved()
    {
        // This second scratch folder is not under `Data`, so the photo must stay put and no
        // deleted folder may appear beside it.
        using var elsewhere = new ScratchFolder("bride-trash-outside");
        var photo = TestPhotos.Put(elsewhere, "screen_1280x720_0.png", [4]);
        var result = PhotoTrash.MoveToDeleted(Data, photo);

        Assert.False(result.Moved);
        Assert.True(File.Exists(photo));
        Assert.False(Directory.Exists(Path.Combine(elsewhere, PhotoTrash.FolderName)));
    }

    [Fact]
    public void A_photo_already_gone_is_said_and_nothing_is_made()
    {
        var result = PhotoTrash.MoveToDeleted(Data, Path.Combine(_folder, "screen_1280x720_0.png"));

        Assert.False(result.Moved);
        Assert.NotNull(result.Problem);
        // The missing photo must be noticed before the deleted folder is made, or a failed delete
        // would leave an empty folder behind.
        Assert.False(Directory.Exists(Deleted));
    }
}
