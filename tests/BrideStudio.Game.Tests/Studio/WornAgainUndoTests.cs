/*
 * Drops a look photo on the main menu, waits for the dress-up scene, and checks that wearing the
 * look left nothing to undo. It then randomises the look, undoes that, and compares the result
 * with the look captured before. Run moves the world on between these actions until a condition
 * holds or its time is up. Each test instance has its own temporary data folder, which Dispose
 * deletes together with the photo.
 */
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Studio;
using BrideStudio.Game.Tests.DressUp;
using BrideStudio.Game.Tests.Flow.Looks;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.Tests.Studio;

/// <summary>A look worn again from a dropped photo is where the make-over starts: the undo timeline begins after it.</summary>
[Collection(DressUpCollection.Name)]
public sealed class WornAgainUndoTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("studio-worn-again-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_look_worn_again_is_no_step_to_take_back_and_a_later_undo_comes_back_to_it()
    {
        var world = GameWorlds.New(new WorldServices(Device: new FakeDevice { DataPath = _data }, Settings: SettingsStore.InMemory(new GameLog())), new BrideStudioGame());
        world.Time.MaxStep = 10f;
        world.Settings.SetInt("ConsentSet", 1);
        world.Scenes.Load(SceneNames.MainMenu);
        // The condition is never true, so this steps the full second, 60 frames.
        Run(world, () => false, 1);
        var dropped = Path.Combine(_data, "look.png");
        File.WriteAllBytes(dropped, LookPhotos.Good());
        world.Input.DropFile(dropped);
        // Waiting for the script as well as the scene name matters, because Single below throws
        // unless exactly one is there.
        Run(world, () => world.Scenes.ActiveSceneName == SceneNames.DressUp1 && world.FindAll<StudioScript>().Count == 1, 20);
        var dress = world.FindAll<DressUpScript>().Single();
        var tools = world.FindAll<StudioScript>().Single();
        Run(world, () => world.Time.TimeScale == 0, 10);
        dress.PopUpClose();
        // IgnoresPress gives null when the press would be taken and a reason in words when not, so
        // this waits until the button works.
        Run(world, () => tools.IgnoresPress(nameof(StudioScript.RandomiseLook), null) is null, 10);
        Run(world, () => false, 1);
        var worn = dress.CaptureLook();
        // Its skirt went on after its dress, so she wears the skirt; the dress keeps its colourway.
        Assert.Equal((2, 0), (tools.ColourwayOf(0, 1), dress.WornItem(2)));
        Assert.Equal("there is nothing to undo", tools.IgnoresPress(nameof(StudioScript.Undo), null));

        tools.RandomiseLook();
        // Both waits let running tweens finish, so that the undo and the comparison after it do
        // not meet a half-made change.
        Run(world, () => world.Tweens.ActiveCount == 0, 5);
        tools.Undo();
        Run(world, () => world.Tweens.ActiveCount == 0, 5);
        Assert.True(worn.Equals(dress.CaptureLook()), "the undo did not come back to the look worn again");
        Assert.Equal(2, tools.ColourwayOf(0, 1));
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame. Running out
    /// of time raises nothing: 20 seconds is at most 1200 steps, after which the caller's own
    /// checks must notice.
    /// </summary>
    private static void Run(World world, Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++) world.Step(1 / 60f);
    }
}
