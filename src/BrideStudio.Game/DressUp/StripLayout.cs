using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// The children, by index, that the dress-up controller expects of its two strips. Each strip's
/// child 0 is a scroll view whose child 0 is the viewport; children 1 and 2 of a strip are its two
/// arrow indicators. The category strip's viewport holds the content of category buttons; the item
/// strip's viewport holds one panel per category.
/// </summary>
public static class StripLayout
{
    /// <summary>How far the category strip slides between its hidden and shown places.</summary>
    public const float CategorySlide = 320;

    /// <summary>How far the item strip slides between down and up.</summary>
    public const float ItemSlide = 254;

    public const int FirstArrow = 1;
    public const int SecondArrow = 2;

    /// <summary>Scroll view children: the category strip's vertical bar, and the item strip's two bars.</summary>
    public const int CategoryScrollbar = 2;
    public const int ItemIntroScrollbar = 1;
    public const int ItemWatchedScrollbar = 2;

    public static SceneObject ScrollView(SceneObject strip) => strip.Transform.GetChild(0).Owner;

    public static ScrollRect ScrollRect(SceneObject strip) => ScrollView(strip).RequireComponent<ScrollRect>();

    public static SceneObject Viewport(SceneObject strip) => ScrollView(strip).Transform.GetChild(0).Owner;

    public static Scrollbar Scrollbar(SceneObject strip, int child) =>
        ScrollView(strip).Transform.GetChild(child).Owner.RequireComponent<Scrollbar>();

    public static SceneObject Arrow(SceneObject strip, int child) => strip.Transform.GetChild(child).Owner;

    /// <summary>The category strip's content: its children are the category buttons, in category order.</summary>
    public static SceneObject CategoryContent(SceneObject strip) => Viewport(strip).Transform.GetChild(0).Owner;

    /// <summary>The item strip's panel of category <paramref name="index"/>.</summary>
    public static SceneObject Panel(SceneObject strip, int index) => Viewport(strip).Transform.GetChild(index).Owner;

    /// <summary>Shows the arrows only where the strip's content reaches past its viewport: arrows with nothing to scroll mislead.</summary>
    public static void ShowArrows(SceneObject strip, bool shown)
    {
        var visible = shown && HasMoreToSee(ScrollRect(strip));
        Arrow(strip, FirstArrow).SetActive(visible);
        Arrow(strip, SecondArrow).SetActive(visible);
    }

    /// <summary>Whether the strip's content reaches past its viewport.</summary>
    public static bool HasMoreToSee(SceneObject strip) => HasMoreToSee(ScrollRect(strip));

    private static bool HasMoreToSee(ScrollRect scroll) =>
        scroll is { Content: { } content, Viewport: { } viewport }
        && (content.Size.X > viewport.Size.X + 0.5f || content.Size.Y > viewport.Size.Y + 0.5f);
}
