/*
 * Checks what a frame draws and in which order. Each test builds a world through SceneFixture,
 * adds sprites or cameras, draws, and reads the entries back from the draw list, where a later
 * entry covers an earlier one. Together the tests fix the sort keys, the conditions for being
 * drawn at all, and how several cameras share one list.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Rendering;

public class WorldRendererSortingTests
{
    [Fact]
    public void Sprites_draw_by_sorting_layer_then_order_then_creation()
    {
        var f = new SceneFixture();
        f.World.Graphics.SortingLayers.Add("Default_Layer");
        f.AddSprite("photo", Vector3.Zero, "Default_Layer", 1000);
        f.AddSprite("frame", Vector3.Zero, "Default_Layer", -3);
        f.AddSprite("body", Vector3.Zero, SortingLayers.Default, 5);
        f.AddSprite("background", Vector3.Zero, SortingLayers.Default, -1);
        f.AddSprite("dress", Vector3.Zero, SortingLayers.Default, 5);

        var list = f.Draw();

        Assert.Equal(DrawKind.Clear, list[0].Kind);
        // 'body' and 'dress' tie on layer and order 5, so the one created first is drawn first;
        // 'frame' at -3 still follows them, because the layer outranks the order.
        Assert.Equal(["background", "body", "dress", "frame", "photo"], list.QuadPictures());
    }

    [Fact]
    public void A_layer_named_for_the_first_time_draws_over_the_known_ones()
    {
        var f = new SceneFixture();
        f.World.Graphics.SortingLayers.Add("Default_Layer");
        // 'Overlay' was never added, so its first use puts it last in the layer list, and even
        // order -100 there draws after order 100 in 'Default_Layer'.
        f.AddSprite("late", Vector3.Zero, "Overlay", -100);
        f.AddSprite("top of default layer", Vector3.Zero, "Default_Layer", 100);
        f.AddSprite("default", Vector3.Zero);

        Assert.Equal(["default", "top of default layer", "late"], f.Draw().QuadPictures());
        Assert.Equal(["Default", "Default_Layer", "Overlay"], f.World.Graphics.SortingLayers.Names);
    }

    [Fact]
    public void Only_visible_renderers_on_drawn_layers_appear()
    {
        var f = new SceneFixture();
        f.AddSprite("shown", Vector3.Zero);
        f.AddSprite("disabled", Vector3.Zero).Enabled = false;
        f.AddSprite("inactive", Vector3.Zero).Object.SetActive(false);
        f.AddSprite("culled layer", Vector3.Zero).Object.Layer = 5;
        f.AddSprite("off screen", new Vector3(50, 0, 0));
        var parent = f.World.CreateObject("hidden parent");
        f.AddSprite("under hidden parent", Vector3.Zero).Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        // All bits are set except bit 5, which hides just the sprite moved to layer 5.
        f.Camera.CullingMask = ~(1 << 5);

        Assert.Equal(["shown"], f.Draw().QuadPictures());
    }

    [Fact]
    public void Copies_draw_on_their_own_and_destroyed_renderers_drop_out()
    {
        var f = new SceneFixture();
        var template = f.AddSprite("butterfly", Vector3.Zero, order: 2);
        var doomed = f.AddSprite("dirt", Vector3.Zero, order: 1);
        var copy = f.World.Instantiate(template.Object, new Vector3(1, 0, 0)).GetComponent<SpriteRenderer>()!;
        copy.Color = new Color(0, 1, 0);
        f.World.Destroy(doomed.Object);
        f.Run(1);

        var quads = f.Draw().OfKind(DrawKind.Quad);

        Assert.Equal(["butterfly", "butterfly"], quads.Select(q => q.Sprite!.Picture));
        Assert.Equal(Color.White, quads[0].Color);
        Assert.Equal(new Color(0, 1, 0), quads[1].Color);
        // One world unit is 72 pixels here and x = 0 falls on 640, the middle of a 1280-pixel
        // view, so the copy at x = 1 is centred on 712.
        Assert.Equal(640 + 72, (quads[1].C0.X + quads[1].C1.X) / 2, 3);
    }

    [Fact]
    public void Screen_cameras_draw_in_depth_order_and_only_the_first_clears()
    {
        var f = new SceneFixture();
        f.Camera.Depth = 1;
        f.Camera.CullingMask = 1 << 0;
        f.Camera.BackgroundColor = new Color(1, 0, 0);
        var back = f.World.CreateObject("Back Camera").AddComponent<Camera>();
        back.Depth = -1;
        back.CullingMask = 1 << 3;
        back.BackgroundColor = new Color(0, 0, 1);
        var offscreen = f.World.CreateObject("Capture Camera").AddComponent<Camera>();
        offscreen.TargetTexture = new RenderTarget(8, 8);
        // The lowest depth would put this camera first, but it draws into its own texture and so
        // must add nothing to the screen's list.
        offscreen.Depth = -5;
        f.AddSprite("front", Vector3.Zero);
        f.AddSprite("scenery", Vector3.Zero).Object.Layer = 3;

        var list = f.Draw();

        var clears = list.OfKind(DrawKind.Clear);
        Assert.Single(clears);
        Assert.Equal(new Color(0, 0, 1), clears[0].Color);
        // 'front' was created first yet comes last, as its camera has the higher depth.
        Assert.Equal(["scenery", "front"], list.QuadPictures());
        Assert.Equal(new Vector2(1280, 720), list.TargetSize);
    }
}
