/*
 * Plays short scripts through ScriptParser and AutomationRunner on a headless world, where a
 * Recorder notes the input state of each frame that has any. The tests compare the complete list
 * of noted frames. The last test leaves scripts out and feeds key events straight to the world's
 * input.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Hosting.Scripting;
using BrideStudio.Platform.Input;

namespace BrideStudio.Platform.Tests.Hosting;

/// <summary>What the `key` and `wheel` steps feed the game, frame by frame, as a behaviour reads it.</summary>
public class AutomationInputTests
{
    /// <summary>
    /// Idle frames are skipped, so the wait between two steps adds nothing, while a key held one
    /// frame too long would add an entry.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Frames = new();

        protected internal override void Update()
        {
            var input = World.Input;
            // Sorted by enum value rather than by press order, which puts Z before LeftControl and
            // LeftControl before LeftShift.
            var keys = string.Join("+", input.PressedKeys.OrderBy(k => k));
            if (keys.Length > 0 || input.Modifiers != KeyModifiers.None || input.WheelSteps != 0)
                Frames.Add($"{input.Modifiers}:{keys}:{input.WheelSteps}@{input.PointerPosition.X},{input.PointerPosition.Y}");
        }
    }

    private static List<string> Play(params string[] script)
    {
        var world = new World();
        var recorder = world.CreateObject("Recorder").AddComponent(new Recorder());
        new AutomationRunner(new HeadlessDriver(world), (_, _, _) => false, TextWriter.Null).Run(ScriptParser.Parse(script));
        return recorder.Frames;
    }

    [Theory]
    [InlineData("key Z", "None:Z:0@0,0")]
    [InlineData("key Ctrl+Z", "Ctrl:Z+LeftControl:0@0,0")]
    [InlineData("key Ctrl+Shift+Z", "Ctrl, Shift:Z+LeftControl+LeftShift:0@0,0")]
    [InlineData("key Shift+Tab", "Shift:Tab+LeftShift:0@0,0")]
    [InlineData("wheel 120 400 -3", "None::-3@120,400")]
    public void A_step_holds_its_modifiers_through_the_frame_of_its_key_and_lets_go_after(string step, string frame)
    {
        // The closing key A exposes anything left over: modifiers must be back to None and the
        // wheel to 0, while the pointer stays where the step put it, 120,400 after the wheel step.
        var frames = Play(step, "wait 0.1", "key A");
        Assert.Equal(new[] { frame, "None:A:0@" + frame.Split('@')[1] }, frames);
    }

    [Fact]
    public void A_chord_is_told_apart_from_the_same_key_with_more_modifiers()
    {
        var input = new World().Input;
        // The right-hand key must count as Ctrl just as the left one does. No frame is stepped in
        // this test, so Z stays newly pressed throughout.
        input.KeyDown(Key.RightControl);
        input.KeyDown(Key.LeftShift);
        input.KeyDown(Key.Z);
        Assert.True(input.ChordPressed(Key.Z, KeyModifiers.Ctrl | KeyModifiers.Shift));
        // Modifiers are compared exactly: with Shift also down, plain Ctrl+Z must not fire.
        Assert.False(input.ChordPressed(Key.Z, KeyModifiers.Ctrl));
        Assert.False(input.ChordPressed(Key.Z));
        input.KeyUp(Key.LeftShift);
        Assert.True(input.ChordPressed(Key.Z, KeyModifiers.Ctrl));
    }
}
