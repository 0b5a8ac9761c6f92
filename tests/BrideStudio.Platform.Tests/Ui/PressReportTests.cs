/*
 * Presses buttons in a UiFixture world and checks what the event system records in LastPress and
 * what IsPressable answers. The theory presses at one point, changes the world between Down and
 * Up, then compares the report with a click counter. The other tests ask IsPressable while a gate
 * turns busy, or while a scene is loaded, shown and left. Gate supplies the text of a refusal, and
 * Holder a routine that does not end by itself.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

/// <summary>What the event system says became of a press, so that no lost press passes for a done one.</summary>
public class PressReportTests
{
    public enum Case { Acted, MovedAway, TurnedOff, TurnedOffAndOnAgain, TakenByGraphic, Dragged, Gated }

    [Theory]
    [InlineData(Case.Acted, true, "")]
    [InlineData(Case.MovedAway, false, "moved from under the pointer")]
    [InlineData(Case.TurnedOff, false, "turned off between down and up")]
    [InlineData(Case.TurnedOffAndOnAgain, false, "turned off between down and up")]
    [InlineData(Case.TakenByGraphic, false, "'Canvas/Dimmer' took the press")]
    [InlineData(Case.Dragged, false, "dragged")]
    [InlineData(Case.Gated, false, "ignored the press: busy")]
    public void The_last_press_says_whether_it_acted_and_why_not(Case situation, bool acted, string why)
    {
        var ui = new UiFixture();
        var clicks = new Counter();
        var view = ui.Rect("View", null, Vector2.Zero, new Vector2(600, 300));
        var button = ui.AddButton("Target", view, Vector2.Zero, new Vector2(100, 100), clicks);
        var gate = view.AddComponent(new Gate());
        // The gate is the target of an operation that does nothing, so it can refuse the press
        // while the count still comes from the binding AddButton made.
        button.Bind(gate, "Gated", () => { });
        if (situation == Case.Dragged) AddScrollView(view);
        if (situation == Case.TakenByGraphic) ui.AddImage("Dimmer", null, Vector2.Zero, new Vector2(1280, 720));
        ui.Step();
        // The point is fixed before the press: in MovedAway the button then jumps 300 units with a
        // half-width of 50, so the release here misses it.
        var at = ui.CentreOf(button);

        ui.Down(at);
        switch (situation)
        {
            case Case.MovedAway: button.Transform.LocalPosition = new Vector3(300, 0, 0); break;
            case Case.TurnedOff: button.Interactable = false; break;
            case Case.TurnedOffAndOnAgain:
                button.Interactable = false;
                // The step lets the event system see the button off. It is on again at the
                // release, and the press must still be lost.
                ui.Step();
                button.Interactable = true;
                break;
            case Case.Dragged:
                // 40 units stay within the button's half-width of 50, so the release is still over
                // it and only the drag can cost the click.
                ui.Move(at + new Vector2(40, 0));
                at += new Vector2(40, 0);
                break;
            case Case.Gated: gate.Busy = true; break;
        }
        ui.Up(at);

        var report = ui.World.Ui.LastPress;
        Assert.Equal(acted, report.Acted);
        Assert.Contains(why, report.Why);
        if (situation == Case.TakenByGraphic) Assert.Null(report.Pressed);
        else Assert.Same(button, report.Pressed);
        // A gated operation decides for itself; the event system still calls it.
        Assert.Equal(situation is Case.Acted or Case.Gated ? 1 : 0, clicks.Count);
    }

    [Fact]
    public void A_control_whose_operation_would_ignore_the_press_is_not_pressable()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Target", null, Vector2.Zero, new Vector2(100, 100), new Counter());
        var gate = ui.World.CreateObject("Gate").AddComponent(new Gate());
        button.Bind(gate, "Gated", () => { });
        ui.Step();
        Assert.True(ui.World.Ui.IsPressable(button, out _));

        // No step follows, so the answer must come from the gate's state at the time of the query,
        // not from the last frame.
        gate.Busy = true;
        Assert.False(ui.World.Ui.IsPressable(button, out var reason));
        Assert.Equal("it ignores presses: busy", reason);

        // A destroyed gate holds nothing back.
        ui.World.Destroy(gate.Object);
        ui.Step();
        Assert.True(ui.World.Ui.IsPressable(button, out reason), reason);
    }

    [Fact]
    public void A_scene_not_yet_drawn_or_being_left_takes_no_press_while_what_is_kept_across_scenes_does()
    {
        var ui = new UiFixture();
        var keptClicks = new Counter();
        var kept = ui.AddButton("Kept", null, new Vector2(-300, 0), new Vector2(100, 100), keptClicks);
        ui.World.Scenes.KeepAcrossScenes(ui.Canvas);
        Button scene = null!;
        var sceneClicks = new Counter();
        ui.World.Scenes.Register("Next", w =>
        {
            var canvas = w.CreateUiObject("SceneCanvas");
            canvas.AddComponent(new Canvas { SortOrder = 1 });
            scene = ui.AddButton("InScene", canvas, new Vector2(300, 0), new Vector2(100, 100), sceneClicks);
        });
        ui.World.Scenes.Load("Next");
        // One step builds the scene but does not yet count as showing it; the second step below
        // makes its button pressable.
        ui.Step();

        Assert.False(ui.World.Ui.IsPressable(scene, out var why));
        Assert.Equal("its scene has not been shown yet", why);
        Assert.True(ui.World.Ui.IsPressable(kept, out why), why);
        ui.Step();
        Assert.True(ui.World.Ui.IsPressable(scene, out why), why);

        var holder = scene.Object.AddComponent(new Holder());
        // Leaving lasts as long as this routine runs. It loops for ever, so it takes the Stop
        // below to make the button pressable again.
        var leaving = holder.StartRoutine(Holder.Forever());
        ui.World.Scenes.BeginLeaving(leaving);
        Assert.False(ui.World.Ui.IsPressable(scene, out why));
        Assert.Equal("its scene is being left", why);
        ui.Click(ui.CentreOf(scene));
        Assert.Equal(0, sceneClicks.Count);
        Assert.Equal("its scene is being left", ui.World.Ui.LastPress.Why);
        ui.Click(ui.CentreOf(kept));
        Assert.Equal(1, keptClicks.Count);

        leaving.Stop();
        Assert.True(ui.World.Ui.IsPressable(scene, out why), why);
    }

    private sealed class Holder : Behaviour
    {
        public static System.Collections.IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    /// <summary>
    /// The first child becomes the content, so the button must already be in the view. Only the
    /// horizontal axis is on, to match the sideways move of the Dragged case.
    /// </summary>
    private static void AddScrollView(SceneObject view)
    {
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = (RectTransform)view.Transform;
        scroll.Content = (RectTransform)view.Transform.GetChild(0);
        scroll.Horizontal = true;
        scroll.Vertical = false;
    }

    private sealed class Gate : Behaviour, IPressGate
    {
        public bool Busy;

        /// <summary>
        /// Null lets the press through; a text refuses it and is quoted in the reason, as in "it
        /// ignores presses: busy". Any operation name but Gated gets null.
        /// </summary>
        public string? IgnoresPress(string operation, int? argument) => Busy && operation == "Gated" ? "busy" : null;
    }
}
