using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>A locked item's button, its lock object (named by the lock's stored-settings key) and the line its offer shows.</summary>
public sealed record DressUpLock(SceneObject Lock, SceneObject Item, string OfferText);

/// <summary>
/// The horizontal item strip at the bottom: a scroll view whose viewport holds one panel of item
/// buttons per category (in category order, all hidden), the scrollbar the intro sweep drives, the
/// scrollbar the arrows watch, and the right and left arrows. It starts 254 units down.
/// </summary>
internal static class ItemStripBuilder
{
    // Raised, its lower edge stays clear of the banner strip at the bottom of the screen; lowered, it is just out of sight.
    public static readonly Vector2 RaisedPlace = new(-30, -183);

    /// <summary>The operation of the strip's arrows: argument 0 scrolls an item left, 1 an item right.</summary>
    public const string ScrollItems = "ScrollItems";
    private static readonly Vector2 StripSize = new(880, 150);

    /// <summary>The raised strip's top edge, in canvas units above the screen's centre.</summary>
    public static float RaisedTop => RaisedPlace.Y + StripSize.Y / 2;
    private const float Slot = 112;
    private const float Gap = 14;
    private const float Margin = 10;
    // Exactly six items and the panel's margins: more scroll one item a step, and every place the
    // strip rests on (either end, each step between) shows items whole, never a sliver of the next.
    private static readonly Vector2 ViewSize = new(Margin * 2 + 6 * Slot + 5 * Gap, 128);
    private static readonly Color LockedTint = new(0.7f, 0.7f, 0.7f);

    public static List<DressUpLock> Build(SceneKit kit, Transform canvas, DressUpScript script, DressUpContent content, ModelData model)
    {
        var strip = kit.Image(canvas, "ItemStrip", RaisedPlace - new Vector2(0, StripLayout.ItemSlide), "ui/strip_horizontal", StripSize).Object;
        var scrollView = kit.Rect(strip.Transform, "ScrollView", new Vector2(0, 5), ViewSize);
        var viewport = UiPieces.Catcher(kit, scrollView.Transform, "Viewport", Vector2.Zero, ViewSize).Object;
        // The slots are rounded squares; the arrows move through the open panel's items.
        viewport.AddComponent(new FocusGroup { RingRoundness = 0.35f });
        var intro = UiPieces.Scrollbar(kit, scrollView.Transform, "IntroScrollbar", new Vector2(0, -ViewSize.Y / 2), new Vector2(ViewSize.X, 6), Orientation.Horizontal);
        var watched = UiPieces.Scrollbar(kit, scrollView.Transform, "Scrollbar", new Vector2(0, -ViewSize.Y / 2 - 3), new Vector2(ViewSize.X - 60, 5), Orientation.Horizontal);
        var scroll = scrollView.AddComponent(new ScrollRect
        {
            Viewport = (RectTransform)viewport.Transform,
            Horizontal = false,
            Vertical = false,
            HorizontalScrollbar = watched,
            WheelStep = Slot + Gap,
            RestsOnSteps = true,
        });
        // The intro bar only drives the content; the watched bar follows it and tells the arrows.
        intro.Bind(null, nameof(ScrollRect.HorizontalNormalizedPosition), () => scroll.HorizontalNormalizedPosition = intro.Value);
        intro.Object.SetActive(false);
        watched.Bind(script, nameof(DressUpScript.OnScrollValueChangedForOption), script.OnScrollValueChangedForOption);
        UiPieces.Arrow(kit, strip.Transform, "ArrowRight", new Vector2(StripSize.X / 2 - 22, 5), "ui/arrow_right", 40, scroll, ScrollItems, 1, "Scroll right", TooltipSide.Above);
        UiPieces.Arrow(kit, strip.Transform, "ArrowLeft", new Vector2(-StripSize.X / 2 + 22, 5), "ui/arrow_left", 40, scroll, ScrollItems, 0, "Scroll left", TooltipSide.Above);

        var locks = new List<DressUpLock>();
        foreach (var category in content.Categories)
            Panel(kit, viewport.Transform, script, category, content, model, locks);
        script.dressUpScrollObject = strip;
        script.itemSlot = PictureCatalog.Get("ui/item_slot", kit.World.Log);
        script.chosenItemSlot = PictureCatalog.Get("ui/item_slot_selected", kit.World.Log);
        script.restingTint = UiPieces.Resting;
        return locks;
    }

    private static void Panel(SceneKit kit, Transform viewport, DressUpScript script, CategoryData category,
        DressUpContent content, ModelData model, List<DressUpLock> locks)
    {
        var items = Buttons(category, content);
        var width = Margin * 2 + items.Count * Slot + Math.Max(0, items.Count - 1) * Gap;
        // A narrow panel sits in the middle; a wide one starts at the viewport's left edge and scrolls.
        var left = width >= ViewSize.X ? -ViewSize.X / 2 : -width / 2;
        var panel = kit.Rect(viewport, category.Panel, new Vector2(left, 0), new Vector2(width, ViewSize.Y), new Vector2(0, 0.5f));
        if (category.Tag is { } tag) panel.Tag = tag;
        foreach (var (item, n) in items.Select((item, n) => (item, n)))
        {
            var at = new Vector2(Margin + Slot / 2 + n * (Slot + Gap), 0);
            var button = ItemButton(kit, panel.Transform, script, category, item, n, at, model);
            if (item.Lock is { } key) locks.Add(Lock(kit, button, key, item.Offer));
        }
        panel.SetActive(false);
    }

    /// <summary>The buttons of a panel: the category's items, or the backgrounds with their own pictures as thumbnails.</summary>
    private static IReadOnlyList<ItemData> Buttons(CategoryData category, DressUpContent content) =>
        category.Handler is null ? Array.Empty<ItemData>()
        : category.Handler == nameof(DressUpScript.BackgroundButtonPressed)
            ? content.Backgrounds.Items
            : category.Items;

    private static SceneObject ItemButton(SceneKit kit, Transform panel, DressUpScript script, CategoryData category, ItemData item, int n,
        Vector2 at, ModelData model)
    {
        var handler = ItemHandlers.Get(category.Handler!)!;
        var name = item.ModelHair ? category.Id + "_model" : $"{category.Id}_{n + 1}";
        var size = new Vector2(Slot, Slot);
        SceneObject? self = null;
        var button = handler.Look == ItemLook.Background
            ? kit.Button(panel, name, at, "ui/item_slot", script, handler.Operation, script.BackgroundButtonPressed, size)
            : kit.Button(panel, name, at, "ui/item_slot", script, handler.Operation, n, () =>
            {
                if (self is not null && script.IsOpenItem(self)) handler.Press(script, n);
            }, size);
        self = button.Object;
        button.DisabledColor = UiPieces.Resting;
        button.Interactable = false;
        // The thumbnail is a second picture on the button itself: a child would count as a lock object.
        var thumb = item.ModelHair ? model.HairThumb : item.Thumb!;
        button.Object.AddComponent(new Image { Sprite = PictureCatalog.Get(thumb, kit.World.Log), PreserveAspect = true, RaycastTarget = false });
        UiPieces.Pulsing(button.Object, enabled: false, amount: 0.04f);
        return button.Object;
    }

    /// <summary>
    /// The lock object: the item's only child, drawing nothing itself but the lock badge. The rewarded
    /// offer added to the scene puts its button inside it, over the whole item, and takes the badge
    /// along, so that hiding the offer takes the lock's look off the item.
    /// </summary>
    private static DressUpLock Lock(SceneKit kit, SceneObject button, string key, string offer)
    {
        var unlocked = kit.World.Settings.GetInt(key, 0) == 1;
        var cover = kit.Rect(button.Transform, key, Vector2.Zero, new Vector2(Slot, Slot));
        kit.Image(cover.Transform, "Badge", new Vector2(Slot / 2 - 20, Slot / 2 - 20), "ui/lock_badge", new Vector2(42, 42), raycast: false);
        cover.SetActive(!unlocked);
        if (!unlocked) button.RequireComponent<Image>().Color = LockedTint;
        return new DressUpLock(cover, button, offer);
    }
}
