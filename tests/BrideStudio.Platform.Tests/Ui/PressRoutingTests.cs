/*
 * Checks which control a pointer press reaches and when that control fires. Each test lays out
 * overlapping, turned or disabled graphics in a UiFixture, steps the world, then sends Down, Up or
 * Click at screen points and reads the counters bound to the buttons. Others ask the event system
 * directly through Raycast, ControlAt and IsPointerOverUi, or follow the selection, a throwing
 * binding and the tint of the image. Screen points are written for a 1280 × 720 window, whose
 * centre is (640, 360).
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

public class PressRoutingTests
{
    [Fact]
    public void A_pop_up_over_a_button_takes_the_press_until_it_lets_touches_through()
    {
        var ui = new UiFixture();
        var clicks = new Counter();
        var button = ui.AddButton("Play", null, Vector2.Zero, new Vector2(200, 80), clicks);
        // Added after the button and as large as the canvas, so it lies over the button and
        // catches the press though it has no operation of its own.
        var backdrop = ui.AddImage("PopUp", null, Vector2.Zero, new Vector2(1280, 720));
        ui.Step();

        ui.Click(ui.CentreOf(button));
        Assert.Equal(0, clicks.Count);

        backdrop.RaycastTarget = false;
        ui.Click(ui.CentreOf(button));
        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_the_creation_order()
    {
        var ui = new UiFixture();
        var overlay = ui.NewCanvas("Overlay", sortOrder: 10);
        // The lowest canvas is created last and holds the largest button. If creation order
        // decided, Below would get the press instead of Close.
        var under = ui.NewCanvas("Under", sortOrder: -5);
        var game = new Counter();
        var ad = new Counter();
        var below = new Counter();
        var button = ui.AddButton("Play", null, Vector2.Zero, new Vector2(200, 80), game);
        ui.AddButton("Close", overlay, Vector2.Zero, new Vector2(100, 100), ad);
        ui.AddButton("Below", under, Vector2.Zero, new Vector2(400, 400), below);
        ui.Step();

        ui.Click(ui.CentreOf(button));

        Assert.Equal((0, 1, 0), (game.Count, ad.Count, below.Count));
    }

    [Fact]
    public void A_button_fires_only_when_released_over_itself()
    {
        var ui = new UiFixture();
        var a = new Counter();
        var b = new Counter();
        var left = ui.AddButton("A", null, new Vector2(-200, 0), new Vector2(100, 100), a);
        var right = ui.AddButton("B", null, new Vector2(200, 0), new Vector2(100, 100), b);
        ui.Step();

        ui.Down(ui.CentreOf(left));
        ui.Up(ui.CentreOf(right));
        Assert.Equal((0, 0), (a.Count, b.Count));

        // This point is 240 units from the centre line, well clear of buttons 100 high, so the
        // press starts on nothing; a release over A must not count as its click.
        ui.Down(new Vector2(640, 600));
        ui.Up(ui.CentreOf(left));
        Assert.Equal(0, a.Count);

        ui.Down(ui.CentreOf(left));
        Assert.Equal(0, a.Count);
        // 30 units off centre is still inside the half-width of 50: the release may move as long
        // as it stays over the same button.
        ui.Up(ui.CentreOf(left) + new Vector2(30, 0));
        Assert.Equal((1, 0), (a.Count, b.Count));
    }

    [Fact]
    public void A_non_interactable_button_swallows_the_press_without_firing()
    {
        var ui = new UiFixture();
        var behind = new Counter();
        var front = new Counter();
        ui.AddButton("Behind", null, Vector2.Zero, new Vector2(300, 300), behind);
        var button = ui.AddButton("Front", null, Vector2.Zero, new Vector2(100, 100), front);
        // Front covers the middle of Behind. Turned off it still catches the press, so neither
        // counter moves; letting it fall through would raise Behind's.
        button.Interactable = false;
        ui.Step();

        ui.Click(ui.CentreOf(button));

        Assert.Equal((0, 0), (behind.Count, front.Count));
    }

    [Fact]
    public void A_button_made_non_interactable_while_held_does_not_fire()
    {
        var ui = new UiFixture();
        var clicks = new Counter();
        var button = ui.AddButton("Tick", null, Vector2.Zero, new Vector2(100, 100), clicks);
        ui.Step();

        ui.Down(ui.CentreOf(button));
        button.Interactable = false;
        // The step while the button is off is what ends the press; turning it on again before the
        // release does not bring the press back.
        ui.Step();
        button.Interactable = true;
        ui.Up(ui.CentreOf(button));

        Assert.Equal(0, clicks.Count);
    }

    [Fact]
    public void A_press_on_a_label_goes_to_the_button_it_belongs_to()
    {
        var ui = new UiFixture();
        var clicks = new Counter();
        var button = ui.AddButton("Play", null, Vector2.Zero, new Vector2(200, 80), clicks);
        ui.Rect("Label", button.Object, Vector2.Zero, new Vector2(180, 60)).AddComponent(new Text { Value = "Play" });
        ui.Step();

        // The topmost graphic is the label, not the button's own image, so the click below counts
        // only if the press is passed up from the text to its parent button.
        Assert.IsType<Text>(ui.World.Ui.Raycast(ui.CentreOf(button)));
        ui.Click(ui.CentreOf(button));

        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void A_button_shrunk_to_zero_scale_catches_nothing()
    {
        var ui = new UiFixture();
        var clicks = new Counter();
        var tick = ui.AddButton("Tick", null, Vector2.Zero, new Vector2(100, 100), clicks);
        tick.Transform.LocalScale = Vector3.Zero;
        ui.Step();

        ui.Click(new Vector2(640, 360));

        Assert.Equal(0, clicks.Count);
        // The button neither fires nor makes the pointer count as over the UI, so a control shrunk
        // away does not block what lies at that point.
        Assert.False(ui.World.Ui.IsPointerOverUi(new Vector2(640, 360)));
    }

    [Fact]
    public void A_rotated_button_is_hit_inside_its_turned_rectangle_only()
    {
        var ui = new UiFixture();
        var clicks = new Counter();
        var bar = ui.AddButton("Bar", null, Vector2.Zero, new Vector2(400, 20), clicks);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        ui.Step();

        // Turned by 90 degrees, the 400 × 20 bar is 20 wide and 400 high. A point 150 to the side
        // is beyond the half-width of 10, while 150 along the height is within 200.
        Assert.Null(ui.World.Ui.ControlAt(new Vector2(640 + 150, 360)));
        Assert.Same(bar, ui.World.Ui.ControlAt(new Vector2(640, 360 - 150)));
    }

    [Fact]
    public void The_pointer_is_over_the_ui_only_above_graphics_that_catch_presses()
    {
        var ui = new UiFixture();
        ui.AddImage("Panel", null, new Vector2(-300, 0), new Vector2(200, 200));
        var glass = ui.AddImage("Glass", null, new Vector2(300, 0), new Vector2(200, 200));
        glass.RaycastTarget = false;
        // Panel is centred at 640 - 300 = 340, so the pointer rests on it. The query without a
        // point uses this position; Glass at 940 is seen through, and (640, 100) is empty.
        ui.World.Input.MovePointer(new Vector2(340, 360));
        ui.Step();

        Assert.True(ui.World.Ui.IsPointerOverUi());
        Assert.False(ui.World.Ui.IsPointerOverUi(new Vector2(940, 360)));
        Assert.False(ui.World.Ui.IsPointerOverUi(new Vector2(640, 100)));

        // With input blocked, the same empty point now counts as over the UI, though no graphic
        // lies there.
        ui.World.Ui.BlocksInput = true;
        Assert.True(ui.World.Ui.IsPointerOverUi(new Vector2(640, 100)));
    }

    [Fact]
    public void Pressing_a_control_selects_it_and_pressing_empty_space_clears_the_selection()
    {
        var ui = new UiFixture();
        var clicks = new Counter();
        var button = ui.AddButton("Play", null, Vector2.Zero, new Vector2(200, 80), clicks);
        ui.Step();

        ui.Click(ui.CentreOf(button));
        Assert.Same(button.Object, ui.World.Ui.Selected);

        // The click left the button selected, so Enter fires it a second time. The step between
        // key down and key up lets the event system see the key.
        ui.World.Input.KeyDown(Key.Enter);
        ui.Step();
        ui.World.Input.KeyUp(Key.Enter);
        Assert.Equal(2, clicks.Count);

        ui.Click(new Vector2(10, 10));
        Assert.Null(ui.World.Ui.Selected);
        Assert.False(ui.World.Ui.PressFocused());
    }

    [Fact]
    public void A_failing_bound_operation_is_reported_and_the_next_binding_still_runs()
    {
        var ui = new UiFixture(policy: ErrorPolicy.LogAndContinue);
        var clicks = new Counter();
        var button = ui.AddButton("Play", null, Vector2.Zero, new Vector2(200, 80), clicks);
        // Drops the binding AddButton made, so the one count expected below can only come from
        // Counts, which runs after the binding that throws.
        button.OnClick.Clear();
        button.Bind(null, "Broken", () => throw new InvalidOperationException("boom"));
        button.Bind(null, "Counts", () => clicks.Count++);
        ui.Step();

        ui.Click(ui.CentreOf(button));

        Assert.Equal(1, clicks.Count);
        Assert.Equal(1, ui.World.UnhandledErrors);
        Assert.Contains(ui.World.Log.Lines, l => l.Text.Contains("Broken") && l.Text.Contains("boom"));
    }

    [Fact]
    public void The_pressed_and_disabled_tints_show_on_the_image_without_changing_its_colour()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Play", null, Vector2.Zero, new Vector2(200, 80), new Counter());
        var image = button.Object.RequireComponent<Image>();
        // Red and alpha are both 1, so a tint multiplied onto this colour shows its own R and A
        // unchanged in DrawnColor, which the asserts compare.
        image.Color = new Color(1, 0, 0, 1);
        ui.Step();

        ui.Down(ui.CentreOf(button));
        Assert.Equal(button.PressedColor.R, image.DrawnColor.R, 3);
        ui.Up(ui.CentreOf(button));
        Assert.Equal(image.Color, image.DrawnColor);

        button.Interactable = false;
        Assert.Equal(button.DisabledColor.A, image.DrawnColor.A, 3);
        Assert.Equal(new Color(1, 0, 0, 1), image.Color);
    }
}
