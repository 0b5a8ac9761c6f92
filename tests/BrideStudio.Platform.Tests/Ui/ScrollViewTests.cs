/*
 * Checks scrolling by scrollbar, by dragging and by normalized position, and the value of a
 * dragged slider. Most tests build a VerticalStrip, whose constructor wires content, viewport and
 * scrollbar together and steps once, so each starts at the top with the bar at 1. They then move
 * one side, the bar or the content, and expect the other to follow, with BarChanges counting the
 * notifications. Positions are in canvas units with Y upwards, while screen points have Y
 * downwards.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

public class ScrollViewTests
{
    /// <summary>
    /// A 300 × 200 vertical scroll view at the canvas centre whose 600-unit content (pivot at its top)
    /// holds six 100-unit buttons, with a vertical scrollbar on its right.
    /// </summary>
    private sealed class VerticalStrip
    {
        /// <summary>
        /// The height also sets the number of items, one per 100 units: 600 gives six and 200 gives
        /// two.
        /// </summary>
        public VerticalStrip(float contentHeight = 600)
        {
            View = ui.Rect("ScrollView", null, Vector2.Zero, new Vector2(300, 200));
            Scroll = View.AddComponent<ScrollRect>();
            var viewport = ui.Rect("Viewport", View, Vector2.Zero, new Vector2(300, 200));
            viewport.AddComponent<Image>();
            Content = (RectTransform)ui.Rect("Content", viewport, new Vector2(0, 100), new Vector2(300, contentHeight)).Transform;
            // With the pivot at the top, a content Y of 100 puts its top edge on the viewport's
            // top edge. The 600-unit content can then rise by 600 - 200 = 400, so Y runs from 100
            // at the top to 500 at the bottom.
            Content.Pivot = new Vector2(0.5f, 1f);
            for (var i = 0; i < contentHeight / 100; i++)
                Items.Add(ui.AddButton($"Item{i}", Content.Owner, new Vector2(0, -50 - 100 * i), new Vector2(280, 90), Clicks, "ContentPressed", i));
            var bar = ui.Rect("Scrollbar", View, new Vector2(160, 0), new Vector2(20, 200));
            bar.AddComponent<Image>();
            Bar = bar.AddComponent(new Scrollbar { Direction = Orientation.Vertical });
            Bar.Handle = (RectTransform)ui.Rect("Handle", bar, Vector2.Zero, new Vector2(20, 20)).Transform;
            // Set silently, and before the scroll view is wired, so the bar already agrees with
            // content resting at its top.
            Bar.SetValueWithoutNotify(1);
            Bar.Bind(null, "OnScrollValueChanged", () => BarChanges++);
            Scroll.Content = Content;
            Scroll.Viewport = (RectTransform)viewport.Transform;
            Scroll.Horizontal = false;
            Scroll.VerticalScrollbar = Bar;
            ui.Step();
        }

        public readonly UiFixture ui = new();
        public SceneObject View { get; }
        public ScrollRect Scroll { get; }
        public RectTransform Content { get; }
        public Scrollbar Bar { get; }
        public List<Button> Items { get; } = new();
        public Counter Clicks { get; } = new();
        public int BarChanges;
    }

    /// <summary>
    /// Content Y is 100 + (1 - value) × 400: a value of 0.5 gives 300. A value of -3 is held at 0
    /// and gives 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 500f)]
    [InlineData(0.5f, 300f)]
    [InlineData(1f, 100f)]
    [InlineData(-3f, 500f)]
    public void Setting_the_scrollbar_value_moves_the_content_and_raises_value_changed(float value, float contentY)
    {
        var strip = new VerticalStrip();
        // None of the rows ends at 0.25, so each one is a real change and must raise exactly one
        // notification.
        strip.Bar.Value = 0.25f;
        var changes = strip.BarChanges;

        strip.Bar.Value = value;

        Assert.Equal(contentY, strip.Content.LocalPosition.Y, 3);
        Assert.Equal(changes + 1, strip.BarChanges);
        // Further frames must not raise the event again, as would happen if the scroll view and
        // the bar kept answering each other.
        strip.ui.Step(3);
        Assert.Equal(changes + 1, strip.BarChanges);
        Assert.Equal(Math.Clamp(value, 0, 1), strip.Bar.Value, 4);
    }

    [Fact]
    public void The_scrollbar_handle_shows_the_visible_share_of_the_content()
    {
        var strip = new VerticalStrip();
        strip.Bar.Value = 0;

        Assert.Equal(200f / 600f, strip.Bar.Size, 3);
        var handle = strip.Bar.Handle!;
        Assert.Equal(200f / 3, handle.Size.Y, 2);
        // At value 0 the handle rests on the bottom of the 200-unit bar: the bottom edge is at
        // -100, and its centre lies half its 66.7 height above that.
        Assert.Equal(-100 + 100f / 3, handle.LocalPosition.Y, 2);
    }

    [Fact]
    public void Dragging_the_content_scrolls_it_updates_the_scrollbar_and_does_not_click_the_item_under_the_finger()
    {
        var strip = new VerticalStrip();
        var ui = strip.ui;
        var start = ui.CentreOf(strip.Items[1]);

        // Screen Y grows downwards, so this drags up by 100. Content Y goes from 100 to 200, a
        // quarter of the 400-unit range, and the bar drops from 1 to 0.75.
        ui.Drag(start, start - new Vector2(0, 100));

        Assert.Equal(200f, strip.Content.LocalPosition.Y, 2);
        Assert.Equal(0.75f, strip.Bar.Value, 3);
        Assert.True(strip.BarChanges > 0);
        Assert.Equal(0, strip.Clicks.Count);
    }

    [Fact]
    public void Dragging_stops_at_the_content_edges_and_ignores_a_disabled_axis()
    {
        var strip = new VerticalStrip();
        var ui = strip.ui;
        var start = ui.CentreOf(strip.Items[0]);

        // Pulls down by 120 from the top, where there is nothing more to show, and sideways by 150
        // on the axis that is off; neither may move the content.
        ui.Drag(start, start + new Vector2(150, 120));

        Assert.Equal(0f, strip.Content.LocalPosition.X, 3);
        Assert.Equal(100f, strip.Content.LocalPosition.Y, 3);
        Assert.Equal(1f, strip.Bar.Value, 4);
    }

    [Fact]
    public void A_control_scrolled_out_of_the_viewport_is_neither_hit_nor_pressable_until_scrolled_back()
    {
        var strip = new VerticalStrip();
        var ui = strip.ui;
        // Item 4 is centred 450 below the content's top, at canvas Y -350. That is inside the
        // screen's half-height of 360 but below the viewport, which ends at -100, so only the
        // clipping can hide it.
        var hidden = strip.Items[4];
        var centre = ui.CentreOf(hidden);
        Assert.True(ui.World.Ui.Space.IsOnScreen(centre));

        Assert.False(ui.World.Ui.IsPressable(hidden, out var reason));
        Assert.Contains("viewport", reason);
        ui.Click(centre);
        Assert.Equal(0, strip.Clicks.Count);

        // The content rises by 400 and takes item 4 to Y 50, within the viewport.
        strip.Bar.Value = 0;
        Assert.True(ui.World.Ui.IsPressable(hidden, out reason), reason);
        ui.Click(ui.CentreOf(hidden));
        Assert.Equal(1, strip.Clicks.Count);
    }

    [Fact]
    public void Content_that_fits_its_viewport_leaves_the_scrollbar_value_to_whoever_sets_it()
    {
        var strip = new VerticalStrip(contentHeight: 200);
        var ui = strip.ui;
        var before = strip.Content.LocalPosition;

        // The category strip's intro sweep lowers the value by 0.1 a step until it reaches 0.
        var steps = 0;
        // The limit of 50 keeps the loop from running for ever if the scroll view wrote its own
        // value back each frame.
        while (strip.Bar.Value > 0 && steps < 50)
        {
            strip.Bar.Value -= 0.1f;
            ui.Step();
            steps++;
        }

        // Ten steps of 0.1 should reach 0, but float rounding can leave a tiny remainder that
        // takes one more.
        Assert.InRange(steps, 10, 11);
        Assert.Equal(before, strip.Content.LocalPosition);
    }

    [Fact]
    public void A_new_content_brings_the_scrollbar_to_its_own_position_in_the_next_frame()
    {
        var strip = new VerticalStrip();
        var ui = strip.ui;
        // Y 500 is the bottom position for content of this height, so the bar, now at 1, must move
        // to 0 and say so once.
        var other = (RectTransform)ui.Rect("Other", strip.Content.Parent!.Owner, new Vector2(0, 500), new Vector2(300, 600)).Transform;
        other.Pivot = new Vector2(0.5f, 1f);
        var changes = strip.BarChanges;

        strip.Scroll.Content = other;
        ui.Step();

        Assert.Equal(0f, strip.Bar.Value, 3);
        Assert.Equal(changes + 1, strip.BarChanges);
    }

    [Fact]
    public void Horizontal_position_one_shows_the_right_edge_of_the_content()
    {
        var ui = new UiFixture();
        var view = ui.Rect("View", null, Vector2.Zero, new Vector2(400, 100));
        var scroll = view.AddComponent<ScrollRect>();
        var content = (RectTransform)ui.Rect("Content", view, new Vector2(-200, 0), new Vector2(1000, 100)).Transform;
        content.Pivot = new Vector2(0, 0.5f);
        scroll.Content = content;

        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 4);
        scroll.HorizontalNormalizedPosition = 1;

        // No viewport is set, so the 400-unit view itself is the window, with its right edge 200
        // from the centre. CanvasQuad counts from the canvas's left edge, hence the 640.
        Assert.Equal(200f, content.CanvasQuad.Max.X - 640, 2);
        Assert.Equal(new Vector2(1, 0), scroll.NormalizedPosition with { Y = 0 });
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_and_moves_its_fill()
    {
        var ui = new UiFixture();
        var obj = ui.Rect("Music", null, Vector2.Zero, new Vector2(400, 40));
        obj.AddComponent<Image>();
        var fill = ui.AddImage("Fill", obj, Vector2.Zero, new Vector2(400, 40));
        var slider = obj.AddComponent(new Slider { Min = 0, Max = 2, Fill = fill });
        var changes = new Counter();
        slider.Bind(null, "OnChangingMusicValue", () => changes.Count++);
        ui.Step();

        // The release is 300 units along the 400-unit slider, a share of 0.75: the fill shows that
        // share, and the value is 0.75 × 2 = 1.5.
        ui.Drag(new Vector2(640 - 200, 360), new Vector2(640 + 100, 360));

        Assert.Equal(1.5f, slider.Value, 3);
        Assert.Equal(0.75f, fill.FillAmount, 3);
        Assert.True(changes.Count > 0);

        slider.Value = 7;
        Assert.Equal(2f, slider.Value);
    }
}
