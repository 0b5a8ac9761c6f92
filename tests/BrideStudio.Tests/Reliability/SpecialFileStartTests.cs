using System.Diagnostics;
using System.Text;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The game started on a data folder where a file it reads is a named pipe or an endless device,
/// or where its JSON files start with a byte-order mark: it never blocks or floods, says once
/// what it found, sets the thing aside and plays; a byte-order mark is no damage.
/// </summary>
public sealed class SpecialFileStartTests : IDisposable
{
    private const string ToTheMenu = "wait-until scene \"1. Main Menu Scene\"\nwait 1\nquit\n";
    private static readonly UTF8Encoding WithBom = new(encoderShouldEmitUTF8Identifier: true);
    private readonly TempDataDir _data = new(forgiving: true);

    public void Dispose() => _data.Dispose();

    public static TheoryData<string, string> Places()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { "prefs.json", "prefs.json.bak", "analytics/events.jsonl", "analytics/sent-ids.txt", "links.json", "ads.json", "analytics.json" })
        foreach (var kind in new[] { "named pipe", "device" })
            data.Add(file, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_named_pipe_or_a_device_in_a_files_place_is_refused_in_one_line_and_set_aside(string file, string kind)
    {
        var path = Path.Combine(_data, file);
        SpecialFiles.Make(kind, path);
        // The ids of accepted events are read only when a collector is named.
        if (file.EndsWith("sent-ids.txt", StringComparison.Ordinal))
            File.WriteAllText(Path.Combine(_data, "analytics.json"), "{\"collectorAddress\": \"http://127.0.0.1:9/events\"}");
        var script = Path.Combine(_data, "script.txt");
        File.WriteAllText(script, ToTheMenu);

        var watch = Stopwatch.StartNew();
        var run = GameProcess.Play(script, _data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"took {watch.Elapsed}");
        var line = Assert.Single(run.Problems, l => l.Contains($"'{path}'", StringComparison.Ordinal));
        Assert.Contains(kind == "named pipe" ? "a named pipe" : "a device", line);
        Assert.Contains("kept aside as", line);
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
        Assert.DoesNotContain("   at ", run.Err);
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("device")]
    public void A_named_pipe_or_a_device_as_the_script_is_bad_input_said_at_once(string kind)
    {
        var script = Path.Combine(_data, "script");
        SpecialFiles.Make(kind, script);

        var watch = Stopwatch.StartNew();
        var run = GameProcess.Play(script, _data);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"took {watch.Elapsed}");
        Assert.Contains($"cannot read script {script}: it is {(kind == "named pipe" ? "a named pipe" : "a device")}, not a regular file", run.Err);
    }

    [Fact]
    public void Every_json_file_of_the_data_folder_may_start_with_a_byte_order_mark()
    {
        // The player answers the first launch's questions, so the settings and their copy are written.
        var first = GameProcess.Play(Path.Combine(GameScript.Folder, "menu_first_launch.txt"), _data, "--online");
        Assert.True(first.ExitCode == 0, first.ToString());
        // The events the game wrote, and the files a player may write, now each with a mark first.
        var events = Path.Combine(_data, "analytics", "events.jsonl");
        File.WriteAllBytes(events, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(events)]);
        // A returning player's answers: a settings file read as damaged would bring the consent back.
        File.WriteAllText(Path.Combine(_data, "prefs.json"), "{\"Analytics\": 1, \"Consent\": 1, \"ConsentSet\": 1}", WithBom);
        File.WriteAllText(Path.Combine(_data, "ads.json"), "{\"fill\": 1, \"latency\": 0.1}", WithBom);
        File.WriteAllText(Path.Combine(_data, "links.json"), "{\"storeAddress\": \"https://shop.test\"}", WithBom);
        File.WriteAllText(Path.Combine(_data, "analytics.json"), "{}", WithBom);

        var next = GameProcess.Play(Path.Combine(GameScript.Folder, "menu_second_launch.txt"), _data, "--online");

        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.Empty(next.Problems);
        Assert.Empty(Directory.GetFileSystemEntries(_data, "*.damaged-*", SearchOption.AllDirectories));
    }
}
