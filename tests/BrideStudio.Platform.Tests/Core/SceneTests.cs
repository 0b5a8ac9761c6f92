/*
 * Covers the scene registry, the timing of scene changes, lookup by name or path, and what an
 * error in a behaviour does to the loop. Register stores a build function under a name; Load asks
 * for it to run at the end of the next Step, while LoadNow runs it at once. Most tests let
 * Recorder components write into a journal and compare the full order of calls.
 */
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tests.Core;

public class SceneTests
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void A_scene_declares_its_pictures_when_it_is_registered_and_a_new_registration_replaces_them()
    {
        var world = new World();
        var drawn = new List<string> { "backgrounds/menu", "ui/play", "backgrounds/menu" };
        // A function rather than a list is handed over, and PicturesOf drops the repeated name
        // while keeping the order of first appearance.
        world.Scenes.Register("menu", _ => { }, () => drawn);
        world.Scenes.Register("bare", _ => { });
        Assert.Equal(["backgrounds/menu", "ui/play"], world.Scenes.PicturesOf("menu"));
        // Asked each time, so a list that grows after registering is seen whole.
        drawn.Add("ui/star");
        Assert.Equal(["backgrounds/menu", "ui/play", "ui/star"], world.Scenes.PicturesOf("menu"));
        Assert.Empty(world.Scenes.PicturesOf("bare"));
        Assert.Empty(world.Scenes.PicturesOf("never registered"));
        // Registering again without pictures clears the earlier ones rather than keeping them.
        world.Scenes.Register("menu", _ => { });
        Assert.Empty(world.Scenes.PicturesOf("menu"));
    }

    [Fact]
    public void A_scene_change_keeps_surviving_objects_and_destroys_the_rest_at_the_end_of_the_frame()
    {
        var world = new World();
        var journal = new List<string>();
        world.Scenes.Register("one", w =>
        {
            var keep = w.CreateObject("music");
            keep.AddComponent(new Recorder { Journal = journal, Label = "music" });
            w.Scenes.KeepAcrossScenes(keep);
            w.CreateObject("menu").AddComponent(new Recorder { Journal = journal, Label = "menu" });
        });
        world.Scenes.Register("two", w => w.CreateObject("studio").AddComponent(new Recorder { Journal = journal, Label = "studio" }));
        world.Scenes.Load("one");
        world.Step(Frame);
        // The first step ends by building the scene, the second runs its Start calls; both must be
        // over before the journal is cleared.
        world.Step(Frame);
        journal.Clear();

        world.Scenes.Load("two");
        // Load only makes a request, so the old scene stays active until the step ends.
        Assert.Equal("one", world.Scenes.ActiveSceneName);
        world.Step(Frame);

        Assert.Equal("two", world.Scenes.ActiveSceneName);
        Assert.Equal(new[] { "music", "studio" }, world.Scenes.Roots.Select(r => r.Name));
        // The old scene still gets its Update, then is torn down before the new one is built.
        // OnSceneLoaded comes after all are awake and reaches the surviving music object too.
        Assert.Equal(new[]
        {
            "music.Update", "menu.Update",
            "menu.OnDisable", "menu.OnDestroy",
            "studio.Awake", "studio.OnEnable",
            "music.Loaded(two)", "studio.Loaded(two)",
        }, journal);

        journal.Clear();
        world.Step(Frame);
        // Only the studio starts here; the music object started in its first scene and does not
        // start again.
        Assert.Equal(new[] { "studio.Start", "music.Update", "studio.Update" }, journal);
    }

    [Fact]
    public void A_scene_loaded_now_is_built_and_awake_before_the_first_frame_and_the_host_hears_of_later_loads_last()
    {
        var world = new World();
        var journal = new List<string>();
        world.Scenes.Register("menu", w => w.CreateObject("menu").AddComponent(new Recorder { Journal = journal, Label = "menu" }));

        world.Scenes.LoadNow("menu");

        Assert.Equal("menu", world.Scenes.ActiveSceneName);
        Assert.Null(world.Scenes.PendingSceneName);
        Assert.Equal(new[] { "menu.Awake", "menu.OnEnable", "menu.Loaded(menu)" }, journal);
        journal.Clear();
        // Subscribed after LoadNow, so the host's entries can come only from the load below.
        world.Scenes.Loaded += name => journal.Add($"host.Loaded({name})");
        // Loading the active scene again is a full reload: the old menu is destroyed and a new one
        // built.
        world.Scenes.Load("menu");
        world.Step(Frame);
        // The first frame starts the scene built before it; the host hears of a load last, once the new scene's objects are awake and told.
        Assert.Equal(new[] { "menu.Start", "menu.Update", "menu.OnDisable", "menu.OnDestroy", "menu.Awake", "menu.OnEnable", "menu.Loaded(menu)", "host.Loaded(menu)" }, journal);
        journal.Clear();
        world.Step(Frame);
        // This Start belongs to the rebuilt menu, which woke at the end of the frame before.
        Assert.Equal(new[] { "menu.Start", "menu.Update" }, journal);
    }

    [Fact]
    public void Objects_of_a_scene_being_built_wake_only_after_all_exist()
    {
        var world = new World();
        string? seen = null;
        world.Scenes.Register("s", w =>
        {
            // The lookup runs in Awake. Were objects woken as they are created, "second" would not
            // exist yet and seen would stay null.
            w.CreateObject("first").AddComponent(new Probe(() => seen = w.Find("second")?.Name));
            w.CreateObject("second");
        });
        world.Scenes.Load("s");
        world.Step(Frame);
        Assert.Equal("second", seen);
    }

    private sealed class Probe(Action onAwake) : Behaviour
    {
        public Probe() : this(() => { }) { }
        protected internal override void Awake() => onAwake();
    }

    [Fact]
    public void Find_and_paths_see_the_hierarchy()
    {
        var world = new World();
        var canvas = world.CreateObject("Canvas");
        var end = world.CreateObject("EndScreen", canvas.Transform);
        var home = world.CreateObject("HomeButton", end.Transform);
        end.SetActive(false);

        // A full path reaches objects inside an inactive parent.
        Assert.Same(home, world.FindPath("Canvas/EndScreen/HomeButton"));
        // Find by name skips the button although its own flag is still on, because its parent is
        // inactive.
        Assert.Null(world.Find("HomeButton"));
        end.SetActive(true);
        Assert.Same(home, world.Find("HomeButton"));
        Assert.Null(world.FindPath("Canvas/Nope"));
    }

    [Fact]
    public void An_error_in_a_behaviour_is_logged_and_stops_the_loop_only_under_the_stop_policy()
    {
        var world = new World(new WorldServices(ErrorPolicy: ErrorPolicy.LogAndContinue));
        world.CreateObject("bad").AddComponent(new Thrower());
        world.Step(Frame);
        world.Step(Frame);
        // One error for each step: the behaviour is not switched off after it throws, so it fails
        // again in the second frame.
        Assert.Equal(2, world.UnhandledErrors);
        Assert.Contains(world.Log.Lines, l => l.Text.Contains("Unhandled error in Thrower on 'bad'"));

        // A world made without services uses the stop policy, so the first error leaves Step as a
        // GameStoppedException.
        var strict = new World();
        strict.CreateObject("bad").AddComponent(new Thrower());
        Assert.Throws<GameStoppedException>(() => strict.Step(Frame));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
