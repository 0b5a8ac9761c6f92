/*
 * Checks when a tooltip's name appears, which side of its control it takes and when it goes again.
 * Each test builds its own Stage, a canvas with four buttons and one presenter, then moves the
 * pointer or the keyboard focus and lets frames pass through UiFixture. Time is counted in frames
 * of 1/60 s against the presenter's 0.5 s delay, so a rest of 0.6 s brings a name and 0.3 s does
 * not. Positions are compared in canvas units, where Y grows upward.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

/// <summary>The name of an icon-only button, shown after a short rest of the pointer or the keyboard focus on it.</summary>
public class TooltipTests
{
    private static readonly Vector2 LabelSize = new(200, 50);

    private sealed class Stage
    {
        /// <summary>
        /// Offsets are from the canvas centre. Corner has no room below it, TopRight has none for a
        /// centred label, and Bare carries no tooltip.
        /// </summary>
        public Stage()
        {
            Gear = ui.AddButton("Gear", null, new Vector2(0, 0), new Vector2(100, 100), new Counter());
            Gear.Object.AddComponent(new Tooltip { Text = "Settings" });
            Corner = ui.AddButton("Corner", null, new Vector2(-580, -310), new Vector2(100, 100), new Counter());
            Corner.Object.AddComponent(new Tooltip { Text = "Home", Side = TooltipSide.Below });
            TopRight = ui.AddButton("TopRight", null, new Vector2(590, 310), new Vector2(80, 80), new Counter());
            TopRight.Object.AddComponent(new Tooltip { Text = "Settings" });
            Bare = ui.AddButton("Bare", null, new Vector2(300, 0), new Vector2(100, 100), new Counter());
            // The presenter goes on the holder and only the child panel is switched off, so hiding
            // the name leaves the presenter's own object active.
            var holder = ui.Rect("Tooltip", null, Vector2.Zero, Vector2.Zero);
            var panel = ui.AddImage("Label", holder, Vector2.Zero, LabelSize);
            panel.RaycastTarget = false;
            var text = ui.Rect("Text", panel.Object, Vector2.Zero, LabelSize).AddComponent(new Text { RaycastTarget = false });
            panel.Object.SetActive(false);
            Presenter = holder.AddComponent(new TooltipPresenter { Panel = panel.Object, Label = text, Delay = 0.5f });
            ui.Step();
        }

        public readonly UiFixture ui = new();
        public Button Gear { get; }
        public Button Corner { get; }
        public Button Bare { get; }
        public Button TopRight { get; }
        public TooltipPresenter Presenter { get; }
        public SceneObject Panel => Presenter.Panel!;
        public Vector2 PanelCentre => ((RectTransform)Panel.Transform).CanvasCenter;
        public string Label => Presenter.Label!.Value;

        /// <summary>
        /// Rounds to whole frames: 0.3 s is 18 and 0.6 s is 36. Truncating could lose a frame when
        /// the float product falls just under a whole number.
        /// </summary>
        public void Rest(float seconds) => ui.Step((int)MathF.Round(seconds * 60));
    }

    [Fact]
    public void A_pointer_that_leaves_the_window_hovers_nothing_until_it_comes_back()
    {
        var s = new Stage();
        s.ui.Move(s.ui.CentreOf(s.Gear));
        s.Rest(0.6f);
        Assert.True(s.Panel.ActiveSelf);
        Assert.True(s.Gear.IsHovered);

        // The window says the pointer left it; the last position it had stays where it was.
        s.ui.World.Input.PointerLeft();
        s.ui.Step();
        Assert.False(s.Panel.ActiveSelf);
        Assert.False(s.Gear.IsHovered);
        Assert.Null(s.ui.World.Ui.Hovered);

        // Turning the wheel must not count as the pointer's return; the move after it does.
        s.ui.World.Input.Wheel(-2);
        s.ui.Step();
        Assert.False(s.ui.World.Input.PointerInside);
        s.ui.Move(s.ui.CentreOf(s.Gear));
        s.Rest(0.6f);
        Assert.True(s.Panel.ActiveSelf);
        Assert.True(s.Gear.IsHovered);
    }

    [Fact]
    public void The_name_shows_after_the_pointer_rests_a_moment_below_the_button_and_goes_when_it_leaves()
    {
        var s = new Stage();
        s.ui.Move(s.ui.CentreOf(s.Gear));
        s.Rest(0.3f);
        Assert.False(s.Panel.ActiveSelf);
        s.Rest(0.3f);
        Assert.True(s.Panel.ActiveSelf);
        Assert.Equal("Settings", s.Label);
        var gear = ((RectTransform)s.Gear.Object.Transform).CanvasCenter;
        Assert.Equal(gear.X, s.PanelCentre.X, 1);
        // With a gap of 8 this is 360 - 50 - 8 - 25 = 277: down from the gear's centre by half its
        // height, the gap and half the label.
        Assert.Equal(gear.Y - 50 - s.Presenter.Gap - LabelSize.Y / 2, s.PanelCentre.Y, 1);

        s.ui.Move(s.ui.CentreOf(s.Bare));
        // Twice the delay, so the panel is hidden because Bare has no tooltip, not because the
        // rest was short.
        s.Rest(1);
        Assert.False(s.Panel.ActiveSelf);
    }

    [Fact]
    public void Near_the_screen_edge_the_name_shows_on_the_other_side_inside_the_screen()
    {
        var s = new Stage();
        // Corner's lower edge lies on the canvas's bottom edge, so its preferred side Below has no
        // room. Centred on x = 60, the 200 wide label would begin at -40, so it must also slide
        // right.
        s.ui.Move(s.ui.CentreOf(s.Corner));
        s.Rest(0.6f);
        Assert.True(s.Panel.ActiveSelf);
        Assert.Equal("Home", s.Label);
        var corner = ((RectTransform)s.Corner.Object.Transform).CanvasCenter;
        Assert.True(s.PanelCentre.Y > corner.Y + 50, "above the button");
        Assert.True(s.PanelCentre.X - LabelSize.X / 2 >= 0, "inside the screen's left edge");
    }

    [Fact]
    public void In_a_corner_the_name_stays_on_its_side_and_slides_along_it_into_the_screen()
    {
        var s = new Stage();
        s.ui.Move(s.ui.CentreOf(s.TopRight));
        s.Rest(0.6f);
        var button = ((RectTransform)s.TopRight.Object.Transform).CanvasQuad;
        Assert.True(s.PanelCentre.Y + LabelSize.Y / 2 <= button.Min.Y, "below the button, not over it");
        // Centred on the button, the label would end at 1330 on a canvas 1280 wide, so its centre
        // moves from 1230 to 1180.
        Assert.Equal(CanvasSpace.ReferenceWidth - LabelSize.X / 2, s.PanelCentre.X, 1);
    }

    [Theory]
    // Neighbours put around the gear (the bare button to its right already reaches 8 units into a
    // label there), and the side its name must take: the first free one centred, else the first
    // free one slid along the gear, else the least covered (walls too wide or tall to slide past).
    [InlineData("", TooltipSide.Below)]
    [InlineData("below", TooltipSide.Above)]
    [InlineData("below above", TooltipSide.Left)]
    [InlineData("above", TooltipSide.Below)]
    [InlineData("below above left", TooltipSide.Below)]
    [InlineData("wall-below wall-above left", TooltipSide.Left)]
    [InlineData("wall-below wall-above wall-left", TooltipSide.Right)]
    public void The_name_takes_the_first_side_that_covers_no_other_control(string neighbours, TooltipSide expected)
    {
        var s = new Stage();
        var at = new Dictionary<string, (Vector2 At, Vector2 Size)>
        {
            // A label below the gear can slide past a 60 wide neighbour and still be beside the
            // 100 wide gear; past a 400 wide wall it cannot.
            ["below"] = (new(0, -90), new(60, 30)), ["above"] = (new(0, 90), new(60, 30)), ["left"] = (new(-150, 0), new(60, 30)),
            ["wall-below"] = (new(0, -90), new(400, 30)), ["wall-above"] = (new(0, 90), new(400, 30)), ["wall-left"] = (new(-150, 0), new(60, 200)),
        };
        var others = neighbours.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(n => s.ui.AddButton(n, null, at[n].At, at[n].Size, new Counter())).ToList();
        s.ui.Step();
        s.ui.Move(s.ui.CentreOf(s.Gear));
        s.Rest(0.6f);
        Assert.True(s.Panel.ActiveSelf);

        var gear = ((RectTransform)s.Gear.Object.Transform).CanvasQuad;
        Vector2 min = s.PanelCentre - LabelSize / 2, max = s.PanelCentre + LabelSize / 2;
        // The side is read from where the label ended up: wholly beyond one edge of the gear, with
        // Right as what remains when the other three fail.
        var side = max.Y <= gear.Min.Y ? TooltipSide.Below : min.Y >= gear.Max.Y ? TooltipSide.Above
            : max.X <= gear.Min.X ? TooltipSide.Left : TooltipSide.Right;
        Assert.Equal(expected, side);
        Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= CanvasSpace.ReferenceWidth && max.Y <= CanvasSpace.ReferenceHeight, "off the screen");
        // On the right the label overlaps Bare, so this check can hold only for the other sides.
        if (expected != TooltipSide.Right)
            foreach (var other in others.Append(s.Bare))
            {
                var quad = ((RectTransform)other.Object.Transform).CanvasQuad;
                Assert.False(min.X < quad.Max.X && quad.Min.X < max.X && min.Y < quad.Max.Y && quad.Min.Y < max.Y, $"the name lies over {other.Object.Name}");
            }
    }

    [Fact]
    public void A_control_that_comes_beside_a_shown_name_does_not_make_it_jump()
    {
        var s = new Stage();
        s.ui.Move(s.ui.CentreOf(s.Gear));
        s.Rest(0.6f);
        var shown = s.PanelCentre;
        // Present from the start, this neighbour would send the name above, as in the "below"
        // case; arriving later, it must leave the position exactly as it was.
        s.ui.AddButton("below", null, new Vector2(0, -90), new Vector2(60, 30), new Counter());
        s.Rest(0.2f);
        Assert.Equal(shown, s.PanelCentre);
    }

    [Fact]
    public void A_control_on_another_canvas_is_named_by_that_canvas_own_presenter_not_by_one_beneath_it()
    {
        var s = new Stage();
        // The overlay gets no presenter, so a name shown here could only come from the one on the
        // canvas beneath.
        var over = s.ui.NewCanvas("Overlay", sortOrder: 10);
        var close = s.ui.AddButton("Close", over, new Vector2(300, 200), new Vector2(80, 80), new Counter());
        close.Object.AddComponent(new Tooltip { Text = "Close" });
        s.ui.Step();
        s.ui.Move(s.ui.CentreOf(close));
        s.Rest(0.6f);
        Assert.False(s.Panel.ActiveSelf);
    }

    [Fact]
    public void The_keyboard_focus_shows_the_name_too()
    {
        var s = new Stage();
        s.ui.World.Ui.FocusByKeyboard(s.Gear);
        s.Rest(0.6f);
        Assert.True(s.Panel.ActiveSelf);
        Assert.Same(s.Gear.GetComponent<Tooltip>(), s.Presenter.Showing);

        s.ui.World.Input.KeyDown(Key.Tab);
        s.ui.Step();
        s.ui.World.Input.KeyUp(Key.Tab);
        s.ui.Step();
        // Which control gets the focus is left open, so the test does not depend on the tab order.
        Assert.NotSame(s.Gear, s.ui.World.Ui.Focused);
        Assert.False(s.Panel.ActiveSelf);
    }
}
