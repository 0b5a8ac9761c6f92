/*
 * Plays a competition through to the win banner in the real game, then compares two rectangles:
 * the bride's body, projected by the main camera, and the banner's canvas quad. Both are brought
 * to screen pixels with y down before they are compared. The banner must still be showing when the
 * script ends, or there would be nothing to measure.
 */
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>The competition's win banner celebrates the finished look beside her, never over it.</summary>
[Collection(GameRunCollection.Name)]
public class WinBannerFramingTests
{
    [Fact]
    public void The_win_banner_leaves_the_bride_in_view_from_head_to_feet()
    {
        using var data = new TempDataDir();
        using var game = HeadlessGame.Unplugged(data, ["--online", "--ads", "fill=0", "--seed", "3"]);
        game.Play([
            .. StudioScript.Opening, "press OnClickPlayButton", "wait-until scene \"3. Women Selection Scene\" 10",
            "wait-until pressable CompetitionButtonPressed 3.0", "press CompetitionButtonPressed", "wait-until pressable StartButtonPresed 6.0",
            "press StartButtonPresed", "wait-until pressable PopUpClose 10.0", "press PopUpClose", "wait-until pressable ContentPressed 0 3",
            "press ContentPressed 0", "wait-until pressable DressButtonPressed 3 5", "press DressButtonPressed 3",
            "press ContentPressed 1", "wait-until pressable ShirtButtonPressed 1 5", "press ContentPressed 2", "wait-until pressable SkirtButtonPressed 1 5",
            "press BackgroundButtonPressed", "wait-until pressable TickButtonPressed 3.0", "press TickButtonPressed",
            "wait-until pressable SubmitButtonPressed 3.0", "press SubmitButtonPressed", "wait-until active Canvas/UWin 3",
            // She is back in the middle of the view while the banner still shows.
            "wait 1.2", "expect active Canvas/UWin"]);

        // Both in screen pixels, y down: the camera's from the top edge, the canvas's from the bottom.
        var script = game.World.FindAll<DressUpScript>().Single();
        var camera = Camera.Main(game.World)!;
        var body = script.body.GetComponent<SpriteRenderer>()!.Bounds;
        // With y down, the bounds' minimum is her lower left corner and the maximum her upper
        // right, so feet.X is her left edge, head.X her right, and feet.Y is greater than head.Y.
        var (feet, head) = (camera.WorldToScreenPoint(body.Min), camera.WorldToScreenPoint(body.Max));
        var banner = ((RectTransform)script.uwin!.Transform).CanvasQuad;
        var height = camera.PixelSize.Y;
        var scale = height / 720f;
        // The canvas counts y upwards, so its Max.Y becomes the top. At a height of 720 the scale
        // is 1, and a banner from y 400 to 600 gets top 120 and bottom 320.
        var (left, right, top, bottom) = (banner.Min.X * scale, banner.Max.X * scale, height - banner.Max.Y * scale, height - banner.Min.Y * scale);

        // Being clear on one side is enough: a banner ending at x 500 passes beside a body
        // starting at 520, whatever their heights. Edges that just touch count as apart.
        var apart = right <= feet.X || left >= head.X || bottom <= head.Y || top >= feet.Y;
        Assert.True(apart, $"the banner ({left:0}..{right:0} x {top:0}..{bottom:0}) covers her ({feet.X:0}..{head.X:0} x {head.Y:0}..{feet.Y:0})");
    }
}
