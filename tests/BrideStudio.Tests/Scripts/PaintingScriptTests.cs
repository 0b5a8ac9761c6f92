/*
 * Plays the face-wash and mehndi scripts for both brides in three ways. The first test only needs
 * a clean exit, so it uses GameScript; the other two keep a HeadlessGame open because they inspect
 * the world, one for the henna just before the photo, the other for the sounds started. All use
 * the same seed, 11.
 */
using BrideStudio.Game;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Game.Sound;

namespace BrideStudio.Tests.Scripts;

/// <summary>The painting activities played end to end through the executable's host: open the category, stroke across it, watch the meter.</summary>
[Collection(GameRunCollection.Name)]
public class PaintingScriptTests
{
    [Theory]
    [InlineData("painting_facewash_bride1.txt")]
    [InlineData("painting_facewash_bride2.txt")]
    [InlineData("painting_mehndi_bride1.txt")]
    [InlineData("painting_mehndi_bride2.txt")]
    public void The_painting_script_holds(string script)
    {
        using var data = new TempDataDir();
        GameScript.AssertPlaysFile(script, data, ["--online", "--ads", "fill=0"], new BrideStudioGame(), seed: 11);
    }

    [Fact]
    public void The_henna_stays_on_her_hands_in_the_finished_look_and_the_photo()
    {
        using var data = new TempDataDir();
        using var game = new HeadlessGame(data, ["--online", "--ads", "fill=0", "--seed", "11"]);
        var lines = File.ReadAllLines(Path.Combine(GameScript.Folder, "painting_mehndi_photo.txt"));
        // Looked at as the photo is taken: the end screen then shows her in the photo, not live.
        var photo = Array.FindIndex(lines, l => l.StartsWith("press TakeScreenShot", StringComparison.Ordinal));
        // Plays every step before the photo press: with the press at index 40, steps 0 to 39 run
        // here and 40 onwards below. If the script has no such press the index is -1 and the range
        // throws.
        game.Play(lines[..photo]);

        var henna = Assert.Single(game.World.FindAll<HennaOnHands>());
        Assert.True(henna.Object.ActiveInHierarchy && henna.stain!.Enabled, "the henna on her hands is not drawn");
        // Being enabled is not enough, since a stain with low alpha would hardly show; it must be
        // opaque to within 0.01.
        Assert.Equal(1f, henna.stain.Color.A, 0.01f);
        // Continues in the same session, starting with the press that was held back.
        game.Play(lines[photo..]);
    }

    [Theory]
    [InlineData("painting_facewash_bride1.txt", "soap_loop")]
    [InlineData("painting_mehndi_bride1.txt", "brush_loop")]
    [InlineData("painting_facewash_bride2.txt", SoundNames.TaskComplete)]
    [InlineData("painting_mehndi_bride2.txt", SoundNames.TaskComplete)]
    public void The_tool_sounds_while_it_rubs_the_skin_and_the_done_moment_sounds(string script, string clip)
    {
        using var data = new TempDataDir();
        using var game = new HeadlessGame(data, ["--online", "--ads", "fill=0", "--seed", "11"]);
        game.Play(File.ReadAllLines(Path.Combine(GameScript.Folder, script)));

        // The audio output of this headless game records the clips it is asked to start, so the
        // whole run can be searched once the script is over.
        var played = ((Platform.Audio.NullAudioOutput)game.World.Audio.Output).Started;
        // The loop flag must agree with SoundNames.Loops: a clip listed there counts only if
        // started as a loop, and any other clip only if started as a one-shot.
        Assert.Contains(played, p => p.Clip == clip && p.Loop == SoundNames.Loops.Contains(clip));
    }
}
