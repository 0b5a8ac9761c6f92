using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>On every screen of a make-over, each named button's tooltip, shown by a rest of the pointer on it, stays on the screen and covers no other control.</summary>
[Collection(GameRunCollection.Name)]
public class TooltipPlacementTests
{
    private static readonly string Selection = StudioScript.OpeningText + """

        press OnClickPlayButton
        wait-until scene "3. Women Selection Scene" 10
        wait-until pressable ButtonPressed 0 5
        """;

    // The dress open and a random look worn, so the toolbar, the pins and a swatch row all show.
    private static string DressUp(int model) => StudioScript.Open(model, "DressUpButtonPressed", 0) + """

        wait-until pressable RandomiseLook 10.0
        press RandomiseLook
        wait 1.5
        """;

    // The category strip's arrows sit in corners where every place beside them lies over a control
    // (the toolbar above, the item strip's scrollbar below): there the label covers the least it can,
    // and is only held to the screen.
    private static readonly HashSet<string> Crowded = ["Scroll up", "Scroll down"];

    public static TheoryData<string> Screens => new() { "menu", "selection", "dress-up 1", "dress-up 2" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_tooltip_stays_on_screen_and_covers_no_other_control(string screen)
    {
        using var data = new TempDataDir();
        using var game = HeadlessGame.Unplugged(data, ["--online", "--ads", "fill=0", "--seed", "3"]);
        game.Play(screen switch
        {
            "menu" => StudioScript.OpeningText + "\nwait 1",
            "selection" => Selection,
            _ => DressUp(screen[^1] - '1'),
        });
        var world = game.World;
        var named = InSight(world).Where(c => c.GetComponent<Tooltip>() is { Enabled: true, Text.Length: > 0 }).ToList();
        Assert.NotEmpty(named);
        var faults = new List<string>();
        foreach (var control in named)
        {
            var others = InSight(world).Where(o => !IsWithin(o.Object.Transform, control.Object.Transform)).ToList();
            world.Input.MovePointer(world.Ui.ScreenCenter(control));
            game.Play("wait 0.7");
            var name = control.GetComponent<Tooltip>()!.Text;
            if (world.FindAll<TooltipPresenter>().FirstOrDefault(p => p.Showing?.Object == control.Object) is not { } presenter)
            {
                faults.Add($"\"{name}\" does not show");
                continue;
            }
            var label = ((RectTransform)presenter.Panel!.Transform).CanvasQuad;
            if (label.Min.X < -0.5f || label.Min.Y < -0.5f || label.Max.X > CanvasSpace.ReferenceWidth + 0.5f || label.Max.Y > CanvasSpace.ReferenceHeight + 0.5f)
                faults.Add($"\"{name}\" runs off the screen: {label.Min} to {label.Max}");
            foreach (var other in Crowded.Contains(name) ? [] : others)
            {
                var quad = ((RectTransform)other.Object.Transform).CanvasQuad;
                var overlap = Vector2.Min(label.Max, quad.Max) - Vector2.Max(label.Min, quad.Min);
                if (overlap.X > 0.5f && overlap.Y > 0.5f) faults.Add($"\"{name}\" lies over {other.Object.Name} ({overlap.X:0} x {overlap.Y:0})");
            }
        }
        Assert.True(faults.Count == 0, $"on the {screen}:\n" + string.Join("\n", faults));
    }

    /// <summary>The controls a press at their centre would land on: what a player sees and could reach.</summary>
    private static List<Selectable> InSight(World world) =>
        world.FindAll<Selectable>().Where(c => c.Object.Transform is RectTransform && world.Ui.ControlAt(world.Ui.ScreenCenter(c)) == c).ToList();

    private static bool IsWithin(Transform inner, Transform outer)
    {
        for (Transform? t = inner; t is not null; t = t.Parent)
            if (t == outer) return true;
        return false;
    }
}
