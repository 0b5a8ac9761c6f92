/*
 * Plays short stories about a button switched off on a two-button canvas and checks whether
 * StuckControlWatch reports it. The world is stepped and the watch asked after each step, because
 * it judges by what earlier frames showed it. The story changes the buttons between runs, so their
 * order decides the outcome.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Reliability;

/// <summary>The monkey's rule that the game never leaves a control switched off on a screen still in use.</summary>
public sealed class StuckControlWatchTests
{
    public enum Story { TurnedOffForGood, OffFromTheStart, TurnedBackOn, HiddenAfterTurningOff, WholeScreenHeld }

    [Theory]
    [InlineData(Story.TurnedOffForGood, true)]
    [InlineData(Story.OffFromTheStart, false)]
    [InlineData(Story.TurnedBackOn, false)]
    [InlineData(Story.HiddenAfterTurningOff, false)]
    [InlineData(Story.WholeScreenHeld, false)]
    public void Only_a_control_turned_off_and_never_back_on_while_the_screen_is_usable_is_reported(Story story, bool reported)
    {
        var world = new World();
        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent(new Canvas());
        var play = AddButton(world, canvas, "Play", new Vector2(-200, 0));
        var other = AddButton(world, canvas, "Other", new Vector2(200, 0));
        var watch = new StuckControlWatch(limitSeconds: 5);
        if (story == Story.OffFromTheStart) play.Interactable = false;
        string? problem = null;
        void Run(double seconds)
        {
            for (var t = 0.0; t < seconds; t += 0.1)
            {
                world.Step(0.1f);
                // Keeps the first report: once there is one, ??= no longer calls the watch.
                problem ??= watch.Check(world);
            }
        }

        // Lets the watch see Play on first; a control it never saw on is not reported.
        Run(1);
        play.Interactable = false;
        // With Other off too, nothing can be pressed, so the watch returns null however long Play
        // stays off.
        if (story == Story.WholeScreenHeld) other.Interactable = false;
        Run(2);
        if (story == Story.TurnedBackOn) play.Interactable = true;
        if (story == Story.HiddenAfterTurningOff) play.Object.SetActive(false);
        // The two seconds before were under the limit of 5; ten more make about 12, enough for a
        // report if Play is still off and shown.
        Run(10);

        Assert.Equal(reported, problem is not null);
        if (reported) Assert.Contains("\"Canvas/Play\"", problem);
    }

    private static Button AddButton(World world, SceneObject canvas, string name, Vector2 at)
    {
        var obj = world.CreateUiObject(name, canvas.Transform);
        var rect = (RectTransform)obj.Transform;
        rect.LocalPosition = new Vector3(at, 0);
        rect.Size = new Vector2(100, 60);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.Bind(null, "Pressed", () => { });
        return button;
    }
}
