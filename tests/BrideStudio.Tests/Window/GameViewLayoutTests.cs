using System.Numerics;
using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

public sealed class GameViewLayoutTests
{
    public static TheoryData<int, int, int, int, int, int> Windows => new()
    {
        // window w, h -> view x, y, w, h
        { 1280, 720, 0, 0, 1280, 720 },
        { 1920, 1080, 0, 0, 1920, 1080 },
        // Wider than 16:9: bars left and right.
        { 1600, 720, 160, 0, 1280, 720 },
        // Taller: bars above and below.
        { 1280, 1000, 0, 140, 1280, 720 },
        // Odd sizes round to whole pixels and stay inside the window.
        { 1001, 563, 0, 0, 1001, 563 },
        { 333, 1000, 0, 406, 333, 187 },
        // A minimised window has nothing to draw.
        { 0, 0, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_view_is_the_largest_centred_16_by_9_rectangle(int ww, int wh, int x, int y, int w, int h)
    {
        var layout = GameViewLayout.For(ww, wh);
        Assert.Equal((x, y, w, h), (layout.X, layout.Y, layout.Width, layout.Height));
        Assert.True(layout.X + layout.Width <= ww && layout.Y + layout.Height <= wh);
        Assert.Equal(w > 0, layout.HasArea);
    }

    [Theory]
    [InlineData(1600, 720, 160, 0, 0, 0)]
    [InlineData(1600, 720, 800, 360, 640, 360)]
    [InlineData(1280, 1000, 0, 140, 0, 0)]
    // On a bar the point lies outside the view, as the engine expects.
    [InlineData(1600, 720, 10, 10, -150, 10)]
    public void Window_pixels_map_to_view_pixels_and_back(int ww, int wh, float wx, float wy, float vx, float vy)
    {
        var layout = GameViewLayout.For(ww, wh);
        Assert.Equal(new Vector2(vx, vy), layout.WindowToView(new Vector2(wx, wy)));
        Assert.Equal(new Vector2(wx, wy), layout.ViewToWindow(new Vector2(vx, vy)));
    }
}
