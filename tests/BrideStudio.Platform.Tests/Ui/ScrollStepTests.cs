using System.Numerics;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

/// <summary>A strip that rests on whole steps: the wheel, an arrow's step and the keyboard's focus leave it only on them.</summary>
public class ScrollStepTests
{
    /// <summary>A 300-unit horizontal strip over ten 100-unit items (three show): 700 units to scroll, seven steps.</summary>
    private sealed class Strip
    {
        public Strip()
        {
            var view = ui.Rect("Strip", null, Vector2.Zero, new Vector2(300, 100));
            Scroll = view.AddComponent(new ScrollRect { Vertical = false, WheelStep = 100, RestsOnSteps = true });
            var viewport = ui.Rect("Viewport", view, Vector2.Zero, new Vector2(300, 100));
            viewport.AddComponent<Image>();
            var content = (RectTransform)ui.Rect("Content", viewport, new Vector2(-150, 0), new Vector2(1000, 100)).Transform;
            content.Pivot = new Vector2(0, 0.5f);
            for (var i = 0; i < 10; i++)
                Items.Add(ui.AddButton($"Item{i}", content.Owner, new Vector2(50 + 100 * i, 0), new Vector2(90, 90), new Counter(), "ItemPressed", i));
            Scroll.Content = content;
            Scroll.Viewport = (RectTransform)viewport.Transform;
            ui.Step();
        }

        public readonly UiFixture ui = new();
        public ScrollRect Scroll { get; }
        public List<Button> Items { get; } = new();

        public float Offset
        {
            get => Scroll.HorizontalNormalizedPosition * 700;
            set => Scroll.HorizontalNormalizedPosition = value / 700;
        }
    }

    [Theory]
    // From where it rests, the item focused: it comes into view on the nearest whole step that shows it all.
    [InlineData(0, 5, 300)]
    [InlineData(0, 9, 700)]
    [InlineData(700, 1, 100)]
    [InlineData(700, 0, 0)]
    [InlineData(300, 4, 300)]
    // Left off a step (its scrollbar dragged), the focus takes it onto one.
    [InlineData(231, 6, 400)]
    [InlineData(431, 2, 200)]
    public void The_focus_brings_an_item_into_view_on_a_whole_step(float from, int item, float expected)
    {
        var s = new Strip();
        s.Offset = from;
        s.ui.World.Ui.FocusByKeyboard(s.Items[item]);
        Assert.Equal(expected, s.Offset, 1);
    }

    [Theory]
    [InlineData(0, -1, 100)]
    [InlineData(231, -1, 300)]
    [InlineData(231, 1, 100)]
    [InlineData(650, -1, 700)]
    [InlineData(700, 2, 500)]
    public void The_wheel_lands_on_whole_steps_whatever_it_starts_from(float from, float notches, float expected)
    {
        var s = new Strip();
        s.Offset = from;
        s.Scroll.Scroll(notches);
        Assert.Equal(expected, s.Offset, 1);
    }

    [Theory]
    // A drag of the content by so many units from the start, let go: it settles on the nearest step.
    [InlineData(40, 0)]
    [InlineData(160, 200)]
    [InlineData(240, 200)]
    [InlineData(900, 700)]
    public void A_drag_let_go_settles_on_the_nearest_step(float dragged, float expected)
    {
        var s = new Strip();
        var from = s.ui.CentreOf(s.Items[1]);
        var space = s.ui.World.Ui.Space;
        var to = space.CanvasToScreen(space.ScreenToCanvas(from) - new Vector2(dragged, 0));
        s.ui.World.Input.PointerDown(from);
        s.ui.Step();
        for (var i = 1; i <= 10; i++)
        {
            s.ui.Move(Vector2.Lerp(from, to, i / 10f));
            s.ui.Step();
        }
        s.ui.World.Input.PointerUp(to);
        s.ui.Step();
        Assert.Equal(expected, s.Offset, 1);
    }
}
