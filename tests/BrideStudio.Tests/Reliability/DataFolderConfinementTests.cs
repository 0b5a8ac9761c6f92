using System.Text.RegularExpressions;
using BrideStudio.Art;
using BrideStudio.Tests.Scripts;
using BrideStudio.Tests.Window;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The game process, with home, the XDG folders, the temp folder and the working directory all
/// pointed at a sandbox, writes nowhere but its data folder: only what a script's own
/// <c>screenshot FILE</c> step asks for lands elsewhere, where the script says.
/// </summary>
public sealed partial class DataFolderConfinementTests : IDisposable
{
    private readonly Sandbox _box = new();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void A_make_over_with_photos_then_the_settings_write_only_in_the_data_folder()
    {
        var settings = Path.Combine(_box.Root, "settings.txt");
        // A returning player's settings round: the consent was answered in the make-over run.
        File.WriteAllLines(settings, File.ReadAllLines(Path.Combine(GameScript.Folder, "menu_settings.txt"))
            .Where(l => l is not ("press Accept" or "press PrivacyPolicyPopUpButtonPressed")));
        var before = _box.OutsideData();

        var makeOver = Play(Path.Combine(GameScript.Folder, "photo_dressup.txt"), headless: true);
        var settingsRound = Play(settings, headless: true);

        Assert.True(makeOver.ExitCode == 0, makeOver.ToString());
        Assert.True(settingsRound.ExitCode == 0, settingsRound.ToString());
        Assert.Equal("", _box.OutsideData().ChangesSince(before));
        AssertOnlyTheGamesFiles();
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_box.Data, "screenshots"), "screen_1280x720_*.png").Length);
    }

    [WindowFact]
    public void In_the_window_the_art_cache_stays_in_the_data_folder_and_screenshots_go_where_the_script_says()
    {
        var shots = new[]
        {
            "shots/the menu.png",
            "../above the work folder/ménu.png",
            Path.Combine(_box.Root, "absolute", "deep", "menu.png"),
        };
        var script = Path.Combine(_box.Root, "menu_shots.txt");
        File.WriteAllLines(script,
        [
            .. StudioScript.Opening,
            .. shots.Select(s => $"screenshot \"{s}\""),
            "quit",
        ]);
        var before = _box.OutsideData();

        var run = Play(script, headless: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        var written = shots.Select(s => Path.GetFullPath(s, _box.Work)).ToArray();
        foreach (var shot in written)
        {
            var image = PngCodec.DecodePng(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
        var asked = written.SelectMany(s => AndFoldersUpTo(Path.GetRelativePath(_box.Root, s))).ToHashSet();
        var changes = _box.OutsideData().ChangesSince(before).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(c => !asked.Contains(c["created ".Length..]))
            // The OpenGL driver (Mesa) keeps its compiled shaders in the user's cache folder: the driver's doing, not the game's.
            .Where(c => !c.StartsWith("created xdg-cache" + Path.DirectorySeparatorChar + "mesa_shader_cache", StringComparison.Ordinal))
            .ToArray();
        Assert.True(changes.Length == 0, "written outside the data folder:\n" + string.Join("\n", changes));
        AssertOnlyTheGamesFiles();
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(_box.Data, "cache")));
    }

    private GameProcessOutcome Play(string script, bool headless)
    {
        List<string> args = ["--script", script, "--data-dir", _box.Data, "--online", "--ads", "fill=0", "--seed", "3"];
        if (headless) args.Insert(0, "--headless");
        return GameProcess.Run(args, _box.Environment, _box.Work);
    }

    /// <summary>Every entry of the data folder is one the game keeps there; a stray temporary file is not.</summary>
    private void AssertOnlyTheGamesFiles()
    {
        var strays = FolderSnapshot.Take(_box.Data).Entries.Keys
            .Where(p => !GamesFile().IsMatch(p.Replace(Path.DirectorySeparatorChar, '/')))
            .ToArray();
        Assert.True(strays.Length == 0, "unexpected in the data folder:\n" + string.Join("\n", strays));
    }

    /// <summary>"a/b/c.png", "a/b" and "a" (a path and the folders made for it).</summary>
    private static IEnumerable<string> AndFoldersUpTo(string relative)
    {
        for (var p = relative; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p)) yield return p;
    }

    [GeneratedRegex(@"^(log\.txt|in-use\.lock|prefs\.json(\.bak)?|analytics(/(events\.jsonl|sent-ids\.txt))?|screenshots(/screen_\d+x\d+_\d+\.png)?|cache(/[0-9a-f]+\.(\d+\.\d+\.png|empty))?)$")]
    private static partial Regex GamesFile();
}
