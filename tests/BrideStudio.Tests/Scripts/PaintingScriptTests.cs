using BrideStudio.Game;
using BrideStudio.Hosting;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;

namespace BrideStudio.Tests.Scripts;

/// <summary>The painting activities played end to end through the executable's host: open the category, stroke across it, watch the meter.</summary>
[Collection(GameRunCollection.Name)]
public class PaintingScriptTests
{
    [Theory]
    [InlineData("painting_facewash.txt")]
    [InlineData("painting_mehndi.txt")]
    public void The_painting_script_holds(string script)
    {
        var data = GameScript.NewDataDir();
        try
        {
            var code = GameScript.PlayFile(script, data, ["--online", "--ads", "fill=0"], new BrideStudioGame(), seed: 11);
            Assert.True(code == ExitCodes.Ok, $"exit code {code}: {GameScript.TailOfLog(data)}");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
