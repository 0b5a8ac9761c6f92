/*
 * Pins down the order and timing of behaviour callbacks: waking, enabling, starting, updating,
 * disabling and destroying. Recorder components write their calls into one journal per test, and
 * the tests compare the whole list, so an extra or missing call fails as surely as a wrong order.
 * Awake and OnEnable come while objects are attached or activated, Start and Update only within
 * Step, and destruction at the end of a Step.
 */
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void Start_runs_once_before_the_first_update()
    {
        var world = new World();
        var journal = new List<string>();
        world.CreateObject("a").AddComponent(new Recorder { Journal = journal, Label = "a" });

        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update" }, journal);
    }

    [Fact]
    public void A_behaviour_on_an_object_never_active_never_wakes_or_starts()
    {
        var world = new World();
        var journal = new List<string>();
        var obj = world.CreateObject("hidden");
        // Has to come before the Recorder is attached, because attaching to an active object wakes
        // it.
        obj.SetActive(false);
        obj.AddComponent(new Recorder { Journal = journal, Label = "h" });

        for (var i = 0; i < 5; i++) world.Step(Frame);
        // An object that never woke must not get OnDestroy either, so the journal stays empty.
        world.Destroy(obj);
        world.Step(Frame);

        Assert.Empty(journal);
    }

    [Fact]
    public void Activation_changes_of_a_parent_enable_and_disable_the_children()
    {
        var world = new World();
        var journal = new List<string>();
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent.Transform);
        child.AddComponent(new Recorder { Journal = journal, Label = "c" });
        world.Step(Frame);
        // Drops the first Awake, OnEnable, Start and Update, leaving just what the parent's
        // changes cause.
        journal.Clear();

        parent.SetActive(false);
        world.Step(Frame);
        parent.SetActive(true);
        world.Step(Frame);

        // Start is missing after the second OnEnable because it already ran. The frame with the
        // parent inactive adds no Update.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update" }, journal);
        // The child's own flag never changed; its parent alone made it inactive.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_update_and_starts_when_first_enabled()
    {
        var world = new World();
        var journal = new List<string>();
        var r = world.CreateObject("a").AddComponent(new Recorder { Journal = journal, Label = "a", Enabled = false });
        world.Step(Frame);
        // Awake depends on the object being active, not on the behaviour being enabled; OnEnable
        // and Start wait for Enabled.
        Assert.Equal(new[] { "a.Awake" }, journal);

        r.Enabled = true;
        world.Step(Frame);

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update" }, journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_children_first()
    {
        var world = new World();
        var journal = new List<string>();
        var parent = world.CreateObject("p");
        parent.AddComponent(new Recorder { Journal = journal, Label = "p" });
        world.CreateObject("c", parent.Transform).AddComponent(new Recorder { Journal = journal, Label = "c" });
        world.Step(Frame);
        journal.Clear();

        world.Destroy(parent);
        // Destroy only marks the object, so it still gets one more Update in the coming frame.
        Assert.False(parent.IsDestroyed);
        world.Step(Frame);

        // Updates run parent first but teardown runs child first, so a parent's OnDestroy comes
        // after its children are gone.
        Assert.Equal(new[] { "p.Update", "c.Update", "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy" }, journal);
        Assert.True(parent.IsDestroyed);
        Assert.DoesNotContain(parent, world.Scenes.Roots);
    }

    [Fact]
    public void A_copy_of_a_template_wakes_at_once_with_its_own_state()
    {
        var world = new World();
        var journal = new List<string>();
        var template = world.CreateObject("butterfly");
        template.SetActive(false);
        template.AddComponent(new Recorder { Journal = journal, Label = "t" });
        world.CreateObject("wing", template.Transform);

        var copy = world.Instantiate(template);
        // The copy is inactive like its template, so copying wakes nothing.
        Assert.Empty(journal);
        copy.SetActive(true);

        // Both calls come from SetActive itself, with no Step between. The copied Recorder carries
        // the template's label and the same journal, which is why its calls show up here as "t".
        Assert.Equal(new[] { "t.Awake", "t.OnEnable" }, journal);
        Assert.Equal("wing", copy.Transform.GetChild(0).Owner.Name);
        Assert.NotSame(template.GetComponent<Recorder>(), copy.GetComponent<Recorder>());
        Assert.False(template.ActiveSelf);
    }
}

/// <summary>
/// Checks that values set on a component with no object or world yet, here Volume and Enabled,
/// survive being attached and a first frame.
/// </summary>
public class DetachedSetupTests
{
    [Fact]
    public void Components_can_be_configured_before_they_are_attached()
    {
        var world = new World();
        var source = new BrideStudio.Platform.Audio.AudioSource { Volume = 0.4f, Enabled = false };
        var image = new BrideStudio.Platform.Ui.Image { Enabled = false };
        world.CreateObject("s").AddComponent(source);
        world.CreateUiObject("i").AddComponent(image);
        world.Step(1 / 60f);
        Assert.Equal(0.4f, source.Volume);
        Assert.False(source.Enabled);
        Assert.False(image.Enabled);
    }
}
