/*
 * Checks the routine that takes the player out of a scene: a wait, a fade to covered, then the
 * loading screen with the number of the scene to go to. Start opens a scene whose Runner hands
 * that routine to SceneFlow.Leave when it starts, and each test then steps the world in frames of
 * 1/60 s. The tests watch the fader's direction, the active scene's name and the static
 * LoadingScene.TargetSceneNumber.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;

namespace BrideStudio.Game.Tests.Flow;

public class SceneFlowTests
{
    private static ShellWorld Start(Func<int> number)
    {
        var w = new ShellWorld();
        foreach (var name in new[] { SceneNames.MainMenu, SceneNames.Selection, SceneNames.DressUp1, SceneNames.DressUp2 })
            w.Scene(name, kit => ShellWorld.Basics(kit));
        w.Open("Start", kit =>
        {
            ShellWorld.Basics(kit);
            var runner = kit.World.CreateObject("Runner").AddComponent<Runner>();
            runner.Number = number;
        });
        return w;
    }

    [Fact]
    public void The_routine_waits_in_game_time_covers_the_screen_waits_the_fade_in_real_time_then_loads_the_loading_screen()
    {
        var w = Start(() => SceneTable.Selection);
        var fader = ScreenFader.instance!;
        // The frame counts bracket both waits. The fader turns between 45 and 51 frames (0.75 and
        // 0.85 s) after opening, and the scene changes between 42 and 48 frames after that check.
        w.Seconds(0.75);
        Assert.Equal(-1, fader.FadingDirection);
        w.Seconds(0.1);
        Assert.Equal(1, fader.FadingDirection);
        w.Seconds(0.7);
        Assert.Equal("Start", w.World.Scenes.ActiveSceneName);
        w.Seconds(0.1);
        Assert.Equal(SceneNames.Loading, w.World.Scenes.ActiveSceneName);
        Assert.Equal(SceneTable.Selection, LoadingScene.TargetSceneNumber);
    }

    [Fact]
    public void Started_while_the_time_scale_is_zero_it_waits_until_time_runs_again()
    {
        var w = Start(() => SceneTable.MainMenu);
        w.World.Time.TimeScale = 0;
        // These 300 frames pass in real time only, so a first wait counted in real time would have
        // ended long before.
        w.Seconds(5);
        Assert.Equal(-1, ScreenFader.instance!.FadingDirection);
        w.World.Time.TimeScale = 1;
        w.Until(() => w.World.Scenes.ActiveSceneName == SceneNames.Loading, 2);
    }

    [Fact]
    public void The_fade_wait_runs_in_real_time_even_when_the_game_is_paused_after_it_began()
    {
        var w = Start(() => SceneTable.MainMenu);
        // By 0.85 s the fade has begun, as the first test shows, so the pause falls inside the
        // second wait alone.
        w.Seconds(0.85);
        w.World.Time.TimeScale = 0;
        w.Until(() => w.World.Scenes.ActiveSceneName == SceneNames.Loading, 1);
    }

    [Fact]
    public void The_number_is_read_when_the_fade_starts()
    {
        // The lambda captures the variable, not its value, so the change at 0.5 s reaches the
        // routine only if it calls the function after its first wait begins.
        var pick = SceneTable.DressUp1;
        var w = Start(() => pick);
        w.Seconds(0.5);
        pick = SceneTable.DressUp2;
        w.Until(() => w.World.Scenes.ActiveSceneName == SceneNames.Loading);
        Assert.Equal(SceneTable.DressUp2, LoadingScene.TargetSceneNumber);
    }

    [Fact]
    public void The_scene_counts_as_left_while_the_routine_runs_and_is_given_back_when_it_is_stopped()
    {
        var w = Start(() => SceneTable.MainMenu);
        w.Frame();
        Assert.True(SceneFlow.IsLeaving);
        // Switching its object off stops the routine: the scene stays, and must take presses again.
        w.World.Find("Runner")!.SetActive(false);
        Assert.False(SceneFlow.IsLeaving);
        w.Seconds(3);
        Assert.Equal("Start", w.World.Scenes.ActiveSceneName);
    }

    public sealed class Runner : Platform.Core.Behaviour
    {
        public Func<int> Number = () => 0;

        protected override void Start() => SceneFlow.Leave(this, SceneFlow.FadeThenLoad(Number));
    }
}
