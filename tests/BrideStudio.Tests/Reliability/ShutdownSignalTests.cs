using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using BrideStudio.Art;
using BrideStudio.Tests.Scripts;
using BrideStudio.Tests.Window;
using Xunit.Abstractions;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// SIGTERM and SIGINT sent to the real game process while it plays end it as its own quit does:
/// exit code 0, the log's closing line last, every photo whole (or never begun), the settings and
/// the analytics events readable and kept.
/// </summary>
public sealed partial class ShutdownSignalTests(ITestOutputHelper output) : IDisposable
{
    private const int SigInt = 2;
    private const int SigTerm = 15;
    private static readonly byte[] PngEnd = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    private readonly List<string> _folders = new();

    public void Dispose()
    {
        foreach (var folder in _folders)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(SigTerm, "SIGTERM")]
    [InlineData(SigInt, "SIGINT")]
    public void A_signal_during_headless_play_ends_with_exit_0_the_closing_line_and_nothing_lost(int signal, string name)
    {
        if (IgnoredHere(signal))
        {
            // A test run started in the background ignores SIGINT, and so does every process it starts, as it should.
            output.WriteLine($"{name} is ignored by this test run, and so by the game it starts: not sent");
            return;
        }
        var data = NewDataDir();
        var run = Start(data, headless: true, makeOvers: 40);
        WaitUntil(run, () => Photos(data).Length >= 2, "two photos");

        var outcome = Stop(run, signal);

        AssertClosedWhole(data, outcome, name);
        Assert.Contains("\"Consent\": 1", File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Contains(File.ReadAllLines(Path.Combine(data, "analytics", "events.jsonl")), l => l.Contains("\"name\":\"MainMenu\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sigterm_at_a_random_moment_of_make_overs_with_photos_leaves_every_photo_whole_or_absent()
    {
        var random = new Random(190419);
        var rounds = LongRuns.Pick(6, 100);
        var photos = 0;
        for (var round = 0; round < rounds; round++)
        {
            var data = NewDataDir();
            var run = Start(data, headless: true, makeOvers: 40);
            WaitUntil(run, () => File.Exists(Path.Combine(data, "log.txt")), "the log");
            // The first comes as the run starts, before its world exists. The opening takes about half
            // a second, then a make-over with its photo about a third of one.
            Thread.Sleep(round == 0 ? 0 : random.Next(300, 2500));
            var outcome = Stop(run, SigTerm);
            AssertClosedWhole(data, outcome, "SIGTERM");
            photos += Photos(data).Length;
        }
        output.WriteLine($"{rounds} runs stopped by SIGTERM, {photos} photos kept whole");
    }

    [WindowFact]
    public void A_sigterm_while_the_window_plays_ends_with_exit_0_the_closing_line_and_the_players_answer_kept()
    {
        // The first launch in real time, up to the model selection: the consent answer is the player's to keep.
        var data = NewDataDir();
        var run = Start(data, headless: false, makeOvers: 0);
        WaitUntil(run, () => File.ReadAllText(Path.Combine(data, "prefs.json")).Contains("\"Consent\": 1", StringComparison.Ordinal),
            "the consent answer", TimeSpan.FromMinutes(2));

        var outcome = Stop(run, SigTerm);

        AssertClosedWhole(data, outcome, "SIGTERM");
        Assert.Contains(File.ReadAllLines(Path.Combine(data, "analytics", "events.jsonl")), l => l.Contains("\"name\":\"MainMenu\"", StringComparison.Ordinal));
    }

    private string NewDataDir()
    {
        var data = GameScript.NewDataDir();
        _folders.Add(data);
        // The rate-us pop-up would otherwise pause a pick on every later start of the selection.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"IsWeRated\": 1}");
        return data;
    }

    /// <summary>The game from a first launch through <paramref name="makeOvers"/> make-overs with a photo each, then waiting.</summary>
    private Process Start(string data, bool headless, int makeOvers)
    {
        var script = Path.Combine(data, "play.txt");
        File.WriteAllLines(script, [.. PhotoScript.Lines(makeOvers), "wait 86400"]);
        List<string> args = ["--script", script, "--data-dir", data, "--online", "--ads", "fill=0", "--seed", "3"];
        if (headless) args.Insert(0, "--headless");
        return GameProcess.Start(args, Report);
    }

    private void Report(string line)
    {
        if (line.Contains(" INFO ", StringComparison.Ordinal)) return;
        // A line that comes after the test has ended has nowhere to go.
        try { output.WriteLine(line); }
        catch (InvalidOperationException) { }
    }

    private static void WaitUntil(Process run, Func<bool> condition, string what, TimeSpan? limit = null)
    {
        var deadline = Stopwatch.StartNew();
        while (!condition())
        {
            if (run.HasExited) Assert.Fail($"the game ended (exit {run.ExitCode}) before {what}");
            if (deadline.Elapsed > (limit ?? TimeSpan.FromSeconds(60)))
            {
                run.Kill();
                Assert.Fail($"no {what} within {deadline.Elapsed.TotalSeconds:0} s");
            }
            Thread.Sleep(20);
        }
    }

    private static int Stop(Process run, int signal)
    {
        using (run)
        {
            if (run.HasExited) Assert.Fail($"the game ended by itself (exit {run.ExitCode})");
            Assert.Equal(0, Kill(run.Id, signal));
            if (!run.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                run.Kill();
                Assert.Fail("the game did not end within 30 s of the signal");
            }
            // The timed wait does not wait for the last lines of its output.
            run.WaitForExit();
            return run.ExitCode;
        }
    }

    private static void AssertClosedWhole(string data, int exitCode, string signalName)
    {
        var log = File.ReadAllLines(Path.Combine(data, "log.txt"));
        Assert.True(exitCode == 0, $"exit {exitCode}\n{string.Join("\n", log.TakeLast(15))}");
        Assert.Contains(log, l => l.EndsWith($"INFO {signalName} received: closing", StringComparison.Ordinal));
        Assert.EndsWith("INFO Bride Studio closed", log[^1]);

        // Every photo the log reports is there whole, and nothing else is: no unfinished file either.
        // The last one may have landed after the final frame, too late for its log line.
        var saved = log.Count(l => l.Contains("INFO Photo saved to ", StringComparison.Ordinal));
        var shots = Path.Combine(data, "screenshots");
        var files = Directory.Exists(shots) ? Directory.GetFiles(shots) : [];
        Assert.InRange(files.Length, saved, saved + 1);
        foreach (var photo in files)
        {
            Assert.Matches(PhotoName(), Path.GetFileName(photo));
            var bytes = File.ReadAllBytes(photo);
            Assert.True(bytes.AsSpan().EndsWith(PngEnd), $"{photo} ({bytes.Length} bytes) is cut short");
            var image = PngCodec.DecodePng(bytes);
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }

        // The settings and every analytics event are whole JSON.
        using (JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")))) { }
        var events = Path.Combine(data, "analytics", "events.jsonl");
        if (File.Exists(events))
            foreach (var line in File.ReadAllLines(events)) using (JsonDocument.Parse(line)) { }
    }

    private static string[] Photos(string data)
    {
        var shots = Path.Combine(data, "screenshots");
        return Directory.Exists(shots) ? Directory.GetFiles(shots, "screen_1280x720_*.png") : [];
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^screen_1280x720_\d+\.png$")]
    private static partial System.Text.RegularExpressions.Regex PhotoName();

    /// <summary>Whether this process ignores <paramref name="signal"/> (the mask of /proc/self/status).</summary>
    private static bool IgnoredHere(int signal)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
