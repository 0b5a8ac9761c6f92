using System.Diagnostics;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Ui;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// Two copies of the game on one data folder: the first holds it, and nothing the second does
/// can wipe what the first has stored.
/// </summary>
public sealed class TwoCopiesTests : IDisposable
{
    private const string Earned = "{\"Analytics\": 1, \"Consent\": 1, \"ConsentSet\": 1, \"Dress2\": 1, \"Dress3\": 1, \"Hair4\": 1, \"Lips2\": 1, \"Necklace5\": 1, \"Shoes1\": 1}\n";

    private readonly TempDataDir _data = new(forgiving: true);
    private string Prefs => Path.Combine(_data, "prefs.json");

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_scripted_second_copy_is_refused_with_exit_4_and_the_first_copys_unlocks_survive_it_and_its_kill()
    {
        File.WriteAllText(Prefs, Earned);
        var script = Path.Combine(_data, "stay.txt");
        // The first copy plays on until it is killed.
        File.WriteAllText(script, "wait-until scene \"1. Main Menu Scene\"\nwait 86400\n");
        using var first = StartCopy(script);
        try
        {
            var note = Path.Combine(_data, DataFolderLock.HolderFileName);
            Assert.True(WaitUntil(() => File.Exists(note) && File.ReadAllText(note).StartsWith($"process {first.Id},", StringComparison.Ordinal)),
                "the first copy never took the folder");

            // A first launch's script stores its consent answers: this copy must not get that far.
            var second = GameProcess.Play(Path.Combine(GameScript.Folder, "menu_first_launch.txt"), _data, "--online");

            Assert.True(second.ExitCode == 4, second.ToString());
            Assert.Contains($"the data folder '{_data}' is in use by another copy of the game (process {first.Id}, since ", second.Err);
            Assert.Contains("--data-dir", second.Err);
            Assert.DoesNotContain("   at ", second.Err);
            Assert.Equal(Earned, File.ReadAllText(Prefs));
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        // The killed copy's lock went with it: the next copy takes the folder and finds every unlock.
        var next = GameProcess.Play(Path.Combine(GameScript.Folder, "menu_second_launch.txt"), _data, "--online");
        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.Empty(next.Problems);
        Assert.Equal(Earned, File.ReadAllText(Prefs));
    }

    [Fact]
    public void A_players_second_copy_plays_says_so_on_screen_and_in_the_log_and_saves_nothing()
    {
        // A torn last entry: read as far as it goes, and left for the holder to recover.
        var stored = Earned.TrimEnd('}', '\n') + ", \"Dress";
        File.WriteAllText(Prefs, stored);
        using var holder = DataFolderLock.TryTake(_data, out _, out _) ?? throw new InvalidOperationException("the folder was not free");

        using (var game = new HeadlessGame(_data, ["--online", "--ads", "fill=0"]))
        {
            // A returning player's menu with the stored answers read, then on to the selection under the notice.
            game.Play(
            [
                "wait-until scene \"1. Main Menu Scene\"",
                "expect inactive Canvas/Consent/ConsentPanel",
                "wait-until pressable OnClickPlayButton 5.0",
                "press OnClickPlayButton",
                "wait-until scene \"3. Women Selection Scene\" 20",
                $"expect active {FolderInUseNotice.ObjectName}/Strip/Text",
                "wait-until pressable ButtonPressed 1 5",
            ]);

            var notice = game.World.FindPath($"{FolderInUseNotice.ObjectName}/Strip/Text")!.GetComponent<Text>()!;
            Assert.Equal(FolderInUseNotice.Message, notice.Value);
            Assert.Equal(1, game.World.Settings.GetInt("Dress2"));
            game.World.Settings.SetInt("Dress7", 1);
            Assert.Null(game.World.Settings.FilePath);
            Assert.Contains(game.World.Log.Lines, l => l.Text.Contains($"The data folder '{_data}' is in use by another copy of the game (process {Environment.ProcessId}")
                && l.Text.Contains("kept in memory only"));
            Assert.Contains(game.World.Log.Lines, l => l.Text.Contains("left as it is, since another copy of the game holds the data folder"));
        }

        Assert.Equal(stored, File.ReadAllText(Prefs));
        Assert.False(File.Exists(Path.Combine(_data, "log.txt")));
        Assert.False(Directory.Exists(Path.Combine(_data, "analytics")));
    }

    private Process StartCopy(string script) => GameProcess.Start(["--headless", "--script", script, "--data-dir", _data, "--online"], _ => { });

    private static bool WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(20);
        }
        return true;
    }
}
