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
    [InlineData("painting_facewash_bride1.txt")]
    [InlineData("painting_facewash_bride2.txt")]
    [InlineData("painting_mehndi_bride1.txt")]
    [InlineData("painting_mehndi_bride2.txt")]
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

    [Theory]
    [InlineData("painting_facewash_bride1.txt", "soap_loop")]
    [InlineData("painting_mehndi_bride1.txt", "brush_loop")]
    public void The_tool_sounds_while_it_rubs_the_skin(string script, string loop)
    {
        var data = GameScript.NewDataDir();
        try
        {
            var options = CommandLine.Parse(["--headless", "--data-dir", data, "--online", "--ads", "fill=0", "--seed", "11"]);
            using var session = GameSession.Create(options, new BrideStudioGame());
            new AutomationRunner(session.Driver, session.EventWasSent, TextWriter.Null)
                .Run(ScriptParser.Parse(File.ReadAllLines(Path.Combine(GameScript.Folder, script))));

            var played = ((Platform.Audio.NullAudioOutput)session.World.Audio.Output).Started;
            Assert.Contains(played, p => p.Clip == loop && p.Loop);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
