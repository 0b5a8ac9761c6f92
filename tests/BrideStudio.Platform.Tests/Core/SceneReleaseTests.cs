/*
 * Checks that leaving a scene lets its objects be collected, so the world's lists of colliders,
 * renderers, cameras and the like hold nothing of it. BuildStudio fills a scene with many kinds of
 * component and hands back only a weak reference, which must be dead after the next scene has
 * loaded.
 */
using System.Runtime.CompilerServices;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Core;

public class SceneReleaseTests
{
    [Fact]
    public void A_left_scene_is_not_kept_alive_by_the_world_s_registries()
    {
        var world = new World();
        var left = new List<WeakReference>();
        world.Scenes.Register("studio", w => left.Add(BuildStudio(w)));
        world.Scenes.Register("menu", w => w.CreateObject("Menu"));
        world.Scenes.Load("studio");
        world.Step(1 / 60f);
        world.Step(1 / 60f);

        world.Scenes.Load("menu");
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        // The second collection frees objects that only a finalizer was holding on to.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(left.Single().IsAlive, "the left scene's objects are still reachable from the world");
    }

    /// <summary>
    /// Kept out of line so that its locals are gone when it returns; inlined, they could keep the
    /// object alive from the caller's stack.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference BuildStudio(World w)
    {
        var canvasObject = w.CreateObject("Paint");
        canvasObject.AddComponent(new MeshFilter { Mesh = Mesh.Quad(new System.Numerics.Vector2(2, 2), "quad") });
        canvasObject.AddComponent(new MeshRenderer { Material = new Material("m") });
        canvasObject.AddComponent<MeshCollider>();
        canvasObject.AddComponent(new BoxCollider2D { IsTrigger = true });
        canvasObject.AddComponent(new SpriteRenderer());
        canvasObject.AddComponent(new Camera());
        canvasObject.AddComponent(new Animator());
        var ui = w.CreateUiObject("Canvas");
        ui.AddComponent<Canvas>();
        w.CreateUiObject("Button", ui.Transform).AddComponent<Button>();
        // One object is enough to watch: it carries the components, and a registry still holding
        // one of them would keep it reachable.
        return new WeakReference(canvasObject);
    }
}
