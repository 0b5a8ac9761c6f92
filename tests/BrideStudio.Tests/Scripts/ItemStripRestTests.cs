using System.Globalization;
using BrideStudio.Game;
using BrideStudio.Game.DressUp;
using BrideStudio.Hosting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>A strip of more items than fit, scrolled as a player scrolls it: wherever it rests, each item shows whole or not at all.</summary>
[Collection(GameRunCollection.Name)]
public class ItemStripRestTests
{
    private const int Lips = 15;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Scrolled_to_its_end_and_back_a_long_strip_shows_no_sliver_of_an_item(int bride)
    {
        var data = GameScript.NewDataDir();
        try
        {
            var options = CommandLine.Parse(["--headless", "--data-dir", data, "--online", "--ads", "fill=0", "--seed", "3"]);
            using var session = GameSession.Create(options, new BrideStudioGame(), _ => null);
            var runner = new AutomationRunner(session.Driver, (_, _, _) => false, TextWriter.Null);
            void Run(params string[] steps) => runner.Run(ScriptParser.Parse(steps));
            Run("wait-until scene \"1. Main Menu Scene\"", "wait 0.1", "press Accept", "press PrivacyPolicyPopUpButtonPressed",
                "wait-until pressable OnClickPlayButton 5.0", "press OnClickPlayButton", "wait-until scene \"3. Women Selection Scene\" 10",
                $"wait-until pressable ButtonPressed {bride} 5", $"press ButtonPressed {bride}", $"wait-until scene \"4.DressUp Scene {bride + 1}\" 12",
                "wait-until pressable PopUpClose 10.0", "wait 1", "press PopUpClose", "wait-until pressable ContentPressed 0 5.0");
            var world = session.World;
            var strip = world.FindPath("Canvas/ItemStrip")!;
            var viewport = (RectTransform)StripLayout.Viewport(strip).Transform;
            var centre = world.Ui.CanvasToScreen(viewport.CanvasCenter);
            var wheel = string.Create(CultureInfo.InvariantCulture, $"wheel {centre.X:0} {centre.Y:0}");
            // The seven lipsticks, their category brought into the category strip's view by its arrow.
            const int category = Lips;
            var items = StripLayout.Panel(strip, category).Transform.Children.Select(c => c.Owner.RequireComponent<Button>()).ToList();
            Assert.Equal(7, items.Count);
            Run("press MakeUpButtonPressed", "wait-until pressable ContentPressed 9 3", "press ScrollCategories 1", "press ScrollCategories 1",
                "press ScrollCategories 1", "wait 0.3", $"wait-until pressable ContentPressed {category} 3", $"press ContentPressed {category}",
                "wait-until pressable LipButtonPressed 0 5", "wait 0.5");
            {
                AssertWhole(viewport, items, $"category {category} opened");
                for (var notch = 0; notch < items.Count; notch++)
                {
                    Run($"{wheel} -1", "wait 0.2");
                    AssertWhole(viewport, items, $"category {category} after {notch + 1} notches towards the end");
                }
                Run($"{wheel} 1", "wait 0.2");
                AssertWhole(viewport, items, $"category {category} a notch back");
                // The keyboard's focus brings an item into view: from either end the strip still rests on whole items.
                foreach (var item in new[] { items[0], items[^1], items[1] })
                {
                    world.Ui.FocusByKeyboard(item);
                    Run("wait 0.2");
                    AssertWhole(viewport, items, $"category {category} with {item.Object.Name} focused");
                    Assert.True(Inside(viewport, item), $"{item.Object.Name} focused but out of view");
                }
            }
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static void AssertWhole(RectTransform viewport, List<Button> items, string when)
    {
        var view = viewport.CanvasQuad;
        foreach (var item in items)
        {
            var quad = ((RectTransform)item.Object.Transform).CanvasQuad;
            var outside = quad.Max.X <= view.Min.X + 0.5f || quad.Min.X >= view.Max.X - 0.5f;
            Assert.True(Inside(viewport, item) || outside, $"{when}: a sliver of {item.Object.Name} shows ({quad.Min.X:0} to {quad.Max.X:0} in a view {view.Min.X:0} to {view.Max.X:0})");
        }
    }

    private static bool Inside(RectTransform viewport, Button item)
    {
        var view = viewport.CanvasQuad;
        var quad = ((RectTransform)item.Object.Transform).CanvasQuad;
        return quad.Min.X >= view.Min.X - 0.5f && quad.Max.X <= view.Max.X + 0.5f;
    }
}
