using System.Text.Json;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The game started as a player starts it, on stored settings that are damaged or unreadable: it
/// reaches the menu and plays, says once which file was damaged and where it was kept, keeps every
/// value that could still be read, and the next start is clean.
/// </summary>
public sealed class DamagedSettingsStartTests : IDisposable
{
    /// <summary>A returning player: consent answered, the first run reported.</summary>
    private const string Returning = "{\"Analytics\": 1, \"Consent\": 1, \"ConsentSet\": 1}";

    private readonly TempDataDir _data = new(forgiving: true);
    private readonly KeptAsideCheck _aside = new();

    public void Dispose() => _data.Dispose();

    private string Prefs => Path.Combine(_data, "prefs.json");
    private string Backup => Path.Combine(_data, "prefs.json.bak");

    [Theory]
    // case, the script that must hold (a returning player's where something could be read)
    [InlineData("truncated", "menu_second_launch.txt")]
    [InlineData("binary garbage, good backup", "menu_second_launch.txt")]
    [InlineData("empty, good backup", "menu_second_launch.txt")]
    [InlineData("an array", "menu_first_launch.txt")]
    [InlineData("values of the wrong type", "menu_second_launch.txt")]
    [InlineData("3 GB", "menu_second_launch.txt")]
    [InlineData("damaged, damaged backup", "menu_second_launch.txt")]
    [InlineData("missing, damaged backup", "menu_second_launch.txt")]
    [InlineData("a folder, good backup", "menu_second_launch.txt")]
    [InlineData("a broken link, good backup", "menu_second_launch.txt")]
    public void The_game_plays_reports_the_file_once_keeps_it_aside_and_starts_clean_next_time(string damage, string script)
    {
        Damage(damage);

        var first = GameProcess.Play(Path.Combine(GameScript.Folder, script), _data, "--online");

        Assert.True(first.ExitCode == 0, first.ToString());
        var message = Assert.Single(first.Problems);
        Assert.Contains(damage.StartsWith("missing", StringComparison.Ordinal) ? $"'{Backup}'" : $"'{Prefs}'", message);
        _aside.AssertKeptAside(message);
        var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Prefs))!;
        Assert.Equal(1, stored["ConsentSet"]);

        var next = GameProcess.Play(Path.Combine(GameScript.Folder, "menu_second_launch.txt"), _data, "--online");

        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.Empty(next.Problems);
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "truncated":
                File.WriteAllText(Prefs, Returning[..^1] + ", \"IsWeRated\": 1");
                break;
            case "binary garbage, good backup":
                File.WriteAllBytes(Prefs, Enumerable.Range(0, 300).Select(i => (byte)(i * 151 % 256)).ToArray());
                File.WriteAllText(Backup, Returning);
                break;
            case "empty, good backup":
                File.WriteAllText(Prefs, "");
                File.WriteAllText(Backup, Returning);
                break;
            case "an array":
                File.WriteAllText(Prefs, "[1, 2, 3]");
                break;
            case "values of the wrong type":
                File.WriteAllText(Prefs, "{\"Analytics\": true, \"Consent\": 1, \"ConsentSet\": 1, \"IsWeRated\": \"yes\"}");
                break;
            case "3 GB":
                // A returning player's values, then a file grown past what can be read at once (sparse, so cheap).
                File.WriteAllText(Prefs, Returning[..^1] + ",");
                using (var file = new FileStream(Prefs, FileMode.Open)) file.SetLength(3L << 30);
                break;
            case "damaged, damaged backup":
                File.WriteAllText(Prefs, "{\"ConsentSet\": 1, \"Cons");
                File.WriteAllText(Backup, "{\"Analytics\": 1, \"Consent\": 1, \"x");
                break;
            case "missing, damaged backup":
                File.WriteAllText(Backup, Returning[..^1] + ", \"IsWeRa");
                break;
            case "a folder, good backup":
                Directory.CreateDirectory(Prefs);
                File.WriteAllText(Path.Combine(Prefs, "notes.txt"), "the player's");
                File.WriteAllText(Backup, Returning);
                break;
            case "a broken link, good backup":
                File.CreateSymbolicLink(Prefs, Path.Combine(_data, "gone", "prefs.json"));
                File.WriteAllText(Backup, Returning);
                break;
            default:
                throw new ArgumentException(damage);
        }
        foreach (var path in new[] { Prefs, Backup })
            if (Damaged(path)) _aside.Remember(path);
    }

    /// <summary>Whether the file the case made at <paramref name="path"/> is one the game must keep aside.</summary>
    private static bool Damaged(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null || Directory.Exists(path)) return true;
        if (!info.Exists) return false;
        if (info.Length > 1 << 20) return true;
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(path)) is null;
        }
        catch (JsonException)
        {
            return true;
        }
    }
}
