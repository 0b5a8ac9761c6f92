/*
 * Checks that each report made by the game reaches the analytics service as one event, named after
 * a scene, with one key and one value. Reports go through the static AnalyticsManager or through
 * ReportEvents, a component whose methods fit controls and which keeps a level number.
 * AnalyticsManager is given no world in its calls, so a world carrying the service must be created
 * before a report is made. Most tests read the events back from memory, one from the log file on
 * disk, and the last uses a service that throws.
 */
using BrideStudio.Game.Analytics;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;

namespace BrideStudio.Game.Tests.Analytics;

public class AnalyticsTests
{
    /// <summary>
    /// Creates the world first and only then runs the report, since the static manager has to find
    /// this world's service. It also checks what holds for a single report: one event, one flush
    /// and nothing left in the queue.
    /// </summary>
    private static (ShellWorld World, AnalyticsEvent Event) ReportOne(Action report, bool startsWithApp = true)
    {
        var w = new ShellWorld(analyticsStartsWithApp: startsWithApp);
        report();
        var e = Assert.Single(w.Analytics.Events);
        Assert.Equal(1, w.Analytics.FlushCount);
        Assert.Equal(0, w.Analytics.QueuedCount);
        return (w, e);
    }

    /// <summary>
    /// The rows hold actions, not finished events, so nothing is sent until ReportOne has its world
    /// ready. The leading space in values such as " Rewarded Ad Shown" belongs to the text and must
    /// arrive unchanged.
    /// </summary>
    public static TheoryData<Action, string, string, string> GameReports => new()
    {
        { () => AnalyticsManager.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.FirstTimePlay, "First Time And New User"), "MainMenu", "FirstTimePlay", "First Time And New User" },
        { () => AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.PauseClicked, "4.DressUp Scene 1 Paused"), "GamePlay", "PauseClicked", "4.DressUp Scene 1 Paused" },
        { () => AnalyticsManager.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.RewardedAdShown, " Rewarded Ad Shown"), "GamePlay", "RewardedAdShown", " Rewarded Ad Shown" },
        { () => AnalyticsManager.EventReportAds(analyticsScenes.Loading, analyticsAdsEvents.RewardedAdFailed, " Rewarded Ad Failed"), "Loading", "RewardedAdFailed", " Rewarded Ad Failed" },
    };

    [Theory]
    [MemberData(nameof(GameReports))]
    public void A_report_sends_one_event_named_after_the_scene_with_one_parameter_and_flushes_it(Action report, string name, string key, string value)
    {
        var (w, e) = ReportOne(report);
        Assert.Equal(name, e.Name);
        Assert.Equal(key, e.Key);
        Assert.Equal(value, e.Value);
        // Single() also fails on a second line, so this report may write just the one.
        Assert.Equal("Initialize on Startup", w.LogTexts.Single());
    }

    [Fact]
    public void A_service_that_does_not_start_with_the_app_gets_the_event_after_the_other_line()
    {
        // The start setting changes only the line written; the event still has to be sent and
        // flushed, which ReportOne checks.
        var (w, e) = ReportOne(() => AnalyticsManager.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.RateUs, "RateUs Button Clicked"), startsWithApp: false);
        Assert.Equal("Not Initialize on Startup", w.LogTexts.Single());
        Assert.Equal("RateUs Button Clicked", e.Value);
    }

    [Fact]
    public void The_two_argument_report_sends_None_and_writes_no_line()
    {
        var (w, e) = ReportOne(() => AnalyticsManager.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked));
        Assert.Equal(("MainMenu", "PlayButtonClicked", "None"), (e.Name, e.Key, e.Value));
        // The three-argument report writes a start-up line, this one must not, even though both
        // send and flush alike.
        Assert.Empty(w.LogTexts);
    }

    /// <summary>
    /// The expected "3" is the levelNo given to the component by the test below. LevelClicked(7)
    /// sends its own argument instead, and PlayClicked has no level, so it sends "None".
    /// </summary>
    public static TheoryData<Action<ReportEvents>, string, string, string> ControlReports => new()
    {
        { r => r.PlayClicked(), "MainMenu", "PlayButtonClicked", "None" },
        { r => r.LevelClicked(7), "LevelsSelection", "LevelsSelected", "7" },
        { r => r.PauseClicked(), "GamePlay", "PauseClicked", "3" },
        { r => r.ResumeClicked(), "GamePlay", "ResumedFromPause", "3" },
        { r => r.Levelfailed(), "GamePlay", "LevelFailed", "3" },
        { r => r.LevelCleared(), "GamePlay", "LevelCompleted", "3" },
        { r => r.GameplayStarted(), "GamePlay", "GamePlayStartWithLevel", "3" },
        { r => r.GameQuited(), "GamePlay", "QuitedGame", "3" },
    };

    [Theory]
    [MemberData(nameof(ControlReports))]
    public void The_ready_made_reports_for_controls_send_their_event(Action<ReportEvents> press, string name, string key, string value)
    {
        var w = new ShellWorld();
        ReportEvents? reports = null;
        // The component is created inside the scene's build callback, so reports is filled only
        // once Open has run it.
        w.Open("Reports", kit => reports = kit.World.CreateObject("Reports").AddComponent(new ReportEvents { levelNo = 3 }));
        // Placing the component must send nothing by itself, or the Single below would count an
        // extra event.
        Assert.Empty(w.Analytics.Events);
        press(reports!);
        var e = Assert.Single(w.Analytics.Events);
        Assert.Equal((name, key, value), (e.Name, e.Key, e.Value));
    }

    [Fact]
    public void A_chosen_level_is_kept_for_the_reports_that_follow()
    {
        var w = new ShellWorld();
        var reports = new ReportEvents();
        w.Open("Reports", kit => kit.World.CreateObject("Reports").AddComponent(reports));
        reports.LevelClicked(7);
        // Passes no level, so the 7 it reports can only come from levelNo as set by the call
        // before. That makes two events: index 0 is the level choice and index 1 the pause.
        reports.PauseClicked();
        Assert.Equal(7, reports.levelNo);
        Assert.Equal(("GamePlay", "PauseClicked", "7"), (w.Analytics.Events[1].Name, w.Analytics.Events[1].Key, w.Analytics.Events[1].Value));
    }

    [Fact]
    public void The_file_service_writes_the_exact_name_key_and_value_to_the_event_log()
    {
        using var dir = new ScratchFolder("bride-analytics");
        var log = new GameLog();
        // The inner block disposes the service before the log is read, so that the reader does not
        // meet a file still in use.
        using (var service = new FileAnalyticsService(new AnalyticsSettings(dir), log))
        {
            // The returned world is not needed; creating it is what connects AnalyticsManager to
            // the file service.
            GameWorlds.New(new WorldServices(Log: log, Analytics: service, Device: new FakeDevice()), new BrideStudioGame());
            AnalyticsManager.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.RewardGiven, " Rewarded Given");
        }
        // Single() checks that the file holds this one event and nothing that the start of the
        // game might have added.
        var e = Assert.Single(AnalyticsEventLog.Read(Path.Combine(dir, FileAnalyticsService.FolderName, "events.jsonl")).Events);
        Assert.Equal(("GamePlay", "RewardGiven", " Rewarded Given"), (e.Name, e.Key, e.Value));
    }

    [Fact]
    public void A_failing_service_never_reaches_the_caller()
    {
        var world = GameWorlds.New(new WorldServices(Analytics: new BrokenAnalytics()));
        AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.LevelFailed, "x");
        AnalyticsManager.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.LevelFailed);
        // One warning for each of the two reports, so both overloads must catch the failure and
        // log it once.
        Assert.Equal(2, world.Log.Lines.Count(l => l.Level == LogLevel.Warn));
    }

    /// <summary>
    /// Throws from both ways of logging and from Flush, with different exception types, so a caller
    /// that caught just one type could still let a failure through.
    /// </summary>
    private sealed class BrokenAnalytics : IAnalyticsService
    {
        public bool StartsWithApp => true;
        public IReadOnlyList<AnalyticsEvent> Events => [];
        public void LogEvent(string name, string key, string value) => throw new InvalidOperationException("not initialised");
        public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) => throw new InvalidOperationException("not initialised");
        public void Flush() => throw new IOException("no network");
    }
}
