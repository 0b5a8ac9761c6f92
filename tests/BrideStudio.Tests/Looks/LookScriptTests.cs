using BrideStudio.Game;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Hosting;
using BrideStudio.Tests.Reliability;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Looks;

/// <summary>A look kept in a photo and worn again, played through the executable's headless host as a player would.</summary>
[Collection(GameRunCollection.Name)]
public class LookScriptTests
{
    private static string Here => Path.Combine(Path.GetDirectoryName(GameScript.Folder)!, "Looks");

    [Theory]
    [InlineData("named pipe", "it is a named pipe")]
    [InlineData("device", "it is a device")]
    public void A_dropped_pipe_or_device_is_refused_at_once_and_the_game_plays_on(string kind, string reason)
    {
        var data = GameScript.NewDataDir();
        var dropped = Path.Combine(data, "elsewhere", "look.png");
        SpecialFiles.Make(kind, dropped);
        var outcome = GameScript.Run($"""
            wait-until scene "1. Main Menu Scene"
            wait 0.1
            press Accept
            press PrivacyPolicyPopUpButtonPressed
            wait-until pressable OnClickPlayButton 5.0
            drop "{dropped}"
            expect log "{reason}"
            wait 1
            expect scene "1. Main Menu Scene"
            press OnClickPlayButton
            wait-until scene "3. Women Selection Scene" 10
            """, ["--online", "--ads", "fill=0"], data);
        try
        {
            Assert.True(outcome.ExitCode == ExitCodes.Ok, outcome.ToString());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <param name="make">The make-over: the mehndi painted (second bride), or a dress in another colourway (first bride).</param>
    [Theory]
    [InlineData("../Scripts/painting_mehndi_photo.txt", "4.DressUp Scene 2")]
    [InlineData("looks_colourway_photo.txt", "4.DressUp Scene 1")]
    public void A_dropped_photo_is_worn_again_in_a_fresh_data_folder_and_its_photo_has_the_same_recipe(string make, string brideScene)
    {
        var first = GameScript.NewDataDir();
        var second = GameScript.NewDataDir();
        try
        {
            var made = GameScript.PlayPath(Path.Combine(Here, make), first, ["--online", "--ads", "fill=0"], new BrideStudioGame(), seed: 11);
            Assert.True(made == ExitCodes.Ok, $"exit code {made}: {GameScript.TailOfLog(first)}");
            var photo = Assert.Single(Directory.GetFiles(Path.Combine(first, "screenshots"), "*.png"));
            var original = LookFile.Read(photo).Recipe;
            Assert.NotNull(original);
            Assert.True(original.Canvases.Any(c => c.Id == "mehndi" && c.Progress == 1) || original.Categories.Any(c => c.Colourway > 0),
                LookRecipeJson.Write(original));

            var script = Path.Combine(second, "wear.txt");
            File.WriteAllText(script, File.ReadAllText(Path.Combine(Here, "looks_wear_dropped.txt"))
                .Replace("DROPPED", $"\"{photo}\"").Replace("BRIDE_SCENE", $"\"{brideScene}\"").Replace("SHOTS", Path.Combine(second, "shots")));
            var worn = GameScript.PlayPath(script, second, ["--online", "--ads", "fill=0"], new BrideStudioGame(), seed: 11);
            Assert.True(worn == ExitCodes.Ok, $"exit code {worn}: {GameScript.TailOfLog(second)}");
            var again = Assert.Single(Directory.GetFiles(Path.Combine(second, "screenshots"), "*.png"));
            Assert.Equal(LookRecipeJson.Write(original), LookRecipeJson.Write(LookFile.Read(again).Recipe!));
        }
        finally
        {
            foreach (var dir in new[] { first, second })
                if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_photo_opened_in_the_gallery_is_worn_again_and_its_photo_has_the_same_recipe()
    {
        var first = GameScript.NewDataDir();
        var second = GameScript.NewDataDir();
        try
        {
            var made = GameScript.PlayPath(Path.Combine(Here, "looks_colourway_photo.txt"), first, ["--online", "--ads", "fill=0"], new BrideStudioGame(), seed: 11);
            Assert.True(made == ExitCodes.Ok, $"exit code {made}: {GameScript.TailOfLog(first)}");
            var photo = Assert.Single(Directory.GetFiles(Path.Combine(first, "screenshots"), "*.png"));
            var original = LookFile.Read(photo).Recipe;
            Assert.NotNull(original);
            var shelf = Directory.CreateDirectory(Path.Combine(second, "screenshots")).FullName;
            File.Copy(photo, Path.Combine(shelf, "look_to_wear.png"));

            var script = Path.Combine(second, "wear.txt");
            File.WriteAllText(script, File.ReadAllText(Path.Combine(Here, "looks_wear_from_gallery.txt"))
                .Replace("BRIDE_SCENE", "\"4.DressUp Scene 1\""));
            var worn = GameScript.PlayPath(script, second, ["--online", "--ads", "fill=0"], new BrideStudioGame(), seed: 11);
            Assert.True(worn == ExitCodes.Ok, $"exit code {worn}: {GameScript.TailOfLog(second)}");
            var again = Assert.Single(Directory.GetFiles(shelf, "*.png"), f => Path.GetFileName(f) != "look_to_wear.png");
            Assert.Equal(LookRecipeJson.Write(original), LookRecipeJson.Write(LookFile.Read(again).Recipe!));
        }
        finally
        {
            foreach (var dir in new[] { first, second })
                if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
