
/*
 * Plays a make-over for each bride up to the photo, using BlinkAtPhotoGame in place of the plain
 * game, and then asks that game what the photo contained. The script is built in code because its
 * beginning depends on the bride; it is saved in the test's data folder and run by
 * GameScript.AssertPlaysPath.
 */
namespace BrideStudio.Tests.Scripts;

/// <summary>The photo of a make-over, taken through the executable's host with her blink forced at the press.</summary>
[Collection(GameRunCollection.Name)]
public sealed class PhotoEyesScriptTests : IDisposable
{
    private readonly TempDataDir _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_blink_at_the_press_never_closes_her_eyes_in_the_photo(int bride)
    {
        // Kept in a variable because its Photos are read after the run has finished.
        var game = new BlinkAtPhotoGame();
        var script = Path.Combine(_data, "photo_blink.txt");
        File.WriteAllText(script, StudioScript.Enter(bride) + """

            press ContentPressed 0
            wait-until pressable DressButtonPressed 1 5
            press DressButtonPressed 1
            wait-until pressable ContentPressed 3 3
            press ContentPressed 3
            wait-until pressable HairButtonPressed 2 5
            press HairButtonPressed 2
            press MakeUpButtonPressed
            wait-until pressable ContentPressed 11 3
            press ContentPressed 11
            wait-until pressable BlushButtonPressed 2 5
            press BlushButtonPressed 2
            press BackgroundButtonPressed
            wait-until pressable TickButtonPressed 5.0
            press TickButtonPressed
            wait-until pressable TakeScreenShot 5.0
            press TakeScreenShot
            wait-until pressable FinalButtonPressed 0 5
            """);

        // A step that fails stops the test here with the log's end, before the photo is looked at.
        GameScript.AssertPlaysPath(script, _data, ["--online", "--ads", "fill=0"], game);

        var photo = Assert.Single(game.Photos);
        Assert.True(photo.EyesDrawn, "her open eyes are in the photo");
        // Checked apart from the eyes, because lids drawn over open eyes would satisfy the line
        // above.
        Assert.False(photo.LidsDrawn, "the closed lids of the forced blink are in the photo");
    }
}
