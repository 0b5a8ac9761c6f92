using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Studio;

/// <summary>
/// Adds the studio tools to a built dress-up scene: the dice, undo and redo buttons at the top, a
/// row of colour swatches over the right end of the item strip, and a pin on each category button
/// that has items to choose.
/// </summary>
public static class StudioBuilder
{
    // Top left, beside the category strip and clear of the bride in every framing.
    private static readonly Vector2 ToolbarPlace = new(-330, 312);
    private static readonly Vector2 ToolbarSize = new(282, 92);
    private const float ToolButtonSize = 76;
    private const float ToolPitch = 86;

    // Over the right end of the raised item strip, against the group buttons: beside the bride in every framing.
    private static readonly Vector2 RowPlace = new(355, -70);
    private const float SwatchSize = 50;
    private const float SwatchPitch = 56;
    private const float RowHeight = 70;

    private static readonly Vector2 PinOffset = new(36, 36);
    private const float PinSize = 40;

    /// <summary>The pictures the tools draw, for the loading screen to have ready.</summary>
    public static readonly IReadOnlyList<string> Pictures = new[]
    {
        "ui/dice", "ui/undo", "ui/redo", "ui/pin", "ui/pin_on",
        "ui/swatch", "ui/swatch_half", "ui/swatch_rim", "ui/swatch_selected",
    };

    public static StudioScript Add(SceneObject canvas, IDressUpStudio dressUp, ColourwayBook book)
    {
        var world = canvas.World;
        var kit = new SceneKit(world);
        var holder = world.CreateObject("Studio");
        var script = holder.AddComponent(new StudioScript { dressUp = dressUp, book = book });
        var toolbar = Toolbar(kit, canvas.Transform, script);
        var row = SwatchRow(kit, canvas.Transform, script, book);
        var pins = Pins(kit, script, dressUp);
        script.Controls = new StudioControls(toolbar.Panel, toolbar.Dice, toolbar.Undo, toolbar.Redo, row.Row, row.Swatches, row.Chosen, pins);
        // Right after the item strip: drawn with the strips, under the pop-ups and panels built after
        // them, and in Tab order after both strips, among the screen's other controls.
        var strip = dressUp.ItemStrip.Transform;
        row.Row.Transform.SetSiblingIndex(strip.SiblingIndex + 1);
        toolbar.Panel.Transform.SetSiblingIndex(strip.SiblingIndex + 1);
        // The settings panel hides the scene's controls while it is open; the toolbar goes with them.
        EnableDisableItems.instance?.buttons.Add(toolbar.Panel);
        return script;
    }

    private static (SceneObject Panel, Button Dice, Button Undo, Button Redo) Toolbar(SceneKit kit, Transform canvas, StudioScript script)
    {
        var panel = kit.Image(canvas, "StudioTools", ToolbarPlace, "ui/strip_horizontal", ToolbarSize).Object;
        Button Tool(string name, int n, string glyph, string operation, Action invoke, string hint)
        {
            var button = Widgets.RoundButton(kit, panel.Transform, name, new Vector2((n - 1) * ToolPitch, 2), glyph, script, operation, invoke, ToolButtonSize);
            Hints.Name(button.Object, hint);
            return button;
        }
        var dice = Tool("RandomiseButton", 0, "ui/dice", nameof(StudioScript.RandomiseLook), script.RandomiseLook, "A random look (R)");
        var undo = Tool("UndoButton", 1, "ui/undo", nameof(StudioScript.Undo), script.Undo, "Undo (Ctrl+Z)");
        var redo = Tool("RedoButton", 2, "ui/redo", nameof(StudioScript.Redo), script.Redo, "Redo (Ctrl+Y)");
        return (panel, dice, undo, redo);
    }

    private static (SceneObject Row, List<Swatch> Swatches, Image Chosen) SwatchRow(SceneKit kit, Transform canvas, StudioScript script, ColourwayBook book)
    {
        var count = Math.Max(1, book.MostColourways);
        var row = kit.Image(canvas, "Swatches", RowPlace, "ui/strip_horizontal", new Vector2(count * SwatchPitch + 26, RowHeight)).Object;
        // A strip like the item strip: one Tab stop, the arrows kept among its swatches.
        row.AddComponent(new FocusGroup());
        var swatches = new List<Swatch>();
        for (var n = 0; n < count; n++)
        {
            var index = n;
            var at = new Vector2((n - (count - 1) / 2f) * SwatchPitch, 1);
            var button = kit.Button(row.Transform, $"Swatch_{n}", at, "ui/swatch", script, nameof(StudioScript.ColourPressed), n,
                () => script.ColourPressed(index), new Vector2(SwatchSize, SwatchSize));
            button.Transition = SelectionTransition.None;
            var half = kit.Image(button.Object.Transform, "Second", Vector2.Zero, "ui/swatch_half", new Vector2(SwatchSize, SwatchSize), raycast: false);
            kit.Image(button.Object.Transform, "Rim", Vector2.Zero, "ui/swatch_rim", new Vector2(SwatchSize, SwatchSize), raycast: false);
            // Named after the worn item's colourway while the row shows it.
            Hints.Name(button.Object, n == 0 ? "Own colours" : $"Colourway {n}", TooltipSide.Above);
            swatches.Add(new Swatch(button, button.Object.RequireComponent<Image>(), half, button.Object.RequireComponent<Tooltip>()));
        }
        // Last, so it draws over the swatch it rings.
        var chosen = kit.Image(row.Transform, "Chosen", Vector2.Zero, "ui/swatch_selected", new Vector2(SwatchSize * 1.3f, SwatchSize * 1.3f), raycast: false);
        row.SetActive(false);
        return (row, swatches, chosen);
    }

    private static Dictionary<int, Pin> Pins(SceneKit kit, StudioScript script, IDressUpStudio dressUp)
    {
        var pins = new Dictionary<int, Pin>();
        for (var c = 0; c < dressUp.StudioCategories.Count; c++)
        {
            if (dressUp.StudioCategories[c].Part == LookPart.Activity) continue;
            var category = c;
            var categoryButton = dressUp.CategoryButton(c);
            var button = kit.Button(categoryButton.Transform, "Pin", PinOffset, "ui/pin", script, nameof(StudioScript.PinCategory), c,
                () => script.PinCategory(category), new Vector2(PinSize, PinSize));
            // Keys pin the open category (P): as a stop of the category strip's arrows it would sit between its buttons.
            button.TakesKeyboardFocus = false;
            Hints.Name(button.Object, "Pin this choice (P)", TooltipSide.Right);
            pins[c] = new Pin(button, button.Object.RequireComponent<Image>());
        }
        return pins;
    }

}

/// <summary>One swatch: its button, the disc tinted with the colourway's colour, the half tinted with its second colour, and its name.</summary>
public sealed record Swatch(Button Button, Image Disc, Image Second, Tooltip Name);

/// <summary>A category's pin: its button and its picture.</summary>
public sealed record Pin(Button Button, Image Picture);

/// <summary>The studio's controls, as the builder made them.</summary>
public sealed record StudioControls(
    SceneObject Toolbar, Button Dice, Button Undo, Button Redo,
    SceneObject Row, IReadOnlyList<Swatch> Swatches, Image Chosen, Dictionary<int, Pin> Pins);
