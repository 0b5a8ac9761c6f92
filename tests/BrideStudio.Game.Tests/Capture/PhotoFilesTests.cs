/*
 * Exercises PhotoFiles.Write against a real scratch folder, with no game world around it. Each
 * test first puts the folder into an awkward state, then writes a small byte array and compares
 * both the returned result and what is left on disk. PhotoFiles takes the function that opens its
 * output file, so most tests pass the real OpenOnDisk and the full-disk test passes one that wraps
 * the file in SpaceLimitedStream.
 */
using BrideStudio.Game.Capture;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>Photo files on a real folder that is damaged, taken or full: the photo lands whole under a free name or not at all, and nothing of the player's is touched.</summary>
public sealed class PhotoFilesTests : IDisposable
{
    /// <summary>
    /// Only compared byte for byte, so it need not be a complete PNG. Its 12 bytes are more than
    /// the 5 the full-disk test allows at first.
    /// </summary>
    private static readonly byte[] Photo = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4, 5, 6, 7, 8];

    private readonly ScratchFolder _data = new("bridestudio-photo-files");

    public PhotoFilesTests() => Directory.CreateDirectory(Shots);

    public void Dispose() => _data.Dispose();

    private string Shots => Path.Combine(_data, "screenshots");

    private string Shot(int n) => Path.Combine(Shots, $"screen_1280x720_{n}.png");

    private PhotoFiles OnDisk() => new(_data, PhotoFiles.OpenOnDisk);

    [Theory]
    [InlineData("folder")]
    [InlineData("dangling link")]
    public void A_name_held_by_something_that_is_not_a_file_is_skipped_and_left_as_it_is(string holder)
    {
        // Both holders occupy the name without being a readable photo, so a check for ordinary
        // files alone could miss them.
        if (holder == "folder") Directory.CreateDirectory(Shot(3));
        else File.CreateSymbolicLink(Shot(3), Path.Combine(_data, "gone", "nowhere.png"));

        var result = OnDisk().Write(Shot(3), Photo);

        Assert.Equal(Shot(4), result.SavedPath);
        Assert.Equal(Photo, File.ReadAllBytes(Shot(4)));
        // ResolveLinkTarget with false returns the link's immediate target even when that target
        // does not exist, so a non-null result shows the link itself is still there.
        Assert.True(holder == "folder" ? Directory.Exists(Shot(3)) : File.ResolveLinkTarget(Shot(3), false) is not null);
    }

    [Fact]
    public void A_full_disk_leaves_no_partial_photo_and_earlier_photos_untouched_and_the_next_write_saves_once_there_is_space()
    {
        File.WriteAllBytes(Shot(0), [1, 2, 3]);
        var space = 5;
        // The lambda reads the variable space at each write, so raising it later frees room for
        // the same PhotoFiles without building a new one.
        var files = new PhotoFiles(_data, path => new SpaceLimitedStream(File.Create(path), () => space));

        var failed = files.Write(Shot(1), Photo);

        Assert.False(failed.Saved);
        Assert.StartsWith("there is not enough space on the disk (", failed.Problem);
        // GetFiles lists temporary files too, so this rules out a partial file under any name, not
        // just under Shot(1).
        Assert.Equal(["screen_1280x720_0.png"], Directory.GetFiles(Shots).Select(Path.GetFileName));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Shot(0)));

        space = 1000;
        var saved = files.Write(Shot(1), Photo);

        Assert.Equal(Shot(1), saved.SavedPath);
        Assert.Equal(Photo, File.ReadAllBytes(Shot(1)));
        Assert.Equal(2, Directory.GetFiles(Shots).Length);
    }

    [Fact]
    public void A_file_where_the_photo_folder_should_be_is_kept_and_the_save_says_so()
    {
        // Delete without the recursive flag works because the constructor has just made the folder
        // and it is still empty.
        Directory.Delete(Shots);
        File.WriteAllBytes(Shots, [9, 9]);

        var result = OnDisk().Write(Shot(0), Photo);

        Assert.False(result.Saved);
        Assert.StartsWith("the photo folder is a file, not a folder (", result.Problem);
        Assert.Equal([9, 9], File.ReadAllBytes(Shots));
    }

    [Fact]
    public void Before_its_first_write_only_stale_temporary_files_go_and_everything_else_stays_as_it_was()
    {
        var stale = Path.Combine(Shots, ".photo-0123456789abcdef.tmp");
        var fresh = Path.Combine(Shots, ".photo-fedcba9876543210.tmp");
        // Each kept file fails one condition for removal: the first has a matching name but a
        // recent time, the others are old but their names do not fit the .photo-*.tmp pattern.
        string[] kept = [fresh, Shot(0), Shot(1), Path.Combine(Shots, "photo-notes.tmp"), Path.Combine(Shots, ".photo-old.tmp.keep")];
        foreach (var file in kept.Append(stale)) File.WriteAllBytes(file, [7]);
        var longAgo = DateTime.UtcNow - PhotoTemporaries.StaleAfter - TimeSpan.FromHours(1);
        foreach (var file in kept.Append(stale)) File.SetLastWriteTimeUtc(file, longAgo);
        // Has to follow the loop, which dates every file back, this one included.
        File.SetLastWriteTimeUtc(fresh, DateTime.UtcNow);
        var files = OnDisk();

        var first = files.Write(Shot(2), Photo);

        Assert.Equal(1, first.StaleRemoved);
        Assert.False(File.Exists(stale));
        Assert.All(kept, f => Assert.Equal([7], File.ReadAllBytes(f)));

        // Once per folder: a leftover appearing later is for the next run to clear.
        File.WriteAllBytes(stale, [7]);
        File.SetLastWriteTimeUtc(stale, longAgo);
        // The same PhotoFiles instance is used again on purpose, as a new one would be at its
        // first write and could clear the file.
        Assert.Equal(0, files.Write(Shot(3), Photo).StaleRemoved);
        Assert.True(File.Exists(stale));
    }

    /// <summary>A file on a disk with <c>space()</c> bytes free: a write beyond it stores what fits and fails as a full disk does.</summary>
    private sealed class SpaceLimitedStream(FileStream inner, Func<int> space) : Stream
    {
        /// <summary>
        /// Passed to IOException as its HResult, the code from which the failure is recognised as a
        /// full disk.
        /// </summary>
        private const int NoSpaceLeft = 28;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // With 5 bytes free and an empty file, a write of 12 stores 5 and then throws. Max
            // keeps the count from going negative if space drops below what is already written.
            // The limit counts this file alone, not others in the folder.
            var fits = (int)Math.Min(count, Math.Max(0, space() - inner.Length));
            inner.Write(buffer, offset, fits);
            if (fits < count) throw new IOException("No space left on device", NoSpaceLeft);
        }

        protected override void Dispose(bool disposing)
        {
            // Closes the real file even after a failed write, so that it can then be deleted or
            // renamed.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
