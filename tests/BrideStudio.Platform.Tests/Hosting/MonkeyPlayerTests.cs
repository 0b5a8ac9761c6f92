/*
 * Lets MonkeyPlayer play the test scene from a fixed seed and checks that runs repeat, that it
 * reaches the button and that presses without effect are recorded. Play builds a new world for
 * each run, so runs share no world state.
 */
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;

namespace BrideStudio.Platform.Tests.Hosting;

public class MonkeyPlayerTests
{
    private static (World World, TestScene.PressCounter Counter, MonkeyPlayer Player) Play(int seed, int events)
    {
        var world = new World();
        world.Scenes.Register(TestScene.Name, TestScene.Build);
        world.Scenes.Load(TestScene.Name);
        var driver = new HeadlessDriver(world);
        // One frame runs before the player is made, so its first event meets a scene that has
        // already been stepped.
        driver.Step();
        var player = new MonkeyPlayer(driver, seed);
        player.Play(events);
        return (world, world.FindAll<TestScene.PressCounter>().Single(), player);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var a = Play(5, 300);
        var b = Play(5, 300);
        Assert.Equal(a.Counter.Presses, b.Counter.Presses);
        // Equal frame counts show that both runs also took the same time, not just that they
        // pressed equally often.
        Assert.Equal(a.World.Time.FrameCount, b.World.Time.FrameCount);
        // Without this, two runs that never hit the button would count as equal.
        Assert.True(a.Counter.Presses > 0, "the monkey should reach the button");
    }

    [Fact]
    public void It_gets_past_pop_ups_by_pressing_what_is_pressable()
    {
        var (world, counter, _) = Play(11, 400);
        Assert.Equal(0, world.UnhandledErrors);
        Assert.True(counter.Presses > 5);
    }

    [Fact]
    public void A_press_on_a_pressable_control_that_reaches_nothing_is_recorded_with_why()
    {
        var (_, _, player) = Play(5, 400);
        // The test scene's dodging button slips from under the pointer; the others act.
        Assert.NotEmpty(player.LostPresses);
        // Assert.All passes on an empty list, hence the NotEmpty check before it. A lost press on
        // another control, or for another reason, fails here.
        Assert.All(player.LostPresses, lost =>
        {
            Assert.StartsWith("'Dodge' (DodgeButtonPressed): it moved from under the pointer", lost);
        });
    }
}
