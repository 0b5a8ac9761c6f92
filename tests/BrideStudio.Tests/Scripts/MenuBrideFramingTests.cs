/*
 * Plays from the opening to the main menu and on to the selection scene, measuring each bride's
 * frame where she stands. Check compares a frame with the lower edge of what is above it and with
 * the top of the banner's strip, while the selection also tests each name plate against the frame
 * and the strip. Findings gather in one list that is asserted empty at the end, so a single run
 * reports every misplaced bride.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Hosting;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>The brides of the main menu and of the selection stand whole, clear of the bars and plates around them and of the banner's strip.</summary>
[Collection(GameRunCollection.Name)]
public class MenuBrideFramingTests
{
    // Canvas units, y up from the bottom edge.
    private const float CanvasTop = 720, BannerTop = ShellKit.BannerReserve;

    [Fact]
    public void Each_bride_of_the_menus_stands_whole_between_what_is_above_her_and_the_banner_strip()
    {
        using var data = new TempDataDir();
        using var game = HeadlessGame.Unplugged(data, ["--online", "--ads", "fill=0", "--seed", "3"]);
        var session = game.Session;
        var problems = new List<string>();

        game.Play([.. StudioScript.Opening, "wait 2"]);
        Check("menu bride", Rect(session, "Canvas/Bride/Figure"), below: Rect(session, "Canvas/TopBar"), problems);

        // The figures are measured straight after this call, so it waits for the new scene and
        // then for a selection button to be pressable.
        game.Play(["press OnClickPlayButton", "wait-until scene \"3. Women Selection Scene\" 10", "wait-until pressable ButtonPressed 1 5"]);
        foreach (var n in new[] { 1, 2 })
        {
            var figure = Rect(session, $"Canvas/Slot{n}/Bride{n}/Figure");
            var plate = Rect(session, $"Canvas/Slot{n}/NamePlate");
            Check($"selection bride {n}", figure, below: Rect(session, "Canvas/Heading"), problems);
            // The plate must end below her frame. With a plate top at 130 and a frame bottom at
            // 128, 130 exceeds 128.5 and the message says 2.
            if (plate.CanvasQuad.Max.Y > figure.CanvasQuad.Min.Y + 0.5f)
                problems.Add($"selection bride {n}: her name plate reaches {plate.CanvasQuad.Max.Y - figure.CanvasQuad.Min.Y:0.#} up her frame");
            if (plate.CanvasQuad.Min.Y < BannerTop) problems.Add($"selection bride {n}: her name plate lies in the banner's strip");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Her body's frame holds every layer she is drawn with, head to shadow.
    private static void Check(string who, RectTransform figure, RectTransform below, List<string> problems)
    {
        var frame = figure.CanvasQuad;
        // With y pointing up, the lower edge of the bar is its Min.Y. A bar from 650 to 720 gives
        // a ceiling of 650: a frame top of 650.4 passes, and 653 is reported as 3 above. CanvasTop
        // caps the ceiling should the bar lie higher than the canvas.
        var ceiling = MathF.Min(CanvasTop, below.CanvasQuad.Min.Y);
        if (frame.Max.Y > ceiling + 0.5f) problems.Add($"{who}: her frame's top is {frame.Max.Y - ceiling:0.#} above what is over her");
        if (frame.Min.Y < BannerTop - 0.5f) problems.Add($"{who}: her frame reaches {BannerTop - frame.Min.Y:0.#} into the banner's strip");
    }

    /// <summary>
    /// A path that is not in the current scene throws with its name, so a renamed object doesn't
    /// pass unmeasured.
    /// </summary>
    private static RectTransform Rect(GameSession session, string path) =>
        (RectTransform)(session.World.FindPath(path) ?? throw new InvalidOperationException(path + " not found")).Transform;
}
