/*
 * Drives the UI's focus, hover and wheel handling with simulated input and reads the result from
 * World.Ui, a click counter and the drawn items. Each test builds a Screen, sends keys through its
 * Key method or pointer input through the fixture, and steps the world so that the input is
 * handled. Some tests put a pop-up on a second canvas over it, or mark the scene as being left, to
 * check who may receive the keys. Visual results such as the ring and hover brightening are read
 * from a new draw list.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

/// <summary>Tab, Shift+Tab, the arrows, Enter and Space over a screen with a scrolling strip of items and two other buttons.</summary>
public class KeyboardFocusTests
{
    /// <summary>
    /// A 400-unit horizontal strip low on the screen whose content holds eight 90-unit items (four
    /// show), a focus group over them, then two buttons at the top: "Left" and "Right".
    /// </summary>
    private sealed class Screen
    {
        /// <summary>
        /// The fields and properties with initialisers, among them the fixture and the counter, are
        /// set before this body runs, though they are declared below it.
        /// </summary>
        public Screen()
        {
            var view = ui.Rect("Strip", null, new Vector2(0, -200), new Vector2(400, 100));
            Scroll = view.AddComponent<ScrollRect>();
            var viewport = ui.Rect("Viewport", view, Vector2.Zero, new Vector2(400, 100));
            viewport.AddComponent<Image>();
            viewport.AddComponent(new FocusGroup { RingRoundness = 0.3f });
            Content = (RectTransform)ui.Rect("Content", viewport, new Vector2(-200, 0), new Vector2(800, 100)).Transform;
            Content.Pivot = new Vector2(0, 0.5f);
            // Items sit 100 units apart in content 800 wide, seen through 400, so 400 units are
            // left to scroll. One wheel step of 100 is thus a quarter of the normalized range.
            for (var i = 0; i < 8; i++)
                Items.Add(ui.AddButton($"Item{i}", Content.Owner, new Vector2(50 + 100 * i, 0), new Vector2(90, 90), Clicks, "ItemPressed", i));
            Scroll.Content = Content;
            Scroll.Viewport = (RectTransform)viewport.Transform;
            Scroll.Vertical = false;
            Scroll.WheelStep = 100;
            LeftButton = ui.AddButton("Left", null, new Vector2(-300, 200), new Vector2(120, 60), Clicks, "Other", 0);
            RightButton = ui.AddButton("Right", null, new Vector2(300, 200), new Vector2(120, 60), Clicks, "Other", 1);
            // Runs a frame so that the new controls have been processed before a test sends input.
            ui.Step();
        }

        public readonly UiFixture ui = new();
        public ScrollRect Scroll { get; }
        public RectTransform Content { get; }
        public List<Button> Items { get; } = new();
        public Button LeftButton { get; }
        public Button RightButton { get; }
        /// <summary>
        /// Shared by the buttons, so a count tells that something was pressed but not which one.
        /// </summary>
        public Counter Clicks { get; } = new();
        public World World => ui.World;
        public Selectable? Focused => World.Ui.Focused;

        /// <summary>
        /// A full press takes two frames, one with the key down and one after its release, so the
        /// next call is a new press. Of the modifiers only Shift is acted on. The enum is written
        /// Input.Key in the body because Key alone names this method there.
        /// </summary>
        public void Key(Key key, KeyModifiers modifiers = KeyModifiers.None)
        {
            if ((modifiers & KeyModifiers.Shift) != 0) World.Input.KeyDown(Input.Key.RightShift);
            World.Input.KeyDown(key);
            ui.Step();
            World.Input.KeyUp(key);
            World.Input.KeyUp(Input.Key.RightShift);
            ui.Step();
        }

        public string FocusedName => Focused?.Object.Name ?? "nothing";

        /// <summary>Whether an item's whole box lies inside the strip's viewport.</summary>
        public bool Shows(Button item)
        {
            // Compares the horizontal extent only, as the strip scrolls sideways. The 0.01 allows
            // for rounding when a box ends exactly at the edge.
            var view = Scroll.ViewRect!.CanvasQuad;
            var box = ((RectTransform)item.Object.Transform).CanvasQuad;
            return box.Min.X >= view.Min.X - 0.01f && box.Max.X <= view.Max.X + 0.01f;
        }

        /// <summary>
        /// Draws the current state without stepping, so a change made just before shows up only if
        /// the renderer reads it directly.
        /// </summary>
        public DrawList Draw()
        {
            var list = new DrawList();
            UiRenderer.Append(World, list);
            return list;
        }
    }

    [Fact]
    public void Tab_steps_through_the_strip_as_one_stop_and_each_other_button_and_shift_tab_steps_back()
    {
        var s = new Screen();
        var forwards = new List<string>();
        // Four presses for three stops: the last one shows that Tab wraps round to the strip.
        // Shift+Tab from there wraps the other way, to Right.
        for (var i = 0; i < 4; i++)
        {
            s.Key(Key.Tab);
            forwards.Add(s.FocusedName);
        }
        Assert.Equal(new[] { "Item0", "Left", "Right", "Item0" }, forwards);
        Assert.True(s.World.Ui.FocusVisible);

        s.Key(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("Right", s.FocusedName);
        s.Key(Key.Tab, KeyModifiers.Shift);
        s.Key(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("Item0", s.FocusedName);
    }

    [Fact]
    public void Tab_comes_back_into_the_strip_at_the_item_focused_there_last()
    {
        var s = new Screen();
        s.Key(Key.Tab);
        s.Key(Key.Right);
        s.Key(Key.Right);
        s.Key(Key.Tab);
        Assert.Equal("Left", s.FocusedName);
        s.Key(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("Item2", s.FocusedName);
    }

    [Fact]
    public void Tab_from_a_button_busy_for_a_moment_goes_on_from_its_place_and_skips_a_strip_with_nothing_to_take_the_focus()
    {
        // Item1 and Item3 are equally near to the busy Item2, which is why the return into the
        // strip needs a rule for ties.
        var s = new Screen();
        s.Key(Key.Tab);
        s.Key(Key.Right);
        s.Key(Key.Right);
        s.Items[2].Interactable = false;
        // Busy, the item keeps the ring: the player sees where the focus is.
        Assert.Same(s.Items[2], s.World.Ui.RingedControl);
        s.Key(Key.Tab);
        Assert.Equal("Left", s.FocusedName);
        // Back into the strip beside the item it left, the nearer one first in the strip's order.
        s.Key(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("Item1", s.FocusedName);

        s.Items[2].Interactable = true;
        // With no item able to take the focus the strip stops being a stop, so Tab from Right goes
        // straight to Left.
        foreach (var item in s.Items) item.Interactable = false;
        s.Key(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("Right", s.FocusedName);
        s.Key(Key.Tab);
        Assert.Equal("Left", s.FocusedName);
    }

    [Theory]
    [InlineData("Item0", Key.Right, "Item1")]
    [InlineData("Item3", Key.Left, "Item2")]
    [InlineData("Item0", Key.Left, "Item0")]   // the strip's end: the focus stays
    [InlineData("Item7", Key.Right, "Item7")]
    [InlineData("Item2", Key.Up, "Item2")]     // arrows never leave the strip for the buttons above
    [InlineData("Left", Key.Right, "Right")]   // buttons in no group move among themselves
    [InlineData("Right", Key.Down, "Right")]
    public void An_arrow_moves_to_the_nearest_button_that_way_in_the_same_group(string from, Key key, string expected)
    {
        var s = new Screen();
        // Looks in the strip and the two buttons alike. Single throws if a name in the test data
        // matches no button or more than one.
        var start = s.Items.Concat(new[] { s.LeftButton, s.RightButton }).Single(b => b.Object.Name == from);
        // Places the focus directly, so a case does not depend on Tab or on earlier arrow presses
        // working.
        s.World.Ui.FocusByKeyboard(start);
        s.Key(key);
        Assert.Equal(expected, s.FocusedName);
    }

    [Fact]
    public void An_arrow_moves_on_within_the_strip_from_an_item_busy_for_a_moment()
    {
        var s = new Screen();
        s.Key(Key.Tab);
        s.Key(Key.Right);
        s.Items[1].Interactable = false;
        s.Key(Key.Right);
        Assert.Equal("Item2", s.FocusedName);
        // Item1 is still switched off here, so Left from Item2 has to pass over it and lands on
        // Item0.
        s.Items[2].Interactable = false;
        s.Key(Key.Left);
        Assert.Equal("Item0", s.FocusedName);
    }

    [Theory]
    [InlineData(Key.Right)]
    [InlineData(Key.Tab)]
    public void A_key_after_a_slider_was_pressed_starts_the_focus_at_the_first_stop(Key key)
    {
        var s = new Screen();
        var track = s.ui.Rect("Music", null, new Vector2(0, 50), new Vector2(300, 40));
        track.AddComponent<Image>();
        var slider = track.AddComponent(new Slider { Min = 0, Max = 1 });
        s.ui.Step();
        // The click leaves the slider as the focused control. Neither key goes on from its place:
        // both begin at Item0, as if nothing had been focused.
        s.ui.Click(s.ui.CentreOf(slider));
        Assert.Same(slider, s.Focused);

        s.Key(key);
        Assert.Equal("Item0", s.FocusedName);
        Assert.Equal(0, s.World.UnhandledErrors);
    }

    /// <summary>
    /// With no focus yet, Right lands on Item0 and not on Item1, so the first press only shows
    /// where the player is.
    /// </summary>
    [Fact]
    public void The_first_arrow_shows_the_focus_on_the_first_stop_and_moves_nothing()
    {
        var s = new Screen();
        s.Key(Key.Right);
        Assert.Equal("Item0", s.FocusedName);
        Assert.Equal(0, s.Clicks.Count);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void An_item_arrowed_to_out_of_sight_scrolls_into_view_and_enter_or_space_chooses_it(Key choose)
    {
        var s = new Screen();
        s.Key(Key.Tab);
        // Item5's box runs from 505 to 595 units into the content, past the 400 that show at
        // first. Bringing it wholly into view takes at least 195 units of scrolling.
        Assert.False(s.Shows(s.Items[5]));
        for (var i = 0; i < 5; i++) s.Key(Key.Right);
        Assert.Equal("Item5", s.FocusedName);
        Assert.True(s.Shows(s.Items[5]));
        // Being in view is not enough to be pressed, so this asks the UI as well, and its reason
        // becomes the failure message.
        Assert.True(s.World.Ui.IsPressable(s.Items[5], out var why), why);

        s.Key(choose);
        Assert.Equal(1, s.Clicks.Count);
        // Going back must scroll the other way too, until the first item is whole again.
        for (var i = 0; i < 5; i++) s.Key(Key.Left);
        Assert.True(s.Shows(s.Items[0]));
    }

    [Fact]
    public void A_pop_up_over_the_screen_keeps_the_focus_among_its_own_buttons_and_enter_cannot_press_beneath_it()
    {
        var s = new Screen();
        s.Key(Key.Tab);
        s.Key(Key.Tab);
        Assert.Equal("Left", s.FocusedName);
        // On a canvas of its own, drawn over the screen's.
        var popUp = s.ui.Rect("PopUp", s.ui.NewCanvas("PopUpCanvas", sortOrder: 5), Vector2.Zero, new Vector2(1280, 720));
        popUp.AddComponent<Image>();
        var ok = s.ui.AddButton("Ok", popUp, Vector2.Zero, new Vector2(200, 80), s.Clicks, "Ok");
        s.ui.Step();

        // Left still had the focus when the pop-up covered it. Enter must not reach it, and no
        // ring may be drawn for a control that lies beneath.
        s.Key(Key.Enter);
        Assert.Equal(0, s.Clicks.Count);
        Assert.Null(s.World.Ui.RingedControl);
        // Ok is the pop-up's single button, so Tab keeps returning to it instead of going on to
        // the screen below.
        for (var i = 0; i < 3; i++)
        {
            s.Key(Key.Tab);
            Assert.Same(ok, s.Focused);
        }
        s.Key(Key.Space);
        Assert.Equal(1, s.Clicks.Count);
    }

    /// <summary>A pop-up opened from a focused button, its buttons focused, then closed by its own button or taken away.</summary>
    [Theory]
    [InlineData("closed by its button")]
    [InlineData("hidden from outside")]
    [InlineData("destroyed")]
    public void When_a_pop_up_closes_the_focus_comes_back_to_the_button_focused_before_it(string how)
    {
        var s = new Screen();
        s.Key(Key.Tab);
        s.Key(Key.Right);
        s.Key(Key.Right);
        Assert.Equal("Item2", s.FocusedName);
        var popUp = s.ui.Rect("PopUp", s.ui.NewCanvas("PopUpCanvas", sortOrder: 5), Vector2.Zero, new Vector2(1280, 720));
        popUp.AddComponent<Image>();
        s.ui.AddButton("Yes", popUp, new Vector2(-150, 0), new Vector2(200, 80), s.Clicks, "Yes");
        var no = s.ui.AddButton("No", popUp, new Vector2(150, 0), new Vector2(200, 80), s.Clicks, "No");
        // Gives No the action that hides the pop-up, so in the first case the Enter press closes
        // it while its own button holds the focus.
        no.Bind(null, "Close", () => popUp.SetActive(false));
        s.ui.Step();
        s.Key(Key.Tab);
        s.Key(Key.Right);
        Assert.Same(no, s.Focused);

        switch (how)
        {
            case "closed by its button": s.Key(Key.Enter); break;
            case "hidden from outside": popUp.SetActive(false); s.ui.Step(); break;
            // Destroys the pop-up's parent, the canvas made for it, and with it the pop-up. This
            // case is given two frames where hiding gets one.
            default: s.World.Destroy(popUp.Transform.Parent!.Owner); s.ui.Step(2); break;
        }
        Assert.Equal("Item2", s.World.Ui.RingedControl?.Object.Name);
        // The focus is really back in the strip and not merely drawn there: the arrow goes on from
        // Item2, and Tab leaves the strip as usual.
        s.Key(Key.Right);
        Assert.Equal("Item3", s.FocusedName);
        s.Key(Key.Tab);
        Assert.Equal("Left", s.FocusedName);
    }

    [Fact]
    public void Keys_do_not_reach_a_scene_that_is_being_left()
    {
        var s = new Screen();
        s.Key(Key.Tab);
        // The routine never ends by itself, so the scene counts as being left until the test stops
        // it. It needs a behaviour to run on, which is what Holder is for.
        var leaving = s.LeftButton.Object.AddComponent(new Holder()).StartRoutine(Holder.Forever());
        s.World.Scenes.BeginLeaving(leaving);

        s.Key(Key.Right);
        s.Key(Key.Tab);
        s.Key(Key.Enter);
        // The focus is kept while the keys are ignored; only the ring is gone. That is why Enter
        // presses Item0 as soon as the routine has been stopped.
        Assert.Equal("Item0", s.FocusedName);
        Assert.Equal(0, s.Clicks.Count);
        Assert.False(s.World.Ui.SceneTakesKeys(s.LeftButton.Object));
        Assert.Null(s.World.Ui.RingedControl);

        leaving.Stop();
        Assert.True(s.World.Ui.SceneTakesKeys(s.LeftButton.Object));
        s.Key(Key.Enter);
        Assert.Equal(1, s.Clicks.Count);
    }

    [Fact]
    public void The_ring_surrounds_the_keyboard_focus_and_a_pointer_press_hides_it()
    {
        var s = new Screen();
        Assert.DoesNotContain(s.Draw().Items.ToArray(), c => c.Kind == DrawKind.Line);
        s.Key(Key.Tab);
        s.Key(Key.Tab);

        // The ring is drawn as three line items, each a closed loop whose last point repeats the
        // first.
        var lines = s.Draw().Items.ToArray().Where(c => c.Kind == DrawKind.Line).ToList();
        Assert.Equal(3, lines.Count);
        var box = UiGeometry.ToScreen(((RectTransform)s.LeftButton.Object.Transform).CanvasQuad, s.World.Ui.Space);
        foreach (var line in lines)
        {
            // Only the first PointCount entries belong to the line, so anything beyond them in the
            // array is left out.
            var points = line.Points!.Take(line.PointCount).ToList();
            Assert.Equal(points[0], points[^1]);
            // A little outside the button on every side.
            Assert.InRange(box.Min.X - points.Min(p => p.X), 1, 20);
            Assert.InRange(points.Max(p => p.X) - box.Max.X, 1, 20);
            Assert.InRange(box.Min.Y - points.Min(p => p.Y), 1, 20);
            Assert.InRange(points.Max(p => p.Y) - box.Max.Y, 1, 20);
        }

        s.ui.Click(s.ui.CentreOf(s.RightButton));
        Assert.False(s.World.Ui.FocusVisible);
        Assert.DoesNotContain(s.Draw().Items.ToArray(), c => c.Kind == DrawKind.Line);
    }

    [Fact]
    public void A_button_under_the_pointer_brightens_while_it_is_interactable()
    {
        var s = new Screen();
        // Counts the additive quads, which is how a button's brightening is drawn. Nothing else on
        // this screen draws one, as the zero at rest shows.
        int Lifts() => s.Draw().Items.ToArray().Count(c => c.Kind == DrawKind.Quad && c.Additive);
        Assert.Equal(0, Lifts());

        s.ui.Move(s.ui.CentreOf(s.LeftButton));
        Assert.Same(s.LeftButton, s.World.Ui.Hovered);
        Assert.Equal(1, Lifts());
        var lift = s.Draw().Items.ToArray().Single(c => c.Additive);
        Assert.Equal(s.LeftButton.HoverBrightening, lift.Color.A, 3);

        // The brightening goes while the button is held down and returns on release, with the
        // pointer still over it.
        s.World.Input.PointerDown(s.ui.CentreOf(s.LeftButton));
        s.ui.Step();
        Assert.Equal(0, Lifts());
        s.World.Input.PointerUp(s.ui.CentreOf(s.LeftButton));
        s.ui.Step();
        Assert.Equal(1, Lifts());

        // No step follows, so the renderer has to look at Interactable itself and not rely on
        // hover state from the last frame.
        s.LeftButton.Interactable = false;
        Assert.Equal(0, Lifts());
        s.LeftButton.Interactable = true;
        s.ui.Move(new Vector2(640, 360));
        Assert.Null(s.World.Ui.Hovered);
        Assert.Equal(0, Lifts());
    }

    [Fact]
    public void A_link_whose_words_are_its_target_lightens_them_under_the_pointer()
    {
        var s = new Screen();
        // No channel is at 0 or 1, so each of the three has room to grow lighter and can be
        // compared strictly.
        var words = s.LeftButton.Object.AddComponent(new Text { Value = "Privacy details", Color = new Color(0.8f, 0.1f, 0.4f) });
        s.LeftButton.TargetGraphic = words;
        // Single holds because these words are the only text drawn on the screen.
        Color Drawn() => s.Draw().Items.ToArray().Single(c => c.Kind == DrawKind.Text).Color;
        var resting = Drawn();

        s.ui.Move(s.ui.CentreOf(s.LeftButton));
        var lit = Drawn();
        Assert.True(lit.R > resting.R && lit.G > resting.G && lit.B > resting.B, $"{lit} is not lighter than {resting}");
        Assert.Equal(resting.A, lit.A);
    }

    /// <summary>
    /// A notch moves 100 of the 400 scrollable units, so -1 gives 0.25. Nine notches would be 900
    /// units and stop at 1, and a positive notch at the left edge stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.25f)]   // towards the player: on to the right
    [InlineData(-9f, 1f)]      // clamped at the end
    [InlineData(1f, 0f)]       // away: back to the left edge, already there
    public void The_wheel_scrolls_the_strip_under_the_pointer_a_step_a_notch(float notches, float expected)
    {
        var s = new Screen();
        s.World.Input.MovePointer(s.ui.CentreOf(s.Items[1]));
        s.World.Input.Wheel(notches);
        s.ui.Step();
        Assert.Equal(expected, s.Scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_sideways_a_strip_that_scrolls_both_ways_but_has_nothing_more_to_show_up_and_down()
    {
        var s = new Screen();
        // The content is as high as the viewport, 100 units, so the vertical axis is on but has no
        // range. The notch goes to the horizontal axis instead and moves it by the usual quarter.
        s.Scroll.Vertical = true;
        s.World.Input.MovePointer(s.ui.CentreOf(s.Items[1]));
        s.World.Input.Wheel(-1);
        s.ui.Step();
        Assert.Equal(0.25f, s.Scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_button_switched_off_and_on_under_a_resting_pointer_brightens_again()
    {
        var s = new Screen();
        s.ui.Move(s.ui.CentreOf(s.LeftButton));
        // Within one frame, as a scene that hides and shows its controls again does.
        s.LeftButton.Enabled = false;
        s.LeftButton.Enabled = true;
        // The pointer has not moved since, so the hover has to be found again from its resting
        // place, without a new move event.
        s.ui.Step();
        Assert.Single(s.Draw().Items.ToArray(), c => c.Kind == DrawKind.Quad && c.Additive);
    }

    [Fact]
    public void The_wheel_leaves_a_strip_alone_when_the_pointer_is_elsewhere_or_its_axis_is_off()
    {
        var s = new Screen();
        // This point lies outside the strip, so two notches, which would otherwise scroll it to
        // 0.5, do nothing.
        s.World.Input.MovePointer(new Vector2(640, 100));
        s.World.Input.Wheel(-2);
        s.ui.Step();
        Assert.Equal(0, s.Scroll.HorizontalNormalizedPosition, 3);

        // Vertical is already off from the set-up, so now neither axis may scroll even with the
        // pointer over an item.
        s.Scroll.Horizontal = false;
        s.World.Input.MovePointer(s.ui.CentreOf(s.Items[1]));
        s.World.Input.Wheel(-2);
        s.ui.Step();
        Assert.Equal(0, s.Scroll.HorizontalNormalizedPosition, 3);
    }

    /// <summary>
    /// Gives a test a component to start a routine on. Forever yields once per frame without end,
    /// so stopping the routine is up to the caller.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public static System.Collections.IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }
}
