using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.KillWriter;

/// <summary>
/// Writes to a data folder as fast as it can until it is killed, printing a line for every write
/// that has returned, so a test can kill it at random moments and check what survived.
/// </summary>
internal static class Program
{
    /// <summary>Keys written once so that every settings file has some body to tear.</summary>
    internal const int PaddingKeys = 40;

    private static int Main(string[] args)
    {
        if (args.Length is not (2 or 3))
        {
            Console.Error.WriteLine("usage: KillWriter prefs|analytics|photos DATA_DIR | prefs-recovery|analytics-recovery DATA_DIR STOP_AT_STEP");
            return 2;
        }
        var log = new GameLog();
        log.AddSink(Console.Error);
        switch (args[0])
        {
            case "prefs": WritePrefs(args[1], log); return 0;
            case "analytics": WriteEvents(args[1], log); return 0;
            case "photos": PhotoRounds.Run(args[1]); return 0;
            case "prefs-recovery": SettingsStore.Open(args[1], log, StopAt(args[2])); break;
            case "analytics-recovery": new FileAnalyticsService(new AnalyticsSettings(args[1]), log, null, StopAt(args[2])).Dispose(); break;
            default:
                Console.Error.WriteLine($"unknown mode '{args[0]}'");
                return 2;
        }
        Console.Out.WriteLine("recovered");
        return 0;
    }

    /// <summary>Reports each step of a recovery and, at step <paramref name="stop"/>, waits to be killed.</summary>
    private static Action<string> StopAt(string stop)
    {
        var target = int.Parse(stop, System.Globalization.CultureInfo.InvariantCulture);
        var count = 0;
        return step =>
        {
            Console.Out.WriteLine($"step {step}");
            if (++count < target) return;
            Console.Out.WriteLine("stopped");
            Console.Out.Flush();
            // Bounded, so a test that fails to kill it leaves no process behind for long.
            Thread.Sleep(TimeSpan.FromMinutes(2));
            Environment.Exit(3);
        };
    }

    // Each round sets "a" then "b" to the round number, so any snapshot has a == b or a == b + 1.
    private static void WritePrefs(string dir, GameLog log)
    {
        var store = SettingsStore.Open(dir, log);
        for (var k = 0; k < PaddingKeys; k++) store.SetInt($"padding{k:00}", k * 1000);
        // A kill between "a" and "b" leaves b one behind; catch up first so a new run keeps the rule.
        var last = store.GetInt("a");
        if (store.GetInt("b") < last) store.SetInt("b", last);
        Console.Out.WriteLine("ready");
        for (var i = last + 1; ; i++)
        {
            store.SetInt("a", i);
            Console.Out.WriteLine($"a {i}");
            store.SetInt("b", i);
            Console.Out.WriteLine($"b {i}");
        }
    }

    private static void WriteEvents(string dir, GameLog log)
    {
        using var analytics = new FileAnalyticsService(new AnalyticsSettings(dir), log);
        Console.Out.WriteLine("ready");
        for (var i = 0; ; i++)
        {
            // Batches of one to three events make flushes of different lengths.
            var count = i % 3 + 1;
            for (var j = 0; j < count; j++) analytics.LogEvent("GamePlay", "LevelCompleted", $"round {i} event {j} of a kill test");
            analytics.Flush();
            var flushed = analytics.Events.Skip(analytics.Events.Count - count).Select(e => e.Id);
            Console.Out.WriteLine("ack " + string.Join(' ', flushed));
        }
    }
}
