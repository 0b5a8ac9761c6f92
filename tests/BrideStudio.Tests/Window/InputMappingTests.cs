/*
 * Checks the window's input helpers, the choice of font size and the nesting of clips, without
 * opening a window. The pointer tests sample a PointerFeed into a World's input, step the world,
 * and only then read what the frame saw.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;
using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

public sealed class InputMappingTests
{
    [Fact]
    public void Every_game_key_has_a_window_key()
    {
        var mapped = KeyMap.Keys.Select(k => k.Game).ToHashSet();
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None)) Assert.Contains(key, mapped);
        Assert.Equal(Key.Q, KeyMap.ToGame(Raylib_cs.KeyboardKey.Q));
        Assert.Equal(Key.Enter, KeyMap.ToGame(Raylib_cs.KeyboardKey.KpEnter));
        // F1 stands for a window key the game has no use for. It gives None, which is why the loop
        // above leaves None out.
        Assert.Equal(Key.None, KeyMap.ToGame(Raylib_cs.KeyboardKey.F1));
    }

    [Fact]
    public void A_click_sampled_over_frames_presses_and_releases_once_at_its_place()
    {
        var world = new World();
        var feed = new PointerFeed();
        var at = new Vector2(300, 200);
        // A first sample with the button up puts the pointer in place, so the next one changes
        // only the button.
        feed.Sample(world.Input, at, held: false);
        world.Step(1 / 60f);
        Assert.Equal(at, world.Input.PointerPosition);
        feed.Sample(world.Input, at, held: true);
        world.Step(1 / 60f);
        Assert.True(world.Input.PointerPressed);
        feed.Sample(world.Input, at + new Vector2(5, 0), held: true);
        world.Step(1 / 60f);
        Assert.False(world.Input.PointerPressed);
        // The delta is the move since the last frame, 305 - 300 = 5, and a button still held is
        // not a second press.
        Assert.Equal(new Vector2(5, 0), world.Input.PointerDelta);
        feed.Sample(world.Input, at + new Vector2(5, 0), held: false);
        world.Step(1 / 60f);
        Assert.True(world.Input.PointerReleased);
        Assert.False(world.Input.PointerHeld);
    }

    [Fact]
    public void A_resting_mouse_does_not_override_pointer_events_fed_by_automation()
    {
        var world = new World();
        var feed = new PointerFeed();
        feed.Sample(world.Input, Vector2.Zero, held: false);
        world.Step(1 / 60f);
        var press = new Vector2(640, 360);
        world.Input.PointerDown(press);
        // The same resting sample as before carries no news. Passed on, it would pull the pointer
        // back to zero and undo the press.
        feed.Sample(world.Input, Vector2.Zero, held: false);
        world.Step(1 / 60f);
        Assert.True(world.Input.PointerPressed);
        Assert.Equal(press, world.Input.PointerPosition);
    }

    [Fact]
    public void Losing_focus_mid_press_lets_a_new_press_start_when_it_comes_back()
    {
        var world = new World();
        var feed = new PointerFeed();
        feed.Sample(world.Input, new Vector2(10, 10), held: true);
        world.Step(1 / 60f);
        world.Input.ReleaseAll();
        // The feed has to let go along with the input, so that the held sample after the step
        // counts as a new press and not as the old one going on.
        feed.Release();
        world.Step(1 / 60f);
        Assert.True(world.Input.PointerReleased);
        feed.Sample(world.Input, new Vector2(10, 10), held: true);
        world.Step(1 / 60f);
        Assert.True(world.Input.PointerPressed);
    }

    [Theory]
    [InlineData(9f, 10)]
    [InlineData(10f, 10)]
    [InlineData(10.5f, 12)]
    [InlineData(22f, 24)]
    [InlineData(48f, 48)]
    [InlineData(500f, 200)]
    public void Text_is_drawn_from_the_nearest_loaded_size_not_below_it(float pixels, int loaded)
    {
        // Sizes between two loaded ones go up, 10.5 to 12, so glyphs are shrunk rather than
        // enlarged. At the top this ends: 500 gets 200.
        Assert.Equal(loaded, FontSizes.For(pixels));
    }

    [Fact]
    public void Clips_nest_by_intersection_and_never_leave_the_view()
    {
        var clips = new ClipStack();
        clips.Reset(new Vector4(0, 0, 1280, 720));
        // Clips are x, y, width, height. This one spans x -50..100 and y 0..900, which the view
        // cuts to 0..100 and 0..720.
        Assert.Equal(new Vector4(0, 0, 100, 720), clips.Push(new Vector4(-50, 0, 150, 900)));
        Assert.Equal(new Vector4(50, 10, 50, 20), clips.Push(new Vector4(50, 10, 400, 20)));
        // Starting at x 200, past the current clip's right edge at 100, it leaves a width of zero
        // and not a negative one.
        Assert.Equal(0, clips.Push(new Vector4(200, 10, 10, 20)).Z);
        clips.Pop();
        Assert.Equal(new Vector4(0, 0, 100, 720), clips.Pop());
        clips.Pop();
        // The fourth pop for three pushes: it leaves the whole view in force and the depth at
        // zero.
        clips.Pop();
        Assert.Equal(new Vector4(0, 0, 1280, 720), clips.Current);
        Assert.Equal(0, clips.Depth);
    }
}
