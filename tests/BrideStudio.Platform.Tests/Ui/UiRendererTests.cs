/*
 * Checks the draw commands that UiRenderer.Append makes from a UI world: their order, corners,
 * texture area, clipping and text boxes. Each test builds a small scene with UiFixture and reads
 * the commands back, mostly through Render. No test steps the world, so a changed property must
 * show in the very next Append. Expected positions are in screen pixels, where y grows downward,
 * while the scene is laid out around the canvas centre.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

public class UiRendererTests
{
    /// <summary>
    /// A new list for each call, so a test that renders twice sees only the commands of the current
    /// state.
    /// </summary>
    private static DrawCommand[] Render(UiFixture ui)
    {
        var list = new DrawList();
        UiRenderer.Append(ui.World, list);
        return list.Items.ToArray();
    }

    // A 200 × 100 image centred on the canvas spans screen x 540..740 and y 310..410 at 1280 × 720.
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 0.5f, 540f, 640f, 310f, 410f, 0f, 0.5f, 0f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.End, 0.25f, 690f, 740f, 310f, 410f, 0.75f, 1f, 0f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 0.5f, 540f, 740f, 360f, 410f, 0f, 1f, 0f, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.End, 0.25f, 540f, 740f, 310f, 335f, 0f, 1f, 0.75f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 1f, 540f, 740f, 310f, 410f, 0f, 1f, 0f, 1f)]
    public void A_partly_filled_image_is_cropped_in_its_corners_and_texture_area(
        FillMethod method, FillOrigin origin, float fill,
        float left, float right, float top, float bottom, float u0, float u1, float v0, float v1)
    {
        var ui = new UiFixture();
        var image = ui.AddImage("Bar", null, Vector2.Zero, new Vector2(200, 100));
        image.Sprite = Sprite.FromPicture("ui/bar", new Vector2(200, 100));
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = fill;

        // Horizontal from End at 0.25 keeps the right quarter: 200 × 0.25 = 50 pixels, x 690..740
        // and u 0.75..1. Vertical from Start fills upward from the bottom edge, so 0.5 keeps y
        // 360..410 and v 0..0.5.
        var quad = Assert.Single(Render(ui));

        Assert.Equal(DrawKind.Quad, quad.Kind);
        // Corners run bottom left, bottom right, top right, top left; "bottom" is the larger y.
        Assert.Equal(new Vector2(left, bottom), quad.C0);
        Assert.Equal(new Vector2(right, bottom), quad.C1);
        Assert.Equal(new Vector2(right, top), quad.C2);
        Assert.Equal(new Vector2(left, top), quad.C3);
        Assert.Equal(new Vector4(u0, v0, u1, v1), quad.Uv);
    }

    [Fact]
    public void Nothing_is_drawn_of_an_empty_fill_and_the_fill_amount_is_clamped()
    {
        var ui = new UiFixture();
        var image = ui.AddImage("Bar", null, Vector2.Zero, new Vector2(200, 100));

        image.FillAmount = -0.5f;
        Assert.Equal(0f, image.FillAmount);
        // An empty fill must give no command at all, not a quad without area.
        Assert.Empty(Render(ui));
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
        Assert.Single(Render(ui));
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_their_objects_depth_first()
    {
        var ui = new UiFixture();
        // Created before the other images but sorted at 5 against the default 0, so its blue image
        // must come last. Each image has its own colour, which is how the result shows the order.
        var top = ui.NewCanvas("Top", sortOrder: 5);
        ui.AddImage("TopImage", top, Vector2.Zero, new Vector2(10, 10)).Color = new Color(0, 0, 1);
        var panel = ui.AddImage("Panel", null, Vector2.Zero, new Vector2(100, 100));
        panel.Color = new Color(1, 0, 0);
        ui.AddImage("PanelChild", panel.Object, Vector2.Zero, new Vector2(50, 50)).Color = new Color(0, 1, 0);
        ui.AddImage("Sibling", null, Vector2.Zero, new Vector2(20, 20)).Color = new Color(1, 1, 0);
        ui.AddImage("Hidden", null, Vector2.Zero, new Vector2(20, 20)).Object.SetActive(false);

        var colours = Render(ui).Select(c => c.Color).ToArray();

        Assert.Equal(new[] { new Color(1, 0, 0), new Color(0, 1, 0), new Color(1, 1, 0), new Color(0, 0, 1) }, colours);
    }

    [Fact]
    public void A_scroll_views_content_is_drawn_inside_a_clip_of_its_viewport()
    {
        var ui = new UiFixture();
        var view = ui.Rect("View", null, Vector2.Zero, new Vector2(300, 200));
        var scroll = view.AddComponent<ScrollRect>();
        var viewport = ui.AddImage("Viewport", view, Vector2.Zero, new Vector2(300, 200));
        var content = ui.AddImage("Content", viewport.Object, Vector2.Zero, new Vector2(300, 600));
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        ui.AddImage("After", null, Vector2.Zero, new Vector2(10, 10));

        var kinds = Render(ui);

        // The viewport's own quad comes before the clip and the content inside it. The pop must
        // precede "After", or that later sibling would be clipped too.
        Assert.Equal(new[] { DrawKind.Quad, DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip, DrawKind.Quad }, kinds.Select(k => k.Kind));
        // The rectangle is left, top, width, height: 640 - 150 = 490 and 360 - 100 = 260.
        Assert.Equal(new Vector4(490, 260, 300, 200), kinds[1].Rect);
    }

    [Fact]
    public void Texts_come_out_with_their_screen_box_and_a_font_size_scaled_with_the_window()
    {
        var ui = new UiFixture(screen: new Vector2(1920, 1080));
        var text = ui.Rect("Percent", null, Vector2.Zero, new Vector2(200, 50))
            .AddComponent(new Text { Value = "50%", FontSize = 30, Bold = true, Align = TextAlign.Center, Color = Color.White });

        var cmd = Assert.Single(Render(ui));

        Assert.Equal(DrawKind.Text, cmd.Kind);
        Assert.Equal("50%", cmd.Text);
        Assert.Equal(45f, cmd.FontSize, 3);
        // The window is 1.5 times 1280 × 720, so the font goes from 30 to 45 and the box from 200
        // × 50 to 300 × 75. Centred on (960, 540), it starts at 960 - 150 = 810 and 540 - 37.5 =
        // 502.5.
        Assert.Equal(new Vector4(810, 502.5f, 300, 75), cmd.Rect);
        Assert.True(cmd.Bold);
        Assert.Equal(TextAlign.Center, cmd.Align);
        text.Enabled = false;
        Assert.Empty(Render(ui));
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_its_rectangle()
    {
        var ui = new UiFixture();
        var image = ui.AddImage("Icon", null, Vector2.Zero, new Vector2(200, 100));
        image.Sprite = Sprite.FromPicture("ui/icon", new Vector2(50, 50));
        image.PreserveAspect = true;

        var quad = Assert.Single(Render(ui));
        // The square picture grows until it meets the height of 100, and the spare width is split
        // evenly: 640 - 50 = 590 to 640 + 50 = 690.
        Assert.Equal(new Vector2(590, 410), quad.C0);
        Assert.Equal(new Vector2(690, 310), quad.C2);

        image.SetNativeSize();
        Assert.Equal(new Vector2(50, 50), image.RectTransform!.Size);
    }

    [Fact]
    public void A_steady_ui_draws_without_allocating()
    {
        var ui = new UiFixture();
        for (var i = 0; i < 20; i++) ui.AddImage($"I{i}", null, new Vector2(i * 10, 0), new Vector2(40, 40));
        ui.Rect("Label", null, Vector2.Zero, new Vector2(100, 30)).AddComponent(new Text { Value = "Hello" });
        var list = new DrawList();
        // Warm-up passes, so that one-time costs such as growing the list fall before the
        // measurement. The loops call Append directly because Render allocates a list and an array
        // on each call.
        for (var i = 0; i < 3; i++) { list.Clear(); UiRenderer.Append(ui.World, list); }

        // Counts this thread's allocations alone, so tests running in parallel on other threads do
        // not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) { list.Clear(); UiRenderer.Append(ui.World, list); }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
