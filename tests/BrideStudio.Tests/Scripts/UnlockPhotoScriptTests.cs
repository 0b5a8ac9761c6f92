/*
 * Plays script files and checks first the exit code, then what the run left in the data folder.
 * Play uses the small fixture scene and PlayGame the whole game; both go through Run, which puts
 * the log's tail in the failure message. xUnit makes a new instance of the class for each test, so
 * each starts with an empty folder. Runs within one test share that folder, which is how restarts
 * and photo numbering are tested.
 */
using BrideStudio.Art;
using BrideStudio.Game;
using BrideStudio.Hosting;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Tests.Scripts;

/// <summary>Rewarded unlocks and the photo, played end to end through the executable's host as a player would.</summary>
[Collection(GameRunCollection.Name)]
public sealed class UnlockPhotoScriptTests : IDisposable
{
    private readonly TempDataDir _data = new();

    /// <summary>
    /// The folder is not a forgiving one, so an IOException while deleting it is not swallowed and
    /// shows up in the test's result.
    /// </summary>
    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_photo_leaves_a_numbered_png_of_the_photo_size_in_the_data_folder_and_the_end_screen_follows()
    {
        Play("photo.txt");
        AssertPhoto("screen_1280x720_0.png");

        // A second run over the same folder must move on to number 1 and leave number 0 in place;
        // the count of two rules out stray files.
        Play("photo.txt");
        AssertPhoto("screen_1280x720_1.png");
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_data, "screenshots")).Length);
    }

    private static readonly string[] FilledAds = ["--ads", "fill=1,latency=0.2,video=1,autoclose=1"];

    [Fact]
    public void A_rewarded_unlock_stores_1_and_the_item_is_usable_at_once_and_after_a_restart_without_any_ad()
    {
        // The order matters: the second script starts a new game that finds the unlock only
        // because the first stored it in the same folder.
        Play("unlock_rewarded.txt", FilledAds);
        Play("unlock_restart.txt", FilledAds);
    }

    [Fact]
    public void With_no_fill_the_not_available_pop_up_appears_and_the_offer_can_be_tried_later() =>
        Play("unlock_no_fill.txt", "--ads", "fill=0");

    [Fact]
    public void Declining_an_offer_shows_its_button_again_and_stores_nothing() => Play("unlock_decline.txt");

    [Fact]
    public void Offline_the_no_internet_pop_up_appears_and_nothing_is_stored_or_requested()
    {
        Play("unlock_offline.txt", "--offline");

        Assert.DoesNotContain("RewardedAdShown", AnalyticsLog());
    }

    [Fact]
    public void In_the_dress_up_studio_a_rewarded_unlock_holds_at_once_and_after_a_restart_declining_brings_the_offer_back()
    {
        PlayGame("unlock_dressup_rewarded.txt", ["--online", .. FilledAds]);
        PlayGame("unlock_dressup_restart.txt", ["--online", .. FilledAds]);
    }

    [Fact]
    public void In_the_dress_up_studio_offline_the_no_internet_pop_up_appears_and_nothing_is_stored_or_requested()
    {
        PlayGame("unlock_dressup_offline.txt", ["--offline"]);

        Assert.DoesNotContain("RewardedAdShown", AnalyticsLog());
    }

    [Fact]
    public void In_the_dress_up_studio_with_no_fill_the_not_available_pop_up_appears_and_the_offer_can_be_tried_later() =>
        PlayGame("unlock_dressup_no_fill.txt", ["--online", "--ads", "fill=0"]);

    [Fact]
    public void In_the_dress_up_studio_the_photo_of_a_finished_look_is_saved_as_numbered_pngs_and_the_end_screen_follows()
    {
        // One script takes both photos here, so the numbering is checked within a single run,
        // whereas the fixture's test checks it across two.
        PlayGame("photo_dressup.txt", ["--online", "--ads", "fill=0"]);

        AssertPhoto("screen_1280x720_0.png");
        AssertPhoto("screen_1280x720_1.png");
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_data, "screenshots")).Length);
    }

    /// <summary>
    /// Gives empty text when no events file was written, so a run that recorded nothing also passes
    /// the checks that an event is absent.
    /// </summary>
    private string AnalyticsLog()
    {
        var events = Path.Combine(_data, "analytics", "events.jsonl");
        return File.Exists(events) ? File.ReadAllText(events) : "";
    }

    /// <summary>
    /// Decodes the file and reads the size from the picture itself, since the size in the file name
    /// proves nothing about its content.
    /// </summary>
    private void AssertPhoto(string name)
    {
        var path = Path.Combine(_data, "screenshots", name);
        Assert.True(File.Exists(path), $"{name} was not written");
        var png = PngCodec.DecodePng(File.ReadAllBytes(path));
        Assert.Equal((1280, 720), (png.Width, png.Height));
    }

    /// <summary>Plays a script in the fixture's small studio.</summary>
    private void Play(string script, params string[] options) => Run(script, options, new UnlockPhotoFixtureGame());

    /// <summary>Plays a script in the whole game, from the main menu.</summary>
    private void PlayGame(string script, string[] options) => Run(script, options, new BrideStudioGame());

    private void Run(string script, string[] options, IGameDefinition game)
    {
        var code = GameScript.PlayFile(script, _data, options, game);
        Assert.True(code == ExitCodes.Ok, $"{script}: exit code {code}\n{GameScript.TailOfLog(_data, 40)}");
    }
}
