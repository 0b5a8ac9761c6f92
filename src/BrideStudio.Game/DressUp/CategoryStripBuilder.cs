using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// The vertical category strip at the left: a scroll view (viewport, content of category buttons,
/// a spare child and the vertical scrollbar) and its up and down arrows. It starts 320 units left
/// of where it shows; each group's buttons take the same places, as only one group shows at a time.
/// </summary>
internal static class CategoryStripBuilder
{
    public static readonly Vector2 ShownPlace = new(-555, 75);

    /// <summary>The operation of the strip's arrows: argument 0 scrolls a row up, 1 a row down.</summary>
    public const string ScrollCategories = "ScrollCategories";
    private static readonly Vector2 StripSize = new(150, 560);
    private const float ButtonSize = 104;
    private const float Pitch = 115;
    // Whole rows: with the content whole rows too, the scroll's reach is whole rows, so the strip
    // rests at its top and bottom with no button cut at either edge.
    private static readonly Vector2 ViewSize = new(130, 4 * Pitch);

    /// <summary>Builds the strip; returns the category buttons of each group, by group id.</summary>
    public static Dictionary<string, List<SceneObject>> Build(SceneKit kit, Transform canvas, DressUpScript script, DressUpContent content)
    {
        var start = ShownPlace - new Vector2(StripLayout.CategorySlide, 0);
        var strip = kit.Image(canvas, "CategoryStrip", start, "ui/strip_vertical", StripSize).Object;
        var scrollView = kit.Rect(strip.Transform, "ScrollView", Vector2.Zero, ViewSize);
        var viewport = UiPieces.Catcher(kit, scrollView.Transform, "Viewport", Vector2.Zero, ViewSize).Object;
        viewport.AddComponent(new FocusGroup());
        var rows = content.Groups.Max(g => content.Categories.Count(c => c.Group == g.Id));
        var contentRect = kit.Rect(viewport.Transform, "Content", new Vector2(0, ViewSize.Y / 2), new Vector2(ViewSize.X, rows * Pitch), new Vector2(0.5f, 1));
        kit.Rect(scrollView.Transform, "Spare", Vector2.Zero, Vector2.Zero);
        var bar = UiPieces.Scrollbar(kit, scrollView.Transform, "Scrollbar", new Vector2(ViewSize.X / 2 + 2, 0), new Vector2(8, ViewSize.Y - 20), Orientation.Vertical);
        bar.Interactable = false;
        var scroll = scrollView.AddComponent(new ScrollRect
        {
            Content = (RectTransform)contentRect.Transform,
            Viewport = (RectTransform)viewport.Transform,
            Horizontal = false,
            Vertical = false,
            VerticalScrollbar = bar,
            WheelStep = Pitch,
        });
        bar.Value = 1;
        bar.Bind(script, nameof(DressUpScript.OnScrollValueChanged), script.OnScrollValueChanged);
        UiPieces.Arrow(kit, strip.Transform, "ArrowUp", new Vector2(0, StripSize.Y / 2 - 12), "ui/arrow_up", 46, scroll, ScrollCategories, 0, "Scroll up", TooltipSide.Right);
        UiPieces.Arrow(kit, strip.Transform, "ArrowDown", new Vector2(0, -StripSize.Y / 2 + 12), "ui/arrow_down", 46, scroll, ScrollCategories, 1, "Scroll down", TooltipSide.Right);

        var groups = content.Groups.ToDictionary(g => g.Id, _ => new List<SceneObject>());
        foreach (var (category, index) in content.Categories.Select((c, i) => (c, i)))
        {
            var row = groups[category.Group].Count;
            var button = CategoryButton(kit, contentRect.Transform, script, category, index, new Vector2(0, -(row + 0.5f) * Pitch));
            groups[category.Group].Add(button);
            Hints.Name(button, category.Name, TooltipSide.Right);
        }
        script.selectionScrollObject = strip;
        return groups;
    }

    private static SceneObject CategoryButton(SceneKit kit, Transform parent, DressUpScript script, CategoryData category, int index, Vector2 at)
    {
        var button = kit.Button(parent, category.Id, at, category.Icon, script, nameof(DressUpScript.ContentPressed), index,
            () => script.ContentPressed(index), new Vector2(ButtonSize, ButtonSize));
        button.DisabledColor = UiPieces.Resting;
        button.Interactable = false;
        UiPieces.Pulsing(button.Object, enabled: false, amount: 0.05f);
        return button.Object;
    }
}
