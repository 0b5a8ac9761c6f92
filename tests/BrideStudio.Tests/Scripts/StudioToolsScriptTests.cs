/*
 * Plays the studio through scripted runs and judges each by something different: the script's own
 * expectations, the studio's state once the script ends, or the paint canvases' bytes between
 * steps. Each test has its own data folder and a fixed seed. The pixel test keeps one HeadlessGame
 * running across its steps, so snapshots from before and after a stroke can be compared.
 */
using BrideStudio.Game;
using BrideStudio.Game.Flow;

namespace BrideStudio.Tests.Scripts;

/// <summary>The studio tools played end to end through the executable's host, as a player plays them.</summary>
[Collection(GameRunCollection.Name)]
public class StudioToolsScriptTests
{
    [Fact]
    public void The_studio_tools_script_holds()
    {
        using var data = new TempDataDir();
        GameScript.AssertPlaysFile("studio_tools.txt", data, ["--online", "--ads", "fill=0"], new BrideStudioGame(), seed: 11);
    }

    [Fact]
    public void The_studio_keys_act_on_nothing_under_the_unlock_offer_its_video_or_the_settings()
    {
        using var data = new TempDataDir();
        using var game = new HeadlessGame(data, ["--online", "--ads", "fill=1,video=3,autoclose=1", "--seed", "3"]);
        game.PlayFile(Path.Combine(GameScript.Folder, "studio_keys_under_pop_ups.txt"));
        // P under the unlock offer and the settings pinned the open category.
        Assert.Empty(game.World.FindAll<BrideStudio.Game.Studio.StudioScript>().Single().Pinned);
    }

    [Fact]
    public void Two_henna_strokes_are_taken_back_and_made_again_on_her_hand_pixel_for_pixel()
    {
        using var data = new TempDataDir();
        using var game = new HeadlessGame(data, ["--online", "--ads", "fill=0", "--seed", "11"]);
        void Play(string steps) => game.Play(steps);
        Play(StudioScript.Open(0, "MakeUpButtonPressed", 10));
        var canvases = game.World.FindAll<IPaintCanvas>(includeInactive: true);
        Assert.NotEmpty(canvases);
        // Copies the canvases' pixels, hidden ones included, into a new array, so later strokes
        // cannot change an earlier snapshot. A canvas with null pixels adds no bytes.
        byte[] Pixels() => canvases.SelectMany(c => c.CanvasPixels ?? []).ToArray();

        var before = Pixels();
        Play("drag 540 60 800 60 0.3\nwait 0.2");
        var afterFirst = Pixels();
        Play("drag 800 120 540 120 0.3\nwait 0.2");
        var afterSecond = Pixels();
        Assert.False(before.AsSpan().SequenceEqual(afterFirst), "the first stroke painted nothing");
        Assert.False(afterFirst.AsSpan().SequenceEqual(afterSecond), "the second stroke painted nothing");

        // The first undo must give back exactly one stroke and the second the bare hand. Undo then
        // being unpressable shows that the two strokes were the whole history.
        Play("press Undo\nwait 0.1");
        Assert.Equal(afterFirst, Pixels());
        Play("press Undo\nwait 0.1\nexpect not-pressable Undo");
        Assert.Equal(before, Pixels());
        Play("press Redo\npress Redo\nwait 0.1\nexpect not-pressable Redo");
        Assert.Equal(afterSecond, Pixels());
    }
}
