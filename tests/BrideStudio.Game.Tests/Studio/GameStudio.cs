/*
 * Runs the game in memory at 60 frames a second so that tests can act as the player. The
 * constructor seeds the world, loads the bride's scene, closes the intro and returns only when the
 * studio tools accept a press. Tests then call the studio's methods or send keys, and step frames
 * to let the result happen. Time moves only through Step, on which the waiting methods are built.
 */
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Studio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.Tests.Studio;

/// <summary>A bride's dress-up studio of the whole game, its real content and tools, with the intro closed and the categories in.</summary>
internal sealed class GameStudio : IDisposable
{
    /// <summary>
    /// Each studio owns a data folder of its own, deleted by Dispose, so no saved state passes
    /// between tests.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("studio-game-").FullName;

    public GameStudio(int bride, int seed = 3, Action<World>? before = null)
    {
        World = GameWorlds.New(new WorldServices(Device: new FakeDevice { DataPath = _data, IsInternetReachable = false },
            Settings: SettingsStore.InMemory(new GameLog())), new BrideStudioGame());
        World.Time.MaxStep = 10f;
        // The seed, the consent setting and the caller's hook all come before the scene loads, so
        // the studio's first frame already sees them.
        World.Random.Reseed(seed);
        World.Settings.SetInt("ConsentSet", 1);
        before?.Invoke(World);
        // This is static and shared by all worlds in the process, so it has to be set right before
        // the load.
        GameManager.girlSelected = bride;
        World.Scenes.Load(bride == 0 ? SceneNames.DressUp1 : SceneNames.DressUp2);
        Dress = null!;
        RunUntil(() => World.FindAll<DressUpScript>().Count == 1, 20, "the studio loads");
        Dress = World.FindAll<DressUpScript>().Single();
        Tools = World.FindAll<StudioScript>().Single();
        RunUntil(() => World.Time.TimeScale == 0, 20, "the intro stops time");
        // The intro holds time at zero until it is closed, so this must come before the wait for
        // the tools.
        Dress.PopUpClose();
        RunUntil(() => Dress.content.Count > 0 && Tools.IgnoresPress(nameof(StudioScript.RandomiseLook), null) is null, 20, "the tools may act");
    }

    public World World { get; }
    public DressUpScript Dress { get; }
    public StudioScript Tools { get; }
    public IDressUpStudio Studio => Dress;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1 / 60f);
    }

    /// <summary>
    /// Rounds up, so the wait is never shorter than asked: 1.5 s is 90 frames.
    /// </summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * 60));

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no time. Running
    /// out of time fails the test with the given text.
    /// </summary>
    public void RunUntil(Func<bool> done, float seconds, string what)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            if (done()) return;
            Step();
        }
        Assert.Fail($"not reached within {seconds} s: {what}");
    }

    /// <summary>Runs until no tween moves, so a look is settled.</summary>
    public void Settle() => RunUntil(() => World.Tweens.ActiveCount == 0, 10, "tweens settle");

    /// <summary>
    /// Held keys go down first, so a shortcut such as Ctrl+Z is complete when its main key arrives.
    /// The press and the release get a frame each.
    /// </summary>
    public void Key(Key key, params Key[] held)
    {
        foreach (var k in held) World.Input.KeyDown(k);
        World.Input.KeyDown(key);
        Step();
        World.Input.KeyUp(key);
        foreach (var k in held) World.Input.KeyUp(k);
        Step();
    }

    /// <summary>Opens the mehndi, first in the make-up group, and waits for the close-up of her hand.</summary>
    public void OpenMehndi()
    {
        Dress.MakeUpButtonPressed();
        Run(1.5f);
        Dress.ContentPressed(Mehndi);
        Run(3);
        Assert.Equal(Mehndi, Studio.SettledCategory);
    }

    /// <summary>
    /// The index of the category, as ContentPressed and SettledCategory use it.
    /// </summary>
    public const int Mehndi = 10;

    /// <summary>
    /// Gives the first category of that part, or -1 when this bride has none.
    /// </summary>
    public int Find(LookPart part)
    {
        var categories = Studio.StudioCategories;
        for (var c = 0; c < categories.Count; c++)
            if (categories[c].Part == part) return c;
        return -1;
    }
}
