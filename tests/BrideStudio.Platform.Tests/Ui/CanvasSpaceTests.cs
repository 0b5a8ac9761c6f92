/*
 * Checks the mapping between the 1280 by 720 canvas, whose y grows upwards, and screen pixels,
 * whose y grows downwards. One table of points is tried in both directions, then a screen of zero
 * size, and last the canvas position of a nested UI object.
 */
using System.Numerics;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Tests.Ui;

public class CanvasSpaceTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the canvas is centred in what
    /// remains. For 1000 by 1000 that is 0.78125, so the canvas is 562.5 pixels high with bars of
    /// 218.75.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Points => new()
    {
        // screen size, canvas point, screen point
        { new(1280, 720), new(0, 0), new(0, 720) },
        { new(1280, 720), new(1280, 720), new(1280, 0) },
        { new(1280, 720), new(640, 360), new(640, 360) },
        { new(1280, 720), new(100, 600), new(100, 120) },
        { new(1920, 1080), new(0, 0), new(0, 1080) },
        { new(1920, 1080), new(640, 614), new(960, 159) },
        // Taller than wide: bars above and below.
        { new(1000, 1000), new(0, 720), new(0, 218.75f) },
        { new(1000, 1000), new(1280, 0), new(1000, 781.25f) },
        // Wider: bars on the sides.
        { new(2560, 720), new(0, 0), new(640, 720) },
        { new(2560, 720), new(1280, 720), new(1920, 0) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Canvas_and_screen_points_map_both_ways_with_letterboxing(Vector2 screenSize, Vector2 canvas, Vector2 screen)
    {
        var space = new CanvasSpace(screenSize);

        var toScreen = space.CanvasToScreen(canvas);
        var back = space.ScreenToCanvas(screen);

        Assert.Equal(screen.X, toScreen.X, 3);
        Assert.Equal(screen.Y, toScreen.Y, 3);
        Assert.Equal(canvas.X, back.X, 3);
        Assert.Equal(canvas.Y, back.Y, 3);
    }

    [Fact]
    public void A_screen_without_area_maps_every_pixel_to_the_canvas_centre()
    {
        // With a scale of 0 there is nothing to divide by, so the reverse mapping has to give a
        // finite point instead.
        var space = new CanvasSpace(Vector2.Zero);

        Assert.Equal(0f, space.Scale);
        Assert.Equal(new Vector2(640, 360), space.ScreenToCanvas(new Vector2(10, 10)));
    }

    [Fact]
    public void Ui_objects_report_canvas_positions_through_their_parents_scale_and_rotation()
    {
        // The panel's centre is at 640 + 100 = 740, 360. The child's offset of 50 is doubled to
        // 100 and turned by 90 degrees to point up, which gives 740, 460.
        var ui = new UiFixture();
        var panel = ui.Rect("Panel", null, new Vector2(100, 0), new Vector2(200, 200));
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = (RectTransform)ui.Rect("Child", panel, new Vector2(50, 0), new Vector2(10, 10)).Transform;

        var centre = child.CanvasCenter;

        Assert.Equal(740f, centre.X, 3);
        Assert.Equal(460f, centre.Y, 3);
        Assert.Equal(new Vector2(740, 460), new Vector2(child.Position.X, child.Position.Y));
    }
}
