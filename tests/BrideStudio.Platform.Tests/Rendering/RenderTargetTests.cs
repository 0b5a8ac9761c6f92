/*
 * Tests render targets: what a camera writes into them, how regions are read back, and when reads
 * are refused. Pixels are stored four bytes each with the bottom row first, and ReadPixels either
 * returns a packed array or copies into a texture. Camera.Render needs a target assigned
 * beforehand; without one it logs a warning instead.
 */
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Rendering;

public class RenderTargetTests
{
    [Fact]
    public void Rendering_a_camera_once_fills_its_target_with_the_background_headless()
    {
        var f = new SceneFixture();
        var target = new RenderTarget(4, 3);
        f.Camera.BackgroundColor = new Color(1, 0.5f, 0, 1);
        f.Camera.TargetTexture = target;

        f.Camera.Render();

        Assert.Equal(1, target.Version);
        // The half green channel is 127.5 on the byte scale and comes out as 128. Rgb24 drops
        // alpha, so two pixels take six bytes.
        Assert.Equal(new byte[] { 255, 128, 0, 255, 128, 0 }, target.ReadPixels(1, 1, 2, 1, TextureFormat.Rgb24));
        Assert.Equal(new byte[] { 255, 128, 0, 255 }, target.ReadPixels(3, 2, 1, 1, TextureFormat.Rgba32));
    }

    [Fact]
    public void Reads_come_out_bottom_row_first()
    {
        var target = new RenderTarget(2, 2);
        // Rows as stored: bottom row pixels 1 and 2, top row pixels 3 and 4 (red channel only).
        for (var i = 0; i < 4; i++) target.Pixels[i * 4] = (byte)(i + 1);

        var rgb = target.ReadPixels(0, 0, 2, 2, TextureFormat.Rgb24);
        Assert.Equal(new byte[] { 1, 0, 0, 2, 0, 0, 3, 0, 0, 4, 0, 0 }, rgb);

        var texture = new Texture2D(3, 3);
        // Takes column 1 of both rows, the pixels holding 2 and 4, and puts them in column 2 of
        // texture rows 1 and 2. Byte offsets are (row * width + column) * 4.
        target.ReadPixels(1, 0, 1, 2, texture, destX: 2, destY: 1);
        Assert.Equal(2, texture.Pixels[(1 * 3 + 2) * 4]);
        Assert.Equal(4, texture.Pixels[(2 * 3 + 2) * 4]);
    }

    [Fact]
    public void Reading_outside_or_after_destroy_is_refused()
    {
        var target = new RenderTarget(4, 4);
        // Starting at column 2, three pixels would end at 5 on a target 4 wide.
        Assert.Throws<ArgumentOutOfRangeException>(() => target.ReadPixels(2, 2, 3, 1));
        target.Destroy();
        Assert.True(target.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => target.ReadPixels(0, 0, 1, 1));
    }

    [Fact]
    public void A_camera_without_target_renders_nothing_and_says_so()
    {
        var f = new SceneFixture();
        f.Camera.Render();
        Assert.Contains(f.World.Log.Lines, l => l.Level == LogLevel.Warn && l.Text.Contains("no target texture"));
    }
}
