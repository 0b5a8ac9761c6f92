/*
 * Tests the lock that lets one holder at a time use a data folder. TryTake has three outcomes: a
 * lock object, null with heldBy describing the holder, or null with problem saying what went
 * wrong. Disposing the lock object frees the folder.
 */
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Tests.Storage;

namespace BrideStudio.Platform.Tests.Device;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_held_folder_is_refused_to_a_second_holder_naming_the_first_and_is_free_again_once_let_go()
    {
        using (var first = DataFolderLock.TryTake(_dir.Path, out var heldBy, out var problem))
        {
            Assert.NotNull(first);
            Assert.Null(heldBy);
            Assert.Null(problem);

            // The refusal holds even within one process, which is why the holder named is this
            // test's own process id.
            Assert.Null(DataFolderLock.TryTake(_dir.Path, out heldBy, out problem));
            Assert.Matches($@"^another copy of the game \(process {Environment.ProcessId}, since \d{{4}}-\d\d-\d\dT\d\d:\d\d:\d\dZ\)$", heldBy);
            Assert.Null(problem);
        }

        using var again = DataFolderLock.TryTake(_dir.Path, out var none, out _);
        Assert.NotNull(again);
        Assert.Null(none);
        // The lock file stays: deleting it could let two copies each hold a file of that name.
        Assert.True(File.Exists(_dir.File(DataFolderLock.FileName)));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    public void A_holder_note_that_cannot_be_read_still_gives_a_clear_refusal(string note)
    {
        using var first = DataFolderLock.TryTake(_dir.Path, out _, out _);
        var path = _dir.File(DataFolderLock.HolderFileName);
        // The note is separate from the lock, so losing it must not free the folder; the refusal
        // just leaves out the process and time.
        File.Delete(path);
        if (note == "a folder") Directory.CreateDirectory(path);
        // Opening a pipe for reading can block until a writer comes, so reading the note
        // carelessly would hang here. On Windows no pipe is made and the case equals "missing".
        if (note == "a pipe" && !OperatingSystem.IsWindows()) System.Diagnostics.Process.Start("mkfifo", [path])!.WaitForExit();

        Assert.Null(DataFolderLock.TryTake(_dir.Path, out var heldBy, out _));
        Assert.Equal("another copy of the game", heldBy);
    }

    [Fact]
    public void A_folder_in_place_of_the_lock_file_is_a_problem_not_a_holder()
    {
        Directory.CreateDirectory(_dir.File(DataFolderLock.FileName));

        Assert.Null(DataFolderLock.TryTake(_dir.Path, out var heldBy, out var problem));
        Assert.Null(heldBy);
        Assert.NotNull(problem);
    }
}
