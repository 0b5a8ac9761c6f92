/*
 * Checks the small scripts that decorate scenes: spawned butterflies and their catcher, a panel's
 * filling picture, a turning flare holder and a prop's clip handlers. Each test builds a small
 * scene in a `ShellWorld`, runs frames or seconds of game time where the script needs them, and
 * reads the objects' state. `Butterflies` builds the scene its three tests share, and `Copies`
 * finds the live butterflies in it.
 */
using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Kit;

public class DecorationTests
{
    /// <summary>
    /// Builds a camera with the spawner, the given number of templates at `at`, and a catcher three
    /// units to their right. The spawner is set inside the scene callback, which has run by the
    /// time `Open` returns.
    /// </summary>
    private static (ShellWorld W, ButterflySpawnerScript Spawner) Butterflies(int templates, Vector3 at)
    {
        var w = new ShellWorld();
        ButterflySpawnerScript? spawner = null;
        w.Open("Butterflies", kit =>
        {
            var camera = kit.Camera("Main Camera", 3.6f, new Vector3(0, 0, -10), Color.Black);
            spawner = camera.Object.AddComponent(new ButterflySpawnerScript { minLeftDelay = 1, maxLeftDelay = 2 });
            for (var i = 0; i < templates; i++)
            {
                var template = kit.World.CreateObject($"Butterfly {i}");
                template.Tag = ButterflySpawnerScript.ButterflyTag;
                template.Transform.LocalPosition = at;
                template.AddComponent(new CircleCollider2D { Radius = 0.25f });
                // The clip carries a butterfly four units to the right in two seconds. The
                // catcher's half width and the circle's radius are 0.25 each, so they touch after
                // 2.5 units, well before the clip ends. The animator starts disabled, so the
                // template itself does not fly.
                Clips.Animate(template, new AnimationClip("fly").Add(new LocalPositionTrack(
                    new Keyframe<Vector3>(0, at), new Keyframe<Vector3>(2, at + new Vector3(4, 0, 0)))), enabled: false);
                // An inactive template stays out of sight, and it is also what lets `Copies` tell
                // it from a flying copy with the same tag.
                template.SetActive(false);
                spawner.leftPlanesToInstantiate.Add(template);
            }
            var catcher = kit.World.CreateObject("Catcher");
            catcher.Transform.LocalPosition = at + new Vector3(3, 0, 0);
            catcher.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 4) });
            catcher.AddComponent(new DestroyButterfly());
        });
        return (w, spawner!);
    }

    private static List<SceneObject> Copies(ShellWorld w) =>
        w.World.Scenes.Roots.Where(r => r.Tag == ButterflySpawnerScript.ButterflyTag && r.ActiveSelf && !r.IsDestroyed).ToList();

    [Fact]
    public void With_no_templates_no_butterfly_is_ever_made()
    {
        var (w, spawner) = Butterflies(0, Vector3.Zero);
        // Five seconds is well past the longest delay of two, so a spawn would have come due.
        w.Seconds(5);
        Assert.Empty(spawner.leftPlanes);
        Assert.Empty(Copies(w));
    }

    [Fact]
    public void A_butterfly_flies_from_its_template_at_once_and_more_follow_after_the_random_delays()
    {
        var at = new Vector3(-6, 1, 0);
        var (w, spawner) = Butterflies(2, at);
        w.Frame();
        var first = Assert.Single(spawner.leftPlanes);
        // The tolerance leaves room for the little way a butterfly may fly within its first frame.
        Assert.InRange(Vector3.Distance(at, first.Transform.Position), 0, 0.05f);
        Assert.True(first.ActiveSelf);
        Assert.True(first.GetComponent<Animator>()!.Enabled);
        Assert.All(spawner.leftPlanesToInstantiate, t => Assert.False(t.ActiveSelf));
        // Just over the maximum delay of two seconds, so a second butterfly must have come
        // whatever the random delay was.
        w.Seconds(2.1);
        Assert.True(spawner.leftPlanes.Count >= 2);
    }

    [Fact]
    public void A_butterfly_that_reaches_a_catcher_leaves_the_list_in_that_frame_and_is_destroyed()
    {
        var (w, spawner) = Butterflies(1, new Vector3(-6, 1, 0));
        w.Frame();
        var first = spawner.leftPlanes[0];
        w.Until(() => !spawner.leftPlanes.Contains(first), 3);
        // Leaving the list comes at once, but destruction may still be pending in that frame; the
        // next frame completes it.
        Assert.True(first.IsPendingDestroy || first.IsDestroyed);
        w.Frame();
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Showing_the_panel_fills_its_first_childs_picture_over_five_seconds_and_hiding_empties_it()
    {
        var w = new ShellWorld();
        SceneObject? panel = null;
        w.Open("Panel", kit =>
        {
            var canvas = ShellWorld.Basics(kit).Transform;
            panel = kit.Rect(canvas, "Panel", Vector2.Zero, new Vector2(100, 100));
            panel.AddComponent(new ScaleScript());
            kit.Image(panel.Transform, "Picture", Vector2.Zero, null, new Vector2(100, 100)).FillAmount = 0;
        });
        var picture = panel!.Transform.GetChild(0).Owner.GetComponent<Image>()!;
        w.Seconds(2.5);
        // The range is wide because only partial filling matters here, not the exact curve. A
        // further 2.6 seconds brings the total to 5.1, past the full five.
        Assert.InRange(picture.FillAmount, 0.3f, 0.95f);
        w.Seconds(2.6);
        Assert.Equal(1, picture.FillAmount);
        panel.SetActive(false);
        Assert.Equal(0, picture.FillAmount);
        panel.SetActive(true);
        w.Seconds(2.5);
        Assert.InRange(picture.FillAmount, 0.3f, 0.95f);
        // This cuts off a fill that is half done. Had it kept running, its remaining 2.5 seconds
        // would end within the 4.9 waited here, and the picture would be full too early.
        panel.SetActive(false);
        panel.SetActive(true);
        w.Seconds(4.9);
        Assert.True(picture.FillAmount < 1, "a fill cut short must not finish early behind the next one");
    }

    [Fact]
    public void The_flare_holder_turns_about_its_own_y_then_x_then_z_by_game_time()
    {
        var w = new ShellWorld();
        w.Open("Flares", kit => kit.World.CreateObject("Holder").AddComponent(new RotateFlareHolder()));
        var holder = w.World.Find("Holder")!.Transform;
        w.Frame(0.05f);
        static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180);
        // In 0.05 seconds the turns are -3, -1.5 and -0.6 degrees, which makes -60, -30 and -12
        // degrees a second. The order of the factors matters, as rotations do not commute.
        var expected = About(Vector3.UnitY, -3) * About(Vector3.UnitX, -1.5f) * About(Vector3.UnitZ, -0.6f);
        // A dot product near 1 means nearly the same rotation, which allows for rounding.
        Assert.True(Quaternion.Dot(expected, holder.LocalRotation) > 0.99999f);
        // With game time stopped, a frame must not turn the holder at all.
        w.World.Time.TimeScale = 0;
        var before = holder.LocalRotation;
        w.Frame(0.05f);
        Assert.Equal(before, holder.LocalRotation);
    }

    [Fact]
    public void A_props_clip_handlers_switch_its_collider_sound_and_the_sparks_of_its_fourth_child()
    {
        var w = new ShellWorld();
        w.Open("Prop", kit =>
        {
            var prop = kit.World.CreateObject("Prop");
            prop.AddComponent(new BoxCollider2D());
            prop.AddComponent(new AudioSource { Clip = new AudioClip("chime", new float[44100]) });
            // Three plain children come first so that `Sparks` gets index 3, the place where the
            // script looks for the particle effect.
            for (var i = 0; i < 3; i++) kit.World.CreateObject($"Child{i}", prop.Transform);
            var sparks = kit.World.CreateObject("Sparks", prop.Transform);
            kit.World.CreateObject("Burst", sparks.Transform).AddComponent(new ParticleEffect());
            prop.AddComponent(new AnimatorScript());
        });
        var obj = w.World.Find("Prop")!;
        var script = obj.GetComponent<AnimatorScript>()!;
        var particle = obj.Transform.GetChild(3).GetChild(0).Owner.GetComponent<ParticleEffect>()!;
        // The handlers are called directly with no frame between them, so each must take effect at
        // once.
        script.DisableCollider();
        Assert.False(obj.GetComponent<Collider2D>()!.Enabled);
        script.EnableCollider();
        Assert.True(obj.GetComponent<Collider2D>()!.Enabled);
        script.PlayAudio();
        Assert.True(obj.GetComponent<AudioSource>()!.IsPlaying);
        script.StopAudio();
        Assert.False(obj.GetComponent<AudioSource>()!.IsPlaying);
        script.PlayParticle();
        Assert.True(particle.IsPlaying);
        script.StopParticle();
        Assert.False(particle.IsPlaying);
    }
}
