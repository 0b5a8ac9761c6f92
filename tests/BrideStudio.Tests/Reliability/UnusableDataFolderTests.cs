using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// A data folder the game cannot write (a file in its place, a folder under a file, a read-only
/// folder): the game still plays, says so in one line, keeps what it would store in memory, and
/// leaves whatever is there untouched.
/// </summary>
public sealed class UnusableDataFolderTests : IDisposable
{
    private readonly TempDataDir _root = new(forgiving: true);

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData("a file", "it is a file, not a folder")]
    [InlineData("a folder under a file", "")]
    public void A_data_folder_that_cannot_be_made_is_reported_once_and_the_first_launch_plays_in_memory(string kind, string reason)
    {
        var file = Path.Combine(_root, "BrideStudio");
        File.WriteAllText(file, "the player's own file");
        var data = kind == "a file" ? file : Path.Combine(file, "data");

        // The first launch's script checks the stored answers; they are kept in memory.
        var run = GameProcess.Play(Path.Combine(GameScript.Folder, "menu_first_launch.txt"), data, "--online");

        Assert.True(run.ExitCode == 0, run.ToString());
        var message = Assert.Single(run.Problems);
        Assert.Contains($"The data folder '{data}' cannot be written ({reason}", message);
        Assert.Equal("the player's own file", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFileSystemEntries(_root));
    }

    [ReadOnlyFolderFact]
    public void A_read_only_data_folder_is_read_reported_once_and_left_exactly_as_it_was()
    {
        var data = Path.Combine(_root, "data");
        Directory.CreateDirectory(Path.Combine(data, "screenshots"));
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Analytics\": 1, \"Consent\": 1, \"ConsentSet\": 1}");
        File.WriteAllBytes(Path.Combine(data, "screenshots", "screen_1280x720_0.png"), [1, 2, 3]);
        var before = FolderSnapshot.Take(data);
        GameProcessOutcome run;
        using (ReadOnlyFolder.TryMake(data, out var why) ?? throw new InvalidOperationException(why))
        {
            // A returning player's start: no consent question, so the stored answers were read.
            run = GameProcess.Play(Path.Combine(GameScript.Folder, "menu_second_launch.txt"), data, "--online");
        }

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"The data folder '{data}' cannot be written", Assert.Single(run.Problems));
        Assert.Equal("", FolderSnapshot.Take(data).ChangesSince(before));
    }
}
