/*
 * Plays the menu scripts of the source folder with the real game and checks exit codes, logs and
 * what a run leaves behind. Run and RunWith go through GameScript.PlayPath, then read the log from
 * the data folder, and AssertHolds turns an unclean exit into a failure showing the log's end. All
 * runs of one test share the _data folder, which is how a second launch finds what the first one
 * stored.
 */
using BrideStudio.Game;
using BrideStudio.Game.Flow;
using BrideStudio.Hosting;
using BrideStudio.Platform.Analytics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Tests.Scripts;

/// <summary>The menus played end to end through the executable's host with the real game, as a player would go through them.</summary>
[Collection(GameRunCollection.Name)]
public sealed class MenuScriptTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case starts with a folder name of
    /// its own and Dispose removes only that folder.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "bride-menus-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Everything after the script's name in a row is gathered into the options array.
    /// </summary>
    [Theory]
    [InlineData("menu_first_launch.txt", "--online")]
    [InlineData("menu_first_launch_offline.txt", "--offline")]
    [InlineData("menu_settings.txt", "--online")]
    [InlineData("menu_rate_us.txt", "--online", "--ads", "autoclose=1")]
    [InlineData("menu_screenshots.txt", "--online", "--ads", "fill=0")]
    public void The_script_holds(string script, params string[] options) => AssertHolds(Run(script, options));

    [Fact]
    public void A_second_launch_with_the_same_data_asks_nothing_and_reports_nothing_new()
    {
        // The order matters: this run leaves the data that makes the next one a second launch.
        AssertHolds(Run("menu_first_launch.txt", "--online"));
        AssertHolds(Run("menu_second_launch.txt", "--online"));
        var events = AnalyticsEventLog.Read(Path.Combine(_data, "analytics", "events.jsonl")).Events;
        // The event file is read after both launches, so a FirstTimePlay reported again by the
        // second would make two matches and fail Single.
        Assert.Single(events, e => e.Name == "MainMenu" && e.Key == "FirstTimePlay");
    }

    [Fact]
    public void Without_internet_the_third_start_does_not_ask_for_a_rating()
    {
        var outcome = Run("menu_rate_us.txt", "--offline", "--ads", "autoclose=1");
        Assert.Equal(ExitCodes.ExpectationFailed, outcome.Code);
        // An expectation failing earlier would give the same exit code; the log shows that it was
        // the wait for the rating pop-up that failed.
        Assert.Contains("wait-until active Canvas/RateUs/RateUsPopUp", outcome.Log);
    }

    [Fact]
    public void The_competition_start_leads_to_a_dress_up_scene_in_competition_mode()
    {
        // Until the dress-up scenes are part of the build, the loading screen names the one asked for and falls back.
        var ending = IsRegistered(SceneNames.DressUp1)
            ? "wait-until scene \"4.DressUp Scene 1\" 10\nexpect log \"Loading The Desired Scene\"\n"
            : "wait 4\nexpect log \"Loading The Desired Scene\"\nexpect log \"4.DressUp Scene 1\"\n";
        var outcome = RunWith("menu_competition.txt", ending, "--online");
        AssertHolds(outcome);
        // The mode is static and the run took place in this process, so its value can still be
        // read after the game has ended.
        Assert.Equal(1, GameManager.mode);
    }

    [Fact]
    public void Yes_in_the_exit_pop_up_ends_the_game_with_exit_code_0()
    {
        var outcome = Run("menu_exit.txt", "--online");
        AssertHolds(outcome);
        // A script that plays to its end also exits with Ok, so the exit code alone doesn't prove
        // that the button ended the game.
        Assert.DoesNotContain("the game should have quit", outcome.Log);
    }

    private (int Code, string Log) Run(string script, params string[] options) => RunWith(script, "", options);

    /// <summary>Runs a script of the folder, with <paramref name="extraLines"/> after its own.</summary>
    private (int Code, string Log) RunWith(string script, string extraLines, params string[] options)
    {
        var path = Path.Combine(GameScript.Folder, script);
        if (extraLines.Length > 0)
        {
            // The copy is written before the game runs, so the folder may not exist yet.
            Directory.CreateDirectory(_data);
            var joined = Path.Combine(_data, script);
            // The extra lines are appended with no separator, so the script must end in a line
            // break or its last step would merge with the first extra one. The copy goes to the
            // data folder, leaving the source script unchanged.
            File.WriteAllText(joined, File.ReadAllText(path) + extraLines);
            path = joined;
        }
        var code = GameScript.PlayPath(path, _data, options);
        var log = Path.Combine(_data, "log.txt");
        return (code, File.Exists(log) ? File.ReadAllText(log) : "(no log)");
    }

    private static void AssertHolds((int Code, string Log) outcome) =>
        Assert.True(outcome.Code == ExitCodes.Ok, $"exit code {outcome.Code}:\n{string.Join("\n", outcome.Log.Split('\n').TakeLast(15))}");

    /// <summary>
    /// Registers the game's scenes in a bare World, which answers the question without starting a
    /// run.
    /// </summary>
    private static bool IsRegistered(string scene)
    {
        var world = new World();
        new BrideStudioGame().RegisterScenes(world);
        return world.Scenes.IsRegistered(scene);
    }
}
