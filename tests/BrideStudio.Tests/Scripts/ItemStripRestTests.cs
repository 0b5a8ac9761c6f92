/*
 * Opens the lipstick strip for each bride, then moves it by wheel notches and by keyboard focus,
 * measuring after each move where the seven items lie against the strip's viewport. The game stays
 * open between script steps, so the positions are read from the live world. AssertWhole holds the
 * rule for the strip at rest, every item either fully in view or fully out, and Inside supplies
 * its first half.
 */
using System.Globalization;
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>A strip of more items than fit, scrolled as a player scrolls it: wherever it rests, each item shows whole or not at all.</summary>
[Collection(GameRunCollection.Name)]
public class ItemStripRestTests
{
    /// <summary>
    /// Category index, used both as the argument of ContentPressed and to find the category's panel
    /// in the strip.
    /// </summary>
    private const int Lips = 15;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Scrolled_to_its_end_and_back_a_long_strip_shows_no_sliver_of_an_item(int bride)
    {
        using var data = new TempDataDir();
        using var game = HeadlessGame.Unplugged(data, ["--online", "--ads", "fill=0", "--seed", "3"]);
        // The seven lipsticks, their category brought into the category strip's view by its arrow.
        const int category = Lips;
        // The raw string begins with an empty line, which puts a line break between the text from
        // Enter and the first press.
        game.Play(StudioScript.Enter(bride) + $"""

            press MakeUpButtonPressed
            wait-until pressable ContentPressed 9 3
            press ScrollCategories 1
            press ScrollCategories 1
            press ScrollCategories 1
            wait 0.3
            wait-until pressable ContentPressed {category} 3
            press ContentPressed {category}
            wait-until pressable LipButtonPressed 0 5
            wait 0.5
            """);
        var world = game.World;
        var strip = world.FindPath("Canvas/ItemStrip")!;
        var viewport = (RectTransform)StripLayout.Viewport(strip).Transform;
        var items = StripLayout.Panel(strip, category).Transform.Children.Select(c => c.Owner.RequireComponent<Button>()).ToList();
        Assert.Equal(7, items.Count);
        // The wheel step takes a screen position, so the viewport's centre is converted from
        // canvas units; the wheel then turns over the strip itself.
        var centre = world.Ui.CanvasToScreen(viewport.CanvasCenter);
        var wheel = string.Create(CultureInfo.InvariantCulture, $"wheel {centre.X:0} {centre.Y:0}");

        AssertWhole(viewport, items, "opened");
        // One notch for each item, with a check after every one, so a bad resting place midway is
        // caught as well as one at the end. The 0.2 wait lets the strip move before it is
        // measured.
        for (var notch = 0; notch < items.Count; notch++)
        {
            game.Play($"{wheel} -1\nwait 0.2");
            AssertWhole(viewport, items, $"after {notch + 1} notches towards the end");
        }
        game.Play($"{wheel} 1\nwait 0.2");
        AssertWhole(viewport, items, "a notch back");
        // The keyboard's focus brings an item into view: from either end the strip still rests on whole items.
        foreach (var item in new[] { items[0], items[^1], items[1] })
        {
            world.Ui.FocusByKeyboard(item);
            game.Play("wait 0.2");
            AssertWhole(viewport, items, $"with {item.Object.Name} focused");
            // AssertWhole also accepts an item that is wholly out of view, so the focused one
            // needs this check of its own.
            Assert.True(Inside(viewport, item), $"{item.Object.Name} focused but out of view");
        }
    }

    private static void AssertWhole(RectTransform viewport, List<Button> items, string when)
    {
        var view = viewport.CanvasQuad;
        foreach (var item in items)
        {
            var quad = ((RectTransform)item.Object.Transform).CanvasQuad;
            // Half a canvas unit of overlap is forgiven. In a view from 100 to 500, an item from
            // 40 to 100.4 counts as outside, while one from 40 to 130 is neither outside nor
            // inside and fails.
            var outside = quad.Max.X <= view.Min.X + 0.5f || quad.Min.X >= view.Max.X - 0.5f;
            Assert.True(Inside(viewport, item) || outside, $"{when}: a sliver of {item.Object.Name} shows ({quad.Min.X:0} to {quad.Max.X:0} in a view {view.Min.X:0} to {view.Max.X:0})");
        }
    }

    /// <summary>
    /// Compares the horizontal extent only, with the same half-unit slack: in a view from 100 to
    /// 500, an item starting at 99.6 is still inside.
    /// </summary>
    private static bool Inside(RectTransform viewport, Button item)
    {
        var view = viewport.CanvasQuad;
        var quad = ((RectTransform)item.Object.Transform).CanvasQuad;
        return quad.Min.X >= view.Min.X - 0.5f && quad.Max.X <= view.Max.X + 0.5f;
    }
}
