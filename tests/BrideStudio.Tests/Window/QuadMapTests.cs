using System.Numerics;
using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

public sealed class QuadMapTests
{
    /// <summary>An upright quad from (x, y) to (x + w, y + h) in target pixels (y down) showing <paramref name="uv"/>.</summary>
    private static QuadMap Upright(float x, float y, float w, float h, Vector4? uv = null) =>
        new(new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y), new Vector2(x, y), uv ?? new Vector4(0, 0, 1, 1));

    [Theory]
    [InlineData(100, 200, 100, 200, 1f)]
    [InlineData(400, 900, 800, 1800, 0.5f)]
    // Stretched unevenly: the more stretched axis sets the scale so neither blurs.
    [InlineData(300, 100, 100, 100, 3f)]
    public void Scale_is_target_pixels_per_native_pixel(float w, float h, float nativeW, float nativeH, float expected)
    {
        Assert.Equal(expected, Upright(0, 0, w, h).ScaleFor(new Vector2(nativeW, nativeH)), 3);
    }

    [Fact]
    public void Scale_counts_only_the_shown_part_of_the_picture()
    {
        // A bar filled to a quarter shows a quarter of the picture over a quarter of the width.
        var quad = Upright(0, 0, 50, 40, new Vector4(0, 0, 0.25f, 1));
        Assert.Equal(2f, quad.ScaleFor(new Vector2(100, 20)), 3);
        Assert.Equal(0f, Upright(0, 0, 50, 40, new Vector4(0, 0, 0, 1)).ScaleFor(new Vector2(100, 20)));
    }

    [Fact]
    public void A_picture_area_maps_to_the_matching_part_of_the_quad()
    {
        var quad = Upright(100, 100, 200, 100);
        // The picture's top-right quarter (u 0.5..1, v 0.5..1) is the quad's upper right.
        Assert.True(quad.TryParams(new UvRect(0.5f, 0.5f, 1, 1), out var s0, out var t0, out var s1, out var t1));
        Assert.Equal(new Vector2(200, 150), quad.At(s0, t0));
        Assert.Equal(new Vector2(300, 100), quad.At(s1, t1));
        Assert.False(quad.TryParams(new UvRect(1.2f, 0, 1.5f, 1), out _, out _, out _, out _));
    }

    [Fact]
    public void A_mirrored_quad_maps_areas_to_the_mirrored_side()
    {
        // Flipped left to right: u runs from 1 at C0 to 0 at C1.
        var quad = Upright(0, 0, 100, 100, new Vector4(1, 0, 0, 1));
        Assert.True(quad.TryParams(new UvRect(0, 0, 0.25f, 1), out var s0, out _, out var s1, out _));
        Assert.Equal(75f, quad.At(s0, 0).X, 3);
        Assert.Equal(100f, quad.At(s1, 0).X, 3);
        Assert.Equal(new UvRect(0, 0, 1, 1), quad.UvRange);
    }

    public static TheoryData<Vector4, bool, UvRect> Clips => new()
    {
        // The quad (0..200 x 0..100) inside the clip: all of it.
        { new Vector4(0, 0, 1280, 720), true, new UvRect(0, 0, 1, 1) },
        // Clip keeps the left half: u 0..0.5.
        { new Vector4(0, 0, 100, 720), true, new UvRect(0, 0, 0.5f, 1) },
        // Clip keeps the top quarter (y 0..25): the top of the picture, v 0.75..1.
        { new Vector4(-10, -10, 1000, 35), true, new UvRect(0, 0.75f, 1, 1) },
        { new Vector4(300, 300, 50, 50), false, default },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Only_the_part_inside_the_clip_is_visible(Vector4 clip, bool visible, UvRect expected)
    {
        var quad = Upright(0, 0, 200, 100);
        Assert.Equal(visible, quad.TryVisibleUv(clip, out var area));
        if (!visible) return;
        Assert.Equal(expected.U0, area.U0, 3);
        Assert.Equal(expected.V0, area.V0, 3);
        Assert.Equal(expected.U1, area.U1, 3);
        Assert.Equal(expected.V1, area.V1, 3);
    }

    [Fact]
    public void A_rotated_quad_partly_in_the_clip_keeps_what_can_show()
    {
        // A square turned 45 degrees about (100, 100), half of it left of x = 100.
        var r = 70.71f;
        var quad = new QuadMap(new Vector2(100, 100 + r), new Vector2(100 + r, 100), new Vector2(100, 100 - r), new Vector2(100 - r, 100), new Vector4(0, 0, 1, 1));
        Assert.True(quad.TryVisibleUv(new Vector4(100, 0, 500, 500), out var area));
        Assert.False(area.IsEmpty);
        Assert.True(area.U1 - area.U0 < 1.01f && area.V1 - area.V0 < 1.01f);
    }
}
