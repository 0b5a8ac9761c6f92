using System.Text;
using BrideStudio.Platform.Analytics;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The game started on a damaged analytics event log or sent-marker file, with a collector to send
/// to: it plays, says once which file was damaged and where it was kept, and every whole event of
/// the log reaches the collector once, while those it had already taken are never sent again.
/// </summary>
public sealed class DamagedAnalyticsStartTests : IDisposable
{
    private static readonly string[] Ids =
        ["0194c1d0a2b37c2e9f1d4e5a6b7c8d01", "0194c1d0a2b37c2e9f1d4e5a6b7c8d02", "0194c1d0a2b37c2e9f1d4e5a6b7c8d03"];

    private readonly TempDataDir _data = new(forgiving: true);
    private readonly EventCollector _collector = new();
    private readonly KeptAsideCheck _aside = new();

    public DamagedAnalyticsStartTests()
    {
        // A returning player, so the menu reports nothing by itself; the script opens the settings, which does.
        File.WriteAllText(Path.Combine(_data, "prefs.json"), "{\"Analytics\": 1, \"Consent\": 1, \"ConsentSet\": 1}");
        Directory.CreateDirectory(Path.Combine(_data, "analytics"));
        _collector.Configure(_data);
    }

    public void Dispose()
    {
        _collector.Dispose();
        _data.Dispose();
    }

    private string EventsFile => Path.Combine(_data, "analytics", "events.jsonl");
    private string SentFile => Path.Combine(_data, "analytics", "sent-ids.txt");

    [Theory]
    // case, the damaged file, the logged events (by number) the collector must receive, those the new log keeps
    [InlineData("half a line at the end", "events.jsonl", "2,3", "1,2,3")]
    [InlineData("garbage lines in the middle", "events.jsonl", "2,3", "1,2,3")]
    [InlineData("invalid UTF-8 in an event", "events.jsonl", "3", "1,3")]
    [InlineData("a folder in place of the log", "events.jsonl", "", "")]
    [InlineData("a file in place of the analytics folder", "", "", "")]
    [InlineData("garbage in the sent ids", "sent-ids.txt", "3", "1,2,3")]
    [InlineData("invalid UTF-8 in the sent ids", "sent-ids.txt", "3", "1,2,3")]
    // Nothing tells which were taken: all are sent again, and the collector drops the repeated ids.
    [InlineData("a folder in place of the sent ids", "sent-ids.txt", "1,2,3", "1,2,3")]
    public void Every_whole_event_reaches_the_collector_once_and_the_damaged_file_is_kept_aside(string damage, string file, string sent, string kept)
    {
        Damage(damage);

        var first = Play();

        Assert.True(first.ExitCode == 0, first.ToString());
        var message = Assert.Single(first.Problems);
        Assert.Contains($"'{Path.Combine(_data, "analytics", file)}'", message);
        if (damage == "half a line at the end") Assert.Contains("unfinished line", message);
        else _aside.AssertKeptAside(message);
        var paused = Assert.Single(_collector.Received, e => e.Key == "PauseClicked");
        Assert.Equal([.. Numbers(sent).Select(n => Ids[n - 1]), paused.Id], _collector.Received.Select(e => e.Id));
        Assert.Equal([.. Numbers(kept).Select(n => Ids[n - 1]), paused.Id], AnalyticsEventLog.Read(EventsFile).Events.Select(e => e.Id));

        var taken = File.ReadAllLines(SentFile).ToHashSet();
        var before = _collector.Received.Count;

        var next = Play();

        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.Empty(next.Problems);
        // The second start sends its own event and nothing the first had seen taken. An upload whose
        // answer is lost may go again (the collector keeps each id once), so repeats are counted by id.
        var again = _collector.Received.Skip(before).Select(e => e.Id).Distinct().ToList();
        Assert.DoesNotContain(again, taken.Contains);
        var pauses = _collector.Received.Where(e => e.Key == "PauseClicked").Select(e => e.Id).Distinct().ToList();
        Assert.Equal(2, pauses.Count);
        Assert.Equal([pauses[1]], again.Where(id => !Ids.Contains(id) && id != pauses[0]));
    }

    private GameProcessOutcome Play()
    {
        var lines = File.ReadAllLines(Path.Combine(GameScript.Folder, "menu_second_launch.txt")).Where(l => l != "quit").ToList();
        lines.Add("press SettingButtonPressed");
        lines.Add("expect event GamePlay PauseClicked \"1. Main Menu Scene Paused\"");
        lines.Add("quit");
        var script = Path.Combine(_data, "script.txt");
        File.WriteAllLines(script, lines);
        return GameProcess.Play(script, _data, "--online");
    }

    private static IEnumerable<int> Numbers(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);

    /// <summary>Events 1 to 3 were logged in earlier runs; the collector took event 1.</summary>
    private void Damage(string damage)
    {
        var events = Ids.Select(Line).ToArray();
        var sent = Ids[0] + "\n";
        switch (damage)
        {
            case "half a line at the end":
                Write(EventsFile, [.. events, Encoding.UTF8.GetBytes(Event(Ids[2] + "x")[..40])]);
                break;
            case "garbage lines in the middle":
                Write(EventsFile, [events[0], "}{ not an event\n"u8.ToArray(), events[1], [0, 1, 2, (byte)'\n'], events[2]]);
                break;
            case "invalid UTF-8 in an event":
                Write(EventsFile, [events[0], [.. events[1][..^3], 0xFF, 0xFE, .. events[1][^3..]], events[2]]);
                break;
            case "a folder in place of the log":
                Directory.CreateDirectory(EventsFile);
                File.WriteAllBytes(Path.Combine(EventsFile, "events.jsonl"), [.. events.SelectMany(e => e)]);
                break;
            case "a file in place of the analytics folder":
                Directory.Delete(Path.GetDirectoryName(EventsFile)!);
                File.WriteAllBytes(Path.GetDirectoryName(EventsFile)!, [.. events.SelectMany(e => e)]);
                sent = "";
                break;
            case "garbage in the sent ids":
                Write(EventsFile, events);
                sent = $"{Ids[0]}\n{{garbage}}\n{Ids[1]}\n";
                break;
            case "invalid UTF-8 in the sent ids":
                Write(EventsFile, events);
                File.WriteAllBytes(SentFile, [.. Encoding.UTF8.GetBytes($"{Ids[0]}\n"), 0xC3, 0x28, (byte)'\n', .. Encoding.UTF8.GetBytes($"{Ids[1]}\n")]);
                sent = "";
                break;
            case "a folder in place of the sent ids":
                Write(EventsFile, events);
                Directory.CreateDirectory(SentFile);
                File.WriteAllText(Path.Combine(SentFile, "sent-ids.txt"), sent);
                sent = "";
                break;
            default:
                throw new ArgumentException(damage);
        }
        if (sent.Length > 0) File.WriteAllText(SentFile, sent);
        // A torn last line is an interrupted write: it is cut off, not kept.
        if (damage != "half a line at the end")
            _aside.Remember(damage.Contains("sent ids", StringComparison.Ordinal) ? SentFile
                : damage.Contains("analytics folder", StringComparison.Ordinal) ? Path.GetDirectoryName(EventsFile)! : EventsFile);
    }

    private static string Event(string id) =>
        $"{{\"time\":\"2025-01-31T18:04:05.123Z\",\"id\":\"{id}\",\"name\":\"GamePlay\",\"key\":\"GameScene\",\"value\":\"3. Women Selection Scene\"}}";

    private static byte[] Line(string id) => Encoding.UTF8.GetBytes(Event(id) + "\n");

    private static void Write(string path, byte[][] parts) => File.WriteAllBytes(path, [.. parts.SelectMany(p => p)]);
}
