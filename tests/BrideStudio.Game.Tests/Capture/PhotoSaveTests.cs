/*
 * Follows a photo from the press to the file on a real disk, and checks the words used when that
 * fails. A test prepares the scratch data folder, loads a PhotoWorld on it and calls Take with
 * save on; AwaitSave must come before any look at the result, since the write runs in the
 * background. The last tests call PhotoFiles.NextName and PhotoSaveResult.Describe directly,
 * without a game world.
 */
using BrideStudio.Game.Capture;
using BrideStudio.Game.Tests.Ads.Rewards;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>Saving the prepared photo: in the background, never over an earlier photo, only inside the data folder, failures told plainly.</summary>
[Collection(GameWorldCollection.Name)]
public sealed class PhotoSaveTests : IDisposable
{
    private readonly ScratchFolder _data = new("bridestudio-photo-tests");

    /// <summary>
    /// The data folder itself must exist, because some tests write straight into it before any
    /// photo is taken.
    /// </summary>
    public PhotoSaveTests() => Directory.CreateDirectory(_data);

    public void Dispose() => _data.Dispose();

    private string Shots => Path.Combine(_data, "screenshots");

    [Fact]
    public void The_prepared_bytes_are_saved_under_the_prepared_name_and_a_short_note_says_so()
    {
        var w = new PhotoWorld(40, 30, dataPath: _data).Load();

        w.Take(save: true);
        var result = w.AwaitSave();

        Assert.True(result.Saved);
        Assert.Equal(Path.Combine(Shots, "screen_40x30_0.png"), result.SavedPath);
        Assert.Equal(w.Bytes(), File.ReadAllBytes(result.SavedPath!));
        Assert.Equal($"Photo saved in {PhotoPlace.Folder(result.SavedPath!)}", w.Photo.Note.Showing);
        // The photo is the only file left, so the temporary file used for writing is gone as well.
        Assert.Equal(["screen_40x30_0.png"], Directory.GetFiles(Shots).Select(Path.GetFileName));

        // Running for the note's own plainSeconds is enough to make it disappear.
        w.RunSeconds(w.Photo.Note.plainSeconds);
        Assert.Null(w.Photo.Note.Showing);
    }

    [Fact]
    public void An_existing_photo_is_never_overwritten_the_new_one_takes_the_next_free_number()
    {
        Directory.CreateDirectory(Shots);
        var earlier = Path.Combine(Shots, "screen_40x30_0.png");
        File.WriteAllBytes(earlier, [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(Shots, "screen_40x30_1.png"), [4, 5, 6]);
        var w = new PhotoWorld(40, 30, dataPath: _data).Load();

        w.Take(save: true);
        var result = w.AwaitSave();

        // Numbers 0 and 1 are taken, so the new photo lands on 2.
        Assert.Equal(Path.Combine(Shots, "screen_40x30_2.png"), result.SavedPath);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(earlier));
    }

    [Fact]
    public void A_write_that_fails_shows_a_clear_message_keeps_the_game_running_and_loses_no_earlier_photo()
    {
        // A file where the photo folder should be: nothing can be written under it.
        File.WriteAllBytes(Shots, [9, 9]);
        var w = new PhotoWorld(40, 30, dataPath: _data).Load();

        w.Take(save: true);
        var result = w.AwaitSave();
        // Gives the game time to reach the end screen, which must start once despite the failed
        // save.
        w.RunSeconds(1);

        Assert.False(result.Saved);
        // The note stops here, while the Problem returned by PhotoFiles goes on with a detail in
        // brackets.
        Assert.Equal("Photo not saved: the photo folder is a file, not a folder", w.Photo.Note.Showing);
        Assert.Equal([9, 9], File.ReadAllBytes(Shots));
        Assert.Equal(1, w.EndScreen.Started);
        Assert.Equal(0, w.World.UnhandledErrors);
        Assert.Contains(w.World.Log.Lines, l => l.Text.StartsWith("Photo not saved", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unfinished_file_an_earlier_run_left_goes_before_the_first_photo_and_the_log_says_so()
    {
        Directory.CreateDirectory(Shots);
        var leftover = Path.Combine(Shots, ".photo-0123456789abcdef.tmp");
        File.WriteAllBytes(leftover, [1]);
        // Dated back an hour so that it counts as stale; a recent temporary file would be left
        // alone.
        File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddHours(-1));
        var w = new PhotoWorld(40, 30, dataPath: _data).Load();

        w.Take(save: true);
        w.AwaitSave();

        Assert.Equal(["screen_40x30_0.png"], Directory.GetFiles(Shots).Select(Path.GetFileName));
        Assert.Contains(w.World.Log.Lines, l => l.Text.StartsWith("Photo: removed 1 unfinished photo file(s)", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second path begins with the data folder but climbs out of it: screenshots/../../outside
    /// ends up beside the data folder. Comparing the unresolved text would let it through.
    /// </summary>
    [Theory]
    [InlineData("/tmp/elsewhere")]
    [InlineData("screenshots/../../outside")]
    public void A_folder_outside_the_data_folder_is_refused(string folder)
    {
        var w = new PhotoWorld(40, 30, dataPath: _data).Load();
        w.Capture.folder = folder.StartsWith('/') ? folder : _data + "/" + folder;

        w.Take(save: true);
        var result = w.AwaitSave();

        Assert.False(result.Saved);
        Assert.Contains("refused", result.Problem);
        Assert.False(File.Exists(Path.Combine("/tmp/elsewhere", "screen_40x30_0.png")));
    }

    /// <summary>
    /// A number after the last underscore is raised by one, so _3 becomes _4. Without one, whether
    /// the name has no underscore or ends in a word such as "old", _1 is appended. Folder and
    /// extension stay as they are.
    /// </summary>
    [Theory]
    [InlineData("/d/screen_1280x720_3.png", "/d/screen_1280x720_4.png")]
    [InlineData("/d/screen_1280x720_0.ppm", "/d/screen_1280x720_1.ppm")]
    [InlineData("/d/photo.png", "/d/photo_1.png")]
    [InlineData("/d/screen_1280x720_old.png", "/d/screen_1280x720_old_1.png")]
    public void The_next_free_name_counts_on_from_the_number_at_the_end(string name, string next) =>
        Assert.Equal(next, PhotoFiles.NextName(name));

    /// <summary>
    /// The words are chosen by the exception's code: two different codes mean a full disk, and 5
    /// gets the general sentence. The exception's own "system text" must not appear. The cast needs
    /// unchecked because the hexadecimal constant is larger than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(28, "there is not enough space on the disk")]
    [InlineData(unchecked((int)0x80070070), "there is not enough space on the disk")]
    [InlineData(5, "the photo file could not be written")]
    public void A_failed_write_is_told_in_plain_words(int code, string words) =>
        Assert.Equal(words, PhotoSaveResult.Describe(new IOException("system text", code)));

    /// <summary>
    /// Here the exception's type decides, not a code.
    /// </summary>
    [Fact]
    public void A_folder_that_cannot_be_written_is_told_as_such() =>
        Assert.Equal("the photo folder cannot be written", PhotoSaveResult.Describe(new UnauthorizedAccessException()));
}
