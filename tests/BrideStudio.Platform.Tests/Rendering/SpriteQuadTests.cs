/*
 * Checks the corners, texture area and tint of the quad a sprite renderer emits. DrawOne adds a
 * sprite to a fresh scene, lets the test configure it, and returns the single quad drawn. Screen
 * converts expected world positions to pixels, and AssertNear compares them with a small
 * tolerance. Sprites measure 100 picture pixels to a world unit, so 200 x 100 is 2 x 1 units
 * before scaling.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Rendering;

/// <summary>Size 5 on 720 pixels: 72 pixels per unit, the world origin at (640, 360).</summary>
public class SpriteQuadTests
{
    private const float Ppu = 72f;

    /// <summary>
    /// The callback runs after the sprite is assigned, so it can replace even that. Exactly one
    /// quad must result, or the helper itself fails.
    /// </summary>
    private static DrawCommand DrawOne(Action<SpriteRenderer> setUp, Vector2 pixelSize, Vector2? pivot = null)
    {
        var f = new SceneFixture();
        var r = f.AddSprite("card", Vector3.Zero);
        // Replaces the fixture's sprite, because AddSprite takes no pivot. A null pivot leaves the
        // sprite centred on its position.
        r.Sprite = Sprite.FromPicture("card", pixelSize, pivot);
        setUp(r);
        return Assert.Single(f.Draw().OfKind(DrawKind.Quad));
    }

    /// <summary>
    /// World y points up and screen y down, so y is subtracted: (1, -1) becomes (712, 432).
    /// </summary>
    private static Vector2 Screen(float x, float y) => new(640 + x * Ppu, 360 - y * Ppu);

    /// <summary>
    /// Allows a hundredth of a pixel for rounding, which rotation in particular leaves behind.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void Quad_spans_the_sprite_world_size_around_its_pivot()
    {
        // A pivot of (0, 0) is the bottom left corner, so the picture extends right and up from
        // (1, -1). Corners run from bottom left through bottom right and top right to top left.
        var quad = DrawOne(r => r.Transform.Position = new Vector3(1, -1, 0), new Vector2(200, 100), pivot: new Vector2(0, 0));

        AssertNear(Screen(1, -1), quad.C0);
        AssertNear(Screen(3, -1), quad.C1);
        AssertNear(Screen(3, 0), quad.C2);
        AssertNear(Screen(1, 0), quad.C3);
    }

    [Fact]
    public void Rotation_scale_and_tint_follow_the_transform()
    {
        var quad = DrawOne(r =>
        {
            r.Transform.Position = new Vector3(1, 0, 0);
            r.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            r.Transform.LocalScale = new Vector3(2, 1, 1);
            r.Color = new Color(1, 0.5f, 0.25f, 0.5f);
        }, new Vector2(200, 100));

        // Local (-1, -0.5) scaled to (-2, -0.5), turned a quarter to (0.5, -2), moved by (1, 0).
        AssertNear(Screen(1.5f, -2), quad.C0);
        // Local (1, -0.5) becomes (2, -0.5) by scaling, (0.5, 2) by the quarter turn and (1.5, 2)
        // by the move. Scaling must come before rotation, or the long side would end up lying the
        // wrong way.
        AssertNear(Screen(1.5f, 2), quad.C1);
        AssertNear(Screen(0.5f, 2), quad.C2);
        AssertNear(Screen(0.5f, -2), quad.C3);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.5f), quad.Color);
    }

    [Fact]
    public void FlipX_puts_the_picture_left_edge_on_the_right()
    {
        var quad = DrawOne(r => r.FlipX = true, new Vector2(200, 100), pivot: new Vector2(0.25f, 0.5f));

        // Pivot a quarter in: unflipped the picture spans x -0.5..1.5; mirrored about the pivot, 0.5..-1.5.
        AssertNear(Screen(0.5f, -0.5f), quad.C0);
        // C1 now lies left of C0: the corner order is mirrored about the pivot, not about the
        // picture's middle.
        AssertNear(Screen(-1.5f, -0.5f), quad.C1);
    }

    [Fact]
    public void Texture_sprite_carries_its_texture_area()
    {
        var texture = new Texture2D(400, 200);
        // The 1 x 1 size passed at the end has no effect, since the callback swaps in the texture
        // sprite. The area is given as x, y, width and height in texture pixels.
        var quad = DrawOne(r => r.Sprite = Sprite.FromTexture(texture, new Vector4(100, 50, 200, 100)), new Vector2(1, 1));

        Assert.Same(texture, quad.Sprite!.Texture);
        // Uv holds two corners, not a corner and a size: 100 / 400 and 50 / 200, then 300 / 400
        // and 150 / 200.
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.75f, 0.75f), quad.Uv);
        AssertNear(Screen(-1, -0.5f), quad.C0);
    }

    // A 200 x 100 picture centred on the origin spans x -1..1, y -0.5..0.5; half of it is drawn.
    [Theory]
    [InlineData(SpriteFillOrigin.Top, -1, 0, 1, 0.5f, 0, 0.5f, 1, 1)]
    [InlineData(SpriteFillOrigin.Bottom, -1, -0.5f, 1, 0, 0, 0, 1, 0.5f)]
    [InlineData(SpriteFillOrigin.Left, -1, -0.5f, 0, 0.5f, 0, 0, 0.5f, 1)]
    [InlineData(SpriteFillOrigin.Right, 0, -0.5f, 1, 0.5f, 0.5f, 0, 1, 1)]
    public void Half_fill_draws_the_half_at_its_origin_edge(SpriteFillOrigin origin, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1)
    {
        // The quad and its texture area must shrink together, or the picture would be squeezed
        // instead of cut. For Top, y runs from 0 to 0.5 and v from 0.5 to 1, so v grows upward.
        var quad = DrawOne(r => { r.FillOrigin = origin; r.FillAmount = 0.5f; }, new Vector2(200, 100));

        AssertNear(Screen(x0, y0), quad.C0);
        AssertNear(Screen(x1, y1), quad.C2);
        Assert.Equal(new Vector4(u0, v0, u1, v1), quad.Uv);
    }

    [Fact]
    public void Empty_fill_draws_nothing()
    {
        var f = new SceneFixture();
        var r = f.AddSprite("card", Vector3.Zero);
        r.Sprite = Sprite.FromPicture("card", new Vector2(200, 100));
        // Zero fill must give no command at all, not a quad without area.
        r.FillAmount = 0;

        Assert.Empty(f.Draw().OfKind(DrawKind.Quad));
    }
}
