/*
 * Checks the immediate-mode GUI through a small behaviour that runs whatever drawing delegate a
 * test gives it. World.Step calls OnGui for the layout and repaint passes, world.Gui keeps the
 * recorded commands, and Append copies them into a DrawList in drawing order for the test to
 * inspect.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

public class ImmediateGuiTests
{
    /// <summary>
    /// Draw runs in both passes of a frame, so a delegate's side effects happen twice per step.
    /// Passes notes the event type before drawing.
    /// </summary>
    private sealed class Painter : Behaviour, IGuiDrawer
    {
        public Action<ImmediateGui> Draw = _ => { };
        public List<GuiEventType> Passes { get; } = new();

        public void OnGui(ImmediateGui gui)
        {
            Passes.Add(gui.EventType);
            Draw(gui);
        }
    }

    [Fact]
    public void Each_frame_runs_a_layout_then_a_repaint_pass_and_only_the_repaint_records()
    {
        var world = new World();
        var texture = new Texture2D(2, 2);
        var painter = world.CreateObject("Fader").AddComponent<Painter>();
        painter.Draw = g => g.DrawTexture(new Vector4(0, 0, g.ScreenWidth, g.ScreenHeight), texture);

        world.Step(1 / 60f);
        world.Step(1 / 60f);

        Assert.Equal(new[] { GuiEventType.Layout, GuiEventType.Repaint, GuiEventType.Layout, GuiEventType.Repaint }, painter.Passes);
        // Two frames made four passes but left one command, so a frame's recording replaces that
        // of the frame before.
        Assert.Equal(1, world.Gui.CommandCount);
        var list = new DrawList();
        world.Gui.Append(list);
        var quad = Assert.Single(list.Items.ToArray());
        Assert.Same(texture, quad.Sprite!.Texture);
        Assert.Equal(new Vector2(0, 720), quad.C0);
        Assert.Equal(new Vector2(1280, 0), quad.C2);
    }

    /// <summary>
    /// The second painter sets no depth. Had the -1000 leaked into it, all three quads would share
    /// a depth and call order would decide, instead of the fader ending last, on top.
    /// </summary>
    [Fact]
    public void Lower_depths_are_drawn_over_higher_ones_equal_depths_in_call_order_and_a_depth_stays_with_its_behaviour()
    {
        var world = new World();
        var fader = new Texture2D(1, 1) { Name = "fader" };
        var a = new Texture2D(1, 1) { Name = "a" };
        var b = new Texture2D(1, 1) { Name = "b" };
        var first = world.CreateObject("Fader").AddComponent<Painter>();
        first.Draw = g =>
        {
            g.Depth = -1000;
            g.DrawTexture(new Vector4(0, 0, 10, 10), fader);
        };
        var second = world.CreateObject("Other").AddComponent<Painter>();
        second.Draw = g =>
        {
            g.DrawTexture(new Vector4(0, 0, 10, 10), a);
            g.DrawTexture(new Vector4(0, 0, 10, 10), b);
        };

        world.Step(1 / 60f);
        var list = new DrawList();
        world.Gui.Append(list);

        Assert.Equal(new[] { "a", "b", "fader" }, list.Items.ToArray().Select(c => c.Sprite!.Texture!.Name));
    }

    [Fact]
    public void The_tint_applies_to_later_draws_and_is_white_again_at_the_start_of_each_pass()
    {
        var world = new World();
        var texture = new Texture2D(1, 1);
        var painter = world.CreateObject("Fader").AddComponent<Painter>();
        // The layout pass already leaves the tint at 0.25, so the white quad proves the reset
        // before repaint. The second quad has the higher depth, 7, and is therefore listed first,
        // beneath the white one.
        painter.Draw = g =>
        {
            g.DrawTexture(new Vector4(0, 0, 5, 5), texture);
            g.Color = g.Color with { A = 0.25f };
            g.Depth = 7;
            g.DrawTexture(new Vector4(0, 0, 5, 5), texture);
        };

        world.Step(1 / 60f);
        var list = new DrawList();
        world.Gui.Append(list);

        Assert.Equal(new[] { new Color(1, 1, 1, 0.25f), Color.White }, list.Items.ToArray().Select(c => c.Color));
    }
}
