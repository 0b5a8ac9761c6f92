/*
 * Checks how the event system judges a control without pressing it, and how it finds controls by
 * what they are bound to. The theory puts one button into a state that prevents a press and
 * expects IsPressable to name the cause. Further tests cover nested buttons, FindControls, a
 * window of another shape and a binding whose target is destroyed. Layout changes are followed by
 * a step before the event system is asked.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

public class PressabilityTests
{
    public enum Case { Pressable, Inactive, ParentInactive, ComponentDisabled, NotInteractable, OffScreen, Covered, ZeroScale, CanvasDisabled, InputBlocked }

    [Theory]
    [InlineData(Case.Pressable, "")]
    [InlineData(Case.Inactive, "inactive")]
    [InlineData(Case.ParentInactive, "inactive")]
    [InlineData(Case.ComponentDisabled, "disabled")]
    [InlineData(Case.NotInteractable, "not interactable")]
    [InlineData(Case.OffScreen, "off screen")]
    [InlineData(Case.Covered, "'Canvas/Dimmer' lies over")]
    [InlineData(Case.ZeroScale, "nothing catches presses")]
    [InlineData(Case.CanvasDisabled, "canvas")]
    [InlineData(Case.InputBlocked, "blocked")]
    public void Is_pressable_says_why_not(Case situation, string expected)
    {
        var ui = new UiFixture();
        var group = ui.Rect("Group", null, Vector2.Zero, new Vector2(400, 400));
        var button = ui.AddButton("Target", group, Vector2.Zero, new Vector2(100, 100), new Counter());
        switch (situation)
        {
            case Case.Inactive: button.Object.SetActive(false); break;
            case Case.ParentInactive: group.SetActive(false); break;
            case Case.ComponentDisabled: button.Enabled = false; break;
            case Case.NotInteractable: button.Interactable = false; break;
            // The canvas reaches 640 units from its centre; at 900 even the button's left edge, at
            // 850, is outside.
            case Case.OffScreen: button.Transform.LocalPosition = new Vector3(900, 0, 0); break;
            // Created after the group, the full-size image lies over the button, and the reason
            // names it by its path.
            case Case.Covered: ui.AddImage("Dimmer", null, Vector2.Zero, new Vector2(1280, 720)); break;
            case Case.ZeroScale: button.Transform.LocalScale = Vector3.Zero; break;
            case Case.CanvasDisabled: ui.Canvas.RequireComponent<Canvas>().Enabled = false; break;
            case Case.InputBlocked: ui.World.Ui.BlocksInput = true; break;
        }
        ui.Step();

        var pressable = ui.World.Ui.IsPressable(button, out var reason);

        // An expected text of no length stands for a pressable button; any other is a part of the
        // reason that IsPressable must give.
        Assert.Equal(expected.Length == 0, pressable);
        if (expected.Length == 0) Assert.Equal("", reason);
        else Assert.Contains(expected, reason);
    }

    /// <summary>
    /// Item, Offer and Lock share one centre, and Lock is the topmost graphic there. A press on it
    /// goes to the nearest control above it, Offer, so Offer is pressable even though an image
    /// covers its centre, while Item is covered by its own descendant.
    /// </summary>
    [Fact]
    public void A_child_control_over_its_parent_button_makes_the_parent_not_pressable()
    {
        var ui = new UiFixture();
        var item = ui.AddButton("Item", null, Vector2.Zero, new Vector2(100, 100), new Counter(), "DressButtonPressed", 2);
        var offer = ui.AddButton("Offer", item.Object, Vector2.Zero, new Vector2(100, 100), new Counter(), "ShowRewardedVideo", 2);
        var icon = ui.AddImage("Lock", offer.Object, Vector2.Zero, new Vector2(40, 40));
        ui.Step();

        Assert.False(ui.World.Ui.IsPressable(item, out var reason));
        Assert.Contains("Offer/Lock", reason);
        Assert.True(ui.World.Ui.IsPressable(offer, out reason), reason);
        Assert.Same(icon, ui.World.Ui.Raycast(ui.CentreOf(offer)));
    }

    [Fact]
    public void Find_controls_matches_operation_and_argument_in_scene_order()
    {
        var ui = new UiFixture();
        var strip = ui.Rect("Strip", null, Vector2.Zero, new Vector2(600, 100));
        var first = ui.AddButton("C0", strip, new Vector2(-200, 0), new Vector2(90, 90), new Counter(), "ContentPressed", 0);
        // C1 sits one level deeper, between C0 and C2. The expected order first, second, third
        // shows that the search goes down into a child before moving on to the next sibling.
        var nested = ui.Rect("Nested", strip, Vector2.Zero, new Vector2(200, 100));
        var second = ui.AddButton("C1", nested, Vector2.Zero, new Vector2(90, 90), new Counter(), "ContentPressed", 1);
        var third = ui.AddButton("C2", strip, new Vector2(200, 0), new Vector2(90, 90), new Counter(), "ContentPressed", 2);
        var hidden = ui.AddButton("C3", strip, new Vector2(300, 0), new Vector2(90, 90), new Counter(), "ContentPressed", 3);
        hidden.Object.SetActive(false);
        var later = ui.NewCanvas("Later");
        var plain = ui.AddButton("Play", later, Vector2.Zero, new Vector2(90, 90), new Counter(), "OnClickPlayButton");
        ui.Step();

        var events = ui.World.Ui;
        Assert.Equal(new Selectable[] { second }, events.FindControls("ContentPressed", 1, anyArgument: false));
        Assert.Equal(new Selectable[] { first, second, third }, events.FindControls("ContentPressed", null, anyArgument: true));
        // C3 matches in name and argument but is inactive, so it is left out.
        Assert.Empty(events.FindControls("ContentPressed", 3, anyArgument: false));
        // A null argument with anyArgument false asks for bindings that have no argument, which
        // the ContentPressed ones do. Likewise, 0 below does not match the Play button, as zero is
        // not the same as none.
        Assert.Empty(events.FindControls("ContentPressed", null, anyArgument: false));
        Assert.Equal(new Selectable[] { plain }, events.FindControls("OnClickPlayButton", null, anyArgument: false));
        Assert.Equal(new Selectable[] { plain }, events.FindControls("OnClickPlayButton", null, anyArgument: true));
        Assert.Empty(events.FindControls("OnClickPlayButton", 0, anyArgument: false));
    }

    [Fact]
    public void A_press_at_the_screen_centre_of_a_pressable_control_fires_it_at_any_window_size()
    {
        var ui = new UiFixture(screen: new Vector2(1000, 1000));
        var clicks = new Counter();
        var button = ui.AddButton("Corner", null, new Vector2(-590, 310), new Vector2(100, 100), clicks);
        ui.Step();

        var centre = ui.CentreOf(button);
        // The 1280 × 720 canvas is scaled by 1000 / 1280 = 0.78125 to fit the width. It is then
        // 562.5 high, which leaves (1000 - 562.5) / 2 = 218.75 above it. The button's centre is 50
        // units from the canvas's left and top edges, each scaled the same way.
        Assert.Equal(new Vector2(50 * 0.78125f, 218.75f + 50 * 0.78125f), centre);
        Assert.True(ui.World.Ui.IsPressable(button, out var reason), reason);
        ui.Click(centre);

        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void Controls_bound_with_a_target_keep_it_and_skip_it_once_destroyed()
    {
        var ui = new UiFixture();
        var host = ui.World.CreateObject("Script").AddComponent<Recorder>();
        // Built by hand and not with AddButton, so that the binding made below is the only one and
        // Single holds.
        var button = ui.Rect("Button", null, Vector2.Zero, new Vector2(100, 100));
        button.AddComponent<Image>();
        var b = button.AddComponent<Button>();
        var binding = b.Bind(host, nameof(Recorder.Pressed), 4, () => host.Pressed(4));
        ui.Step();

        Assert.Equal(new ControlBinding(host, "Pressed", 4, binding.Invoke), b.Bindings.Single());
        ui.Click(ui.CentreOf(b));
        ui.World.Destroy(host.Object);
        ui.Step();
        ui.Click(ui.CentreOf(b));

        // Two clicks but one call: the second came after the host was destroyed, and the binding
        // was skipped although its delegate could still have run.
        Assert.Equal(new[] { 4 }, host.Calls);
    }

    private sealed class Recorder : Behaviour
    {
        public List<int> Calls { get; } = new();
        public void Pressed(int i) => Calls.Add(i);
    }
}
