using BrideStudio.Game;

namespace BrideStudio.Tests.Scripts;

/// <summary>The keyboard through the executable's host: a whole make-over with keys alone, and the studio's Escape.</summary>
[Collection(GameRunCollection.Name)]
public class KeyboardScriptTests
{
    [Fact]
    public void A_make_over_plays_from_the_start_to_the_saved_photo_with_keys_alone()
    {
        Play("keyboard_make_over.txt", ["--online", "--ads", "fill=0"], data =>
            Assert.Single(Directory.GetFiles(Path.Combine(data, "screenshots"), "*.png")));
        // Nothing but keys reached the game: the script has no press, click, drag or wheel step.
        var steps = File.ReadAllLines(Path.Combine(GameScript.Folder, "keyboard_make_over.txt"));
        Assert.DoesNotContain(steps, line => line.Split(' ')[0] is "press" or "click" or "drag" or "wheel");
    }

    [Fact]
    public void Escape_closes_the_studios_intro_settings_and_unlock_pop_ups_topmost_first() =>
        Play("keyboard_escape.txt", ["--offline", "--ads", "fill=0"]);

    [Fact]
    public void After_a_pop_up_closes_the_keys_go_on_from_the_item_that_opened_it() =>
        Play("keyboard_pop_up_focus.txt", ["--online", "--ads", "fill=0"]);

    private static void Play(string script, string[] options, Action<string>? then = null)
    {
        using var data = new TempDataDir();
        GameScript.AssertPlaysFile(script, data, options, new BrideStudioGame(), seed: 11);
        then?.Invoke(data);
    }
}
