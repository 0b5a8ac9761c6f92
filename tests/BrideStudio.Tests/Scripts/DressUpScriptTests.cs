using BrideStudio.Game;

namespace BrideStudio.Tests.Scripts;

/// <summary>Both dress-up scenes played end to end through the executable's host, as a player would go through them.</summary>
[Collection(GameRunCollection.Name)]
public class DressUpScriptTests
{
    [Theory]
    [InlineData("dressup_bride1.txt")]
    [InlineData("dressup_bride2.txt")]
    [InlineData("dressup_whole_outfit.txt", "--ads", "fill=0")]
    [InlineData("dressup_competition.txt", "--ads", "fill=0")]
    [InlineData("dressup_screenshots.txt", "--ads", "fill=0")]
    [InlineData("dressup_strip_arrows.txt", "--ads", "fill=0")]
    public void The_make_over_script_holds(string script, params string[] options)
    {
        using var data = new TempDataDir();
        GameScript.AssertPlaysFile(script, data, ["--online", .. options], new BrideStudioGame(), seed: 11);
    }
}
