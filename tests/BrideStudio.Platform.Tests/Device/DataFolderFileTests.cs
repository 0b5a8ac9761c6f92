/*
 * Tests that DataFolder keeps its file operations within its root, does not overwrite files, and
 * lists files predictably. The constructor lays out two sibling folders on disk, Inside as the
 * root and Outside holding one known file. Each test then works through a DataFolder on Inside and
 * checks the result with plain file calls, so the class under test does not vouch for itself.
 */
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Tests.Storage;

namespace BrideStudio.Platform.Tests.Device;

/// <summary>The data folder's file operations on a real folder, with a sibling folder that no call may reach.</summary>
public sealed class DataFolderFileTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so every case starts with fresh
    /// folders.
    /// </summary>
    private readonly TempFolder _dir = new();

    public DataFolderFileTests()
    {
        Directory.CreateDirectory(Inside);
        Directory.CreateDirectory(Outside);
        File.WriteAllBytes(Path.Combine(Outside, "mine.png"), [1]);
    }

    public void Dispose() => _dir.Dispose();

    private string Inside => Path.Combine(_dir.Path, "data");
    private string Outside => Path.Combine(_dir.Path, "elsewhere");

    /// <summary>
    /// Each entry is given an outside path. The two moves pair it with a path inside, so just one
    /// end is at fault. The "-new" names are free, so a refusal cannot come from a name already
    /// taken, and a file or folder made by mistake would show up in the final listing.
    /// </summary>
    public static TheoryData<string, Action<DataFolder, string>> Operations => new()
    {
        { "file exists", (d, p) => d.FileExists(p) },
        { "folder exists", (d, p) => d.DirectoryExists(p) },
        { "is taken", (d, p) => d.IsTaken(p) },
        { "create folder", (d, p) => d.CreateDirectory(p + "-new") },
        { "create file", (d, p) => d.CreateNewFile(p + "-new").Dispose() },
        { "move from", (d, p) => d.MoveFile(p, d.Resolve("moved.png")) },
        { "move to", (d, p) => d.MoveFile(d.Resolve("a.png"), p + "-new") },
        { "delete", (d, p) => d.DeleteFile(p) },
        { "last write", (d, p) => d.LastWriteTimeUtc(p) },
        { "list", (d, p) => d.ListFiles(Path.GetDirectoryName(p)!, "*") },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_file_operation_refuses_a_path_outside_the_folder_and_touches_nothing_there(string what, Action<DataFolder, string> operation)
    {
        var data = new DataFolder(Inside);
        File.WriteAllBytes(Path.Combine(Inside, "a.png"), [2]);

        // The same file is named once by its absolute path and once by a relative path that climbs
        // out of the root.
        foreach (var outside in new[] { Path.Combine(Outside, "mine.png"), "../elsewhere/mine.png" })
            Assert.Throws<ArgumentException>(() => operation(data, outside));

        // The one entry left shows that nothing was created, moved in, moved away or deleted; the
        // operation's name is the message on failure.
        Assert.True(Directory.GetFileSystemEntries(Outside).SequenceEqual([Path.Combine(Outside, "mine.png")]), what);
        Assert.Equal([1], File.ReadAllBytes(Path.Combine(Outside, "mine.png")));
        Assert.Equal([2], File.ReadAllBytes(Path.Combine(Inside, "a.png")));
    }

    [Fact]
    public void A_new_file_or_a_move_never_replaces_what_holds_the_name()
    {
        var data = new DataFolder(Inside);
        File.WriteAllBytes(Path.Combine(Inside, "a.png"), [2]);
        File.WriteAllBytes(Path.Combine(Inside, "b.png"), [3]);

        // Assert.Throws wants exactly IOException, so a derived type would fail the test too.
        Assert.Throws<IOException>(() => data.CreateNewFile("a.png"));
        Assert.Throws<IOException>(() => data.MoveFile("b.png", "a.png"));

        Assert.Equal([2], File.ReadAllBytes(Path.Combine(Inside, "a.png")));
        Assert.Equal([3], File.ReadAllBytes(Path.Combine(Inside, "b.png")));
    }

    [Fact]
    public void Listing_gives_the_matching_files_of_one_folder_in_order_and_nothing_for_a_missing_one()
    {
        var data = new DataFolder(Inside);
        data.CreateDirectory("shots/deeper");
        foreach (var name in new[] { "screen_2.png", "screen_10.png", "notes.txt", "deeper/screen_3.png" })
            File.WriteAllBytes(Path.Combine(Inside, "shots", name), [0]);

        // Names are ordered as text, not by number, so screen_10 comes before screen_2. The file
        // in deeper is left out although its name fits the pattern.
        Assert.Equal([Path.Combine(Inside, "shots", "screen_10.png"), Path.Combine(Inside, "shots", "screen_2.png")], data.ListFiles("shots", "screen_*.png"));
        Assert.Empty(data.ListFiles("missing", "*"));
        // A pattern may not carry a folder part, or it could reach beyond the folder being listed.
        Assert.Throws<ArgumentException>(() => data.ListFiles("shots", "deeper/*"));
    }
}
