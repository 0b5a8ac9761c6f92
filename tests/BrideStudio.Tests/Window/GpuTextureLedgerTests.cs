/*
 * Checks the renderer's count of GPU textures and bytes against a small scene with a picture, a
 * plain texture and text. The counts are read after the first frames, after a render into a
 * target, after a frame that follows two destroys, and after the renderer is disposed. Each
 * reading is compared with an earlier one, so the order of these steps matters.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;
using BrideStudio.Tests.Art;
using static BrideStudio.Tests.Window.SampleScenes;

namespace BrideStudio.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class GpuTextureLedgerTests
{
    [WindowFact]
    public void Every_gpu_texture_is_counted_from_its_upload_until_it_is_freed()
    {
        using var h = new WindowHarness(art: a => a.Add("quadrants", SvgFixtures.Quadrants));
        var w = h.World;
        Camera(w);
        Place(w, Sprite.FromPicture("quadrants", new Vector2(40, 40)), new Vector2(-4, 1), scale: 5);
        var texture = Texture(1, new Color32(0, 0, 255, 255), new Color32(0, 255, 0, 255));
        Place(w, Sprite.FromTexture(texture, pixelsPerUnit: 1), new Vector2(2, 0));
        Rect(w, Canvas(w), new Vector2(0, 250), new Vector2(800, 120)).AddComponent(new Text { Value = "Bride", FontSize = 80, Color = Color.White });
        var target = new RenderTarget(64, 32) { Name = "photo" };
        var photo = Camera(w, orthographicSize: 1, target: target);
        h.Frames(2);
        var before = h.Renderer.Textures;
        photo.Render();
        var withTarget = h.Renderer.Textures;
        // A picture tile, the 1 x 2 texture, a font atlas, and now the target with its depth buffer.
        Assert.True(before.Textures >= 3, before.ToString());
        // Eight bytes a pixel are four of colour and four of depth: 64 * 32 * 8 = 16384. The depth
        // buffer adds bytes but not a second texture.
        Assert.Equal((before.Textures + 1, before.Bytes + 64 * 32 * 8), (withTarget.Textures, withTarget.Bytes));

        // Destroyed, the target and the texture give their GPU copies back at the end of the frame.
        target.Destroy();
        texture.Destroy();
        h.Frames(1);
        var after = h.Renderer.Textures;
        // Measured from before the target existed, so only the 1 x 2 texture's 8 bytes are gone.
        Assert.Equal((before.Textures - 1, before.Bytes - 1 * 2 * 4), (after.Textures, after.Bytes));
        Assert.Equal(after.Made - after.Freed, after.Textures);

        h.Renderer.Dispose();
        var closed = h.Renderer.Textures;
        Assert.Equal((0, 0L), (closed.Textures, closed.Bytes));
        Assert.Equal(closed.Made, closed.Freed);
    }
}
