/*
 * Plays scripts through the game to check that the look stored in a photo survives being worn
 * again. A first run makes a photo in one temporary data folder; a second run, with a new game and
 * another folder, wears it and takes its own photo, and the two recipes must match as JSON text. A
 * separate case drops a special file instead of a photo. The class belongs to the game-run
 * collection, so it does not run in parallel with that collection's other tests.
 */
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
    /// <summary>
    /// The folder beside the general scripts folder, which is why a case can reach back with
    /// "../Scripts/".
    /// </summary>
    private static string Here => Path.Combine(Path.GetDirectoryName(GameScript.Folder)!, "Looks");

    [Theory]
    [InlineData("named pipe", "it is a named pipe")]
    [InlineData("device", "it is a device")]
    public void A_dropped_pipe_or_device_is_refused_at_once_and_the_game_plays_on(string kind, string reason)
    {
        using var data = new TempDataDir();
        var dropped = Path.Combine(data, "elsewhere", "look.png");
        SpecialFiles.Make(kind, dropped);
        // Opening a pipe that has no writer can block, so the script goes on after the refusal: it
        // must still be in the menu a moment later, then reach the selection scene.
        var outcome = GameScript.Run($"""
            {StudioScript.OpeningText}
            drop "{dropped}"
            expect log "{reason}"
            wait 1
            expect scene "1. Main Menu Scene"
            press OnClickPlayButton
            wait-until scene "3. Women Selection Scene" 10
            """, ["--online", "--ads", "fill=0"], data);
        Assert.True(outcome.ExitCode == ExitCodes.Ok, outcome.ToString());
    }

    /// <param name="make">The make-over: the mehndi painted (second bride), or a dress in another colourway (first bride).</param>
    [Theory]
    [InlineData("../Scripts/painting_mehndi_photo.txt", "4.DressUp Scene 2")]
    [InlineData("looks_colourway_photo.txt", "4.DressUp Scene 1")]
    public void A_dropped_photo_is_worn_again_in_a_fresh_data_folder_and_its_photo_has_the_same_recipe(string make, string brideScene) =>
        InTwoDataDirs((first, second) =>
        {
            var (photo, original) = MakePhoto(make, first);
            // Guards against an empty comparison: the look must hold a finished mehndi canvas or a
            // colourway other than 0 before matching recipes mean anything.
            Assert.True(original.Canvases.Any(c => c.Id == "mehndi" && c.Progress == 1) || original.Categories.Any(c => c.Colourway > 0),
                LookRecipeJson.Write(original));

            // Replace is case-sensitive, so the "screenshots" folder in the photo path filled in
            // first is not touched by the later SHOTS replacement.
            PlayWear("looks_wear_dropped.txt", second, script => script
                .Replace("DROPPED", $"\"{photo}\"").Replace("BRIDE_SCENE", $"\"{brideScene}\"").Replace("SHOTS", Path.Combine(second, "shots")));
            // This folder started without photos, so the single PNG is the one taken in the second
            // run; a copy of the dropped photo beside it would fail here.
            var again = Assert.Single(Directory.GetFiles(Path.Combine(second, "screenshots"), "*.png"));
            Assert.Equal(LookRecipeJson.Write(original), LookRecipeJson.Write(LookFile.Read(again).Recipe!));
        });

    [Fact]
    public void A_photo_opened_in_the_gallery_is_worn_again_and_its_photo_has_the_same_recipe() =>
        InTwoDataDirs((first, second) =>
        {
            var (photo, original) = MakePhoto("looks_colourway_photo.txt", first);
            // The game has not run in this folder yet, so the directory must be created before the
            // photo can be copied in.
            var shelf = Directory.CreateDirectory(Path.Combine(second, "screenshots")).FullName;
            File.Copy(photo, Path.Combine(shelf, "look_to_wear.png"));

            PlayWear("looks_wear_from_gallery.txt", second, script => script.Replace("BRIDE_SCENE", "\"4.DressUp Scene 1\""));
            // The gallery photo lies in the same folder, so it is left out by its known name and
            // exactly one other PNG must remain.
            var again = Assert.Single(Directory.GetFiles(shelf, "*.png"), f => Path.GetFileName(f) != "look_to_wear.png");
            Assert.Equal(LookRecipeJson.Write(original), LookRecipeJson.Write(LookFile.Read(again).Recipe!));
        });

    private static readonly string[] Options = ["--online", "--ads", "fill=0"];

    /// <summary>Plays a make-over that ends in one photo, and gives that photo with the look it carries.</summary>
    private static (string Photo, LookRecipe Recipe) MakePhoto(string make, string dataDir)
    {
        // Both the making and the wearing run use these options and seed 11, each with its own
        // game object.
        GameScript.AssertPlaysPath(Path.Combine(Here, make), dataDir, Options, new BrideStudioGame(), seed: 11);
        var photo = Assert.Single(Directory.GetFiles(Path.Combine(dataDir, "screenshots"), "*.png"));
        var recipe = LookFile.Read(photo).Recipe;
        Assert.NotNull(recipe);
        return (photo, recipe);
    }

    /// <summary>Plays a wear-again script with its stand-ins filled in.</summary>
    private static void PlayWear(string wearScript, string dataDir, Func<string, string> fillIn)
    {
        var script = Path.Combine(dataDir, "wear.txt");
        // The filled-in script goes into the temporary data folder, leaving the template unchanged
        // for other cases.
        File.WriteAllText(script, fillIn(File.ReadAllText(Path.Combine(Here, wearScript))));
        GameScript.AssertPlaysPath(script, dataDir, Options, new BrideStudioGame(), seed: 11);
    }

    private static void InTwoDataDirs(Action<string, string> test)
    {
        using var first = new TempDataDir();
        using var second = new TempDataDir();
        // Both folders live until the test returns, since the second run may still read the photo
        // in the first.
        test(first, second);
    }
}
