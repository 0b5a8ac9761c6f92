/*
 * Plays short scripts in "Test Scene" through GameScript.Run and judges each run by its exit code
 * and log. One test is a script that must pass, with a pop-up opened and closed over a button; the
 * other feeds single lines that must fail and looks for the reason in the log. The collection
 * defined at the end is the one that classes playing the game join.
 */
namespace BrideStudio.Tests.Scripts;

[Collection(GameRunCollection.Name)]
public class HostScriptTests
{
    [Fact]
    public void A_script_presses_controls_through_the_pointer_and_pop_ups_block_what_lies_under_them()
    {
        var outcome = GameScript.Run("""
            wait 0.2
            expect scene "Test Scene"
            press TestButtonPressed
            expect log "Test button pressed 1"
            press ShowPopUp
            expect not-pressable TestButtonPressed
            press HidePopUp
            press TestButtonPressed
            expect log "Test button pressed 2"
            """, new[] { "--scene", "Test Scene" });
        Assert.True(outcome.ExitCode == 0, outcome.ToString());
    }

    [Theory]
    [InlineData("expect scene \"Somewhere Else\"", "found: scene is \"Test Scene\"")]
    [InlineData("press NoSuchOperation", "no active control is bound to NoSuchOperation")]
    [InlineData("expect pref IsWeRated 1", "IsWeRated was never stored")]
    [InlineData("wait-until active Canvas/PopUp 0.5", "Canvas/PopUp is inactive")]
    [InlineData("press DodgeButtonPressed", "the press reached no binding of 'Dodge': it moved from under the pointer")]
    public void A_failed_expectation_exits_1_naming_the_line_and_what_was_found(string line, string found)
    {
        var outcome = GameScript.Run($"wait 0.1\n{line}\n", new[] { "--scene", "Test Scene" });
        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("script line 2", outcome.Log);
        Assert.Contains(found, outcome.Log);
    }
}

/// <summary>
/// xUnit runs the classes of one collection one after another; DisableParallelization also keeps
/// them from running beside other collections.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameRunCollection
{
    /// <summary>Game runs share the game's class-level state, so they never run side by side.</summary>
    public const string Name = "game runs";
}
