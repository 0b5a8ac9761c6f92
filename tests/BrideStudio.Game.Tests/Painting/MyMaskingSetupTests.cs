/*
 * Checks how a MyMasking canvas sets itself up: its size in pixels, its buffers and texture, the
 * messages it logs, and what remains after a rebuild or a destroy. A test builds a CanvasScene,
 * adds a canvas whose callback sets fields ahead of the set-up, and calls Step, which runs that
 * set-up. Tests of a repeated set-up then call InitializeEverything or SetCanvasImage directly,
 * with no further frame. Several tests compare whole log lists, so a new message during set-up, or
 * a new order of messages, breaks them.
 */
using System.Numerics;
using BrideStudio.Game.Painting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using ImageMasking;

namespace BrideStudio.Game.Tests.Painting;

public class MyMaskingSetupTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_512_picture_gives_a_512_canvas_whatever_the_screen_and_override(bool overrideResolution)
    {
        var scene = new CanvasScene(new Vector2(1920, 1080));
        var canvas = scene.AddCanvas(new Vector2(512, 512), CanvasScene.Picture(512, 512, 1), c =>
        {
            c.overrideResolution = overrideResolution;
            c.overrideWidth = 300;
            c.overrideHeight = 200;
        });
        scene.Step();
        Assert.Equal((512, 512), (canvas.texWidth, canvas.texHeight));
        // The picture's size wins in both rows. With the override on, 300 × 200 is dropped and the
        // warning must say so; with it off, the same two numbers are idle and must not cause a
        // warning.
        Assert.Equal(overrideResolution, scene.Logs(LogLevel.Warn).Contains(CanvasSizeRules.OverrideIgnoredWarning));
    }

    [Fact]
    public void Without_a_picture_the_canvas_follows_the_screen_times_the_scaler()
    {
        var scene = new CanvasScene(new Vector2(1280, 720));
        var canvas = scene.AddCanvas(new Vector2(10, 10), configure: c => c.resolutionScaler = 0.5f);
        scene.Step();
        // 1280 × 0.5 = 640 and 720 × 0.5 = 360; the 10 × 10 quad has no part in it. The buffer
        // holds four bytes a pixel.
        Assert.Equal((640, 360), (canvas.texWidth, canvas.texHeight));
        Assert.Equal(640 * 360 * 4, canvas.pixels!.Length);
    }

    [Fact]
    public void The_size_adjustment_is_scaled_to_the_screen_height_at_every_set_up()
    {
        var scene = new CanvasScene(new Vector2(1280, 960));
        var canvas = scene.AddCanvas(new Vector2(10, 10), configure: c => c.canvasSizeAdjust = new Vector2(10, 20));
        scene.Step();
        // At a screen height of 960 the factor is 2, so (10, 20) becomes (20, 40) and the canvas
        // 1280 + 20 by 960 + 40. The scaled value is written back to the field, which is why the
        // second set-up starts from (20, 40) and ends at (40, 80).
        Assert.Equal(new Vector2(20, 40), canvas.canvasSizeAdjust);
        Assert.Equal((1300, 1000), (canvas.texWidth, canvas.texHeight));
        canvas.InitializeEverything();
        Assert.Equal(new Vector2(40, 80), canvas.canvasSizeAdjust);
    }

    /// <summary>
    /// The two rows take different paths: 5000 is cut to the limit of 4096 with an error, while
    /// 9000 is rejected as invalid with a warning and falls to 4. Each must log its own message and
    /// nothing at the other level.
    /// </summary>
    [Theory]
    [InlineData(5000, 4096, new string[0], new[] { CanvasSizeRules.ClampError })]
    [InlineData(9000, 4, new[] { "Invalid overrideWidth:9000" }, new string[0])]
    public void Override_widths_out_of_range_are_reported_and_limited(int width, int expectedWidth, string[] warnings, string[] errors)
    {
        var scene = new CanvasScene();
        var canvas = scene.AddCanvas(new Vector2(10, 10), configure: c =>
        {
            c.overrideResolution = true;
            c.overrideWidth = width;
            c.overrideHeight = 768;
            // With joins on, the set-up also logs ConnectStrokesWarning, which would spoil the
            // exact comparison of the warnings below.
            c.connectBrushStokes = false;
        });
        scene.Step();
        Assert.Equal((expectedWidth, 768), (canvas.texWidth, canvas.texHeight));
        Assert.Equal(warnings, scene.Logs(LogLevel.Warn));
        Assert.Equal(errors, scene.Logs(LogLevel.Error));
    }

    [Fact]
    public void A_scaler_with_an_override_is_reset_to_1_for_the_preview_too()
    {
        var scene = new CanvasScene();
        var canvas = scene.AddCanvas(new Vector2(10, 10), lineMode: true, configure: c =>
        {
            c.overrideResolution = true;
            c.resolutionScaler = 0.5f;
        });
        scene.Step();
        Assert.Contains(CanvasSizeRules.ScalerWarning, scene.Logs(LogLevel.Warn));
        Assert.Equal(1f, canvas.resolutionScaler);
        // The preview is twice the brush size wide, 2 × 24 = 48, so the width shows that the
        // preview was sized with the scaler already back at 1.
        Assert.Equal(48f, canvas.lineRenderer!.Width);
    }

    [Fact]
    public void The_join_warning_is_written_at_every_set_up_with_default_settings()
    {
        var scene = new CanvasScene();
        var canvas = scene.AddCanvas(new Vector2(10, 10));
        scene.Step();
        canvas.InitializeEverything();
        // One warning comes from the set-up inside Step and one from the direct call.
        Assert.Equal(2, scene.Logs(LogLevel.Warn).Count(t => t == MyMasking.ConnectStrokesWarning));
        Assert.Empty(scene.Logs(LogLevel.Error));
    }

    [Fact]
    public void A_canvas_object_missing_its_parts_says_so_and_carries_on()
    {
        var scene = new CanvasScene();
        // Without its tag the camera is not found by the canvas, although it is still in the
        // scene.
        scene.World.FindAll<Camera>()[0].Object.Tag = "Untagged";
        var obj = scene.World.CreateObject("bare");
        // The bare object gets a renderer whose material knows only "_Other", and neither a
        // collider nor a mesh. Together with the empty layer mask and getAreaSize, each lack
        // produces one of the messages listed below.
        obj.AddComponent<MeshRenderer>().Material = new Material("plain", "_Other");
        var canvas = obj.AddComponent<MyMasking>();
        canvas.paintLayerMask = 0;
        canvas.getAreaSize = true;
        scene.Step();
        Assert.Equal(new[]
        {
            MyMasking.NoCameraError,
            "Fatal error: Current shader doesn't have a property: '_MainTex'",
            MyMasking.NoColliderError,
        }, scene.Logs(LogLevel.Error));
        // Both lists are compared in order, so they also fix the sequence of the checks in the
        // set-up. The join warning comes from the default settings, not from a missing part.
        Assert.Equal(new[]
        {
            MyMasking.AreaSizeWarning,
            MyMasking.NothingLayerWarning,
            MyMasking.ConnectStrokesWarning,
            MyMasking.NoMeshWarning,
        }, scene.Logs(LogLevel.Warn));
        // A press and two more frames must get through without the camera and the collider, and
        // the buffer must still have been made.
        scene.World.Input.PointerDown(new Vector2(640, 360));
        scene.Step(2);
        Assert.NotNull(canvas.pixels);
    }

    [Fact]
    public void A_canvas_without_a_picture_starts_opaque_white_and_is_shown_in_the_material()
    {
        var scene = new CanvasScene();
        var canvas = scene.AddCanvas(new Vector2(10, 10), configure: c => c.overrideResolution = true);
        scene.Step();
        // The check covers all four bytes of each pixel, so it proves full alpha as well as white.
        Assert.All(canvas.pixels!, b => Assert.Equal(255, b));
        Assert.Same(canvas.drawingTexture, canvas.myRenderer!.Material!.MainTexture);
        Assert.Equal(canvas.pixels, canvas.drawingTexture!.Pixels);
        Assert.Equal(FilterMode.Point, canvas.drawingTexture.Filter);
        Assert.Equal(WrapMode.Clamp, canvas.drawingTexture.Wrap);
        Assert.False(canvas.usingClearingImage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_canvas_over_a_picture_starts_as_its_copy_or_its_colours_at_alpha_zero(bool alphaZero)
    {
        var scene = new CanvasScene();
        var picture = CanvasScene.Picture(64, 32, 3);
        var canvas = scene.AddCanvas(new Vector2(64, 32), picture, c => c.isInitialAlphaZero = alphaZero);
        scene.Step();
        // Just the fourth byte of each pixel differs between the rows: it is 0 when
        // isInitialAlphaZero is set, and the picture's own alpha otherwise.
        for (var i = 0; i < picture.Pixels.Length; i++)
            Assert.Equal(alphaZero && i % 4 == 3 ? 0 : picture.Pixels[i], canvas.pixels![i]);
        // clearPixels keeps the picture's real alpha in both rows. Opaque strokes copy from it, so
        // zeroing it along with pixels would leave them nothing to bring back.
        Assert.Equal(picture.Pixels, canvas.clearPixels);
        Assert.Equal(canvas.pixels, canvas.drawingTexture!.Pixels);
        // The canvas paints on a texture of its own, which leaves the caller's picture out of the
        // strokes.
        Assert.NotSame(picture, canvas.drawingTexture);
        Assert.Same(canvas.drawingTexture, canvas.myRenderer!.Material!.MainTexture);
    }

    [Fact]
    public void A_new_canvas_image_rebuilds_the_canvas_at_its_size()
    {
        var scene = new CanvasScene();
        var canvas = scene.AddCanvas(new Vector2(64, 32), CanvasScene.Picture(64, 32, 3));
        scene.Step();
        // Taken before the swap, because SetCanvasImage replaces drawingTexture and the old one
        // could no longer be checked.
        var old = canvas.drawingTexture!;
        var next = CanvasScene.Picture(256, 128, 4);
        canvas.SetCanvasImage(next);
        Assert.Equal((256, 128), (canvas.texWidth, canvas.texHeight));
        Assert.Equal(next.Pixels, canvas.pixels);
        Assert.Equal(next.Pixels, canvas.drawingTexture!.Pixels);
        Assert.True(old.IsDestroyed);
        Assert.Same(canvas.drawingTexture, canvas.myRenderer!.Material!.MainTexture);
    }

    [Fact]
    public void Setting_up_again_keeps_the_clearing_image_and_the_preview_marks()
    {
        var scene = new CanvasScene();
        var template = scene.World.CreateObject("mark");
        template.AddComponent<SpriteRenderer>();
        var picture = CanvasScene.Picture(40, 30, 8);
        var canvas = scene.AddCanvas(new Vector2(40, 30), picture, c => c.previewLineCircle = template.Transform, lineMode: true);
        scene.Step();
        var start = canvas.previewLineCircleStart;
        // Puts a stamp on the canvas, so the equal buffers below show that a second set-up starts
        // the painting afresh from the clearing image.
        canvas.DrawCircle(20, 15);
        canvas.InitializeEverything();
        Assert.Same(start, canvas.previewLineCircleStart);
        // Three is the template plus two marks. A set-up that copied the template again would
        // raise the count.
        Assert.Equal(3, scene.World.FindAll<SpriteRenderer>().Count);
        Assert.Equal(picture.Pixels, canvas.clearPixels);
        Assert.Equal(picture.Pixels, canvas.pixels);
        Assert.Equal(picture.Pixels, canvas.drawingTexture!.Pixels);
    }

    [Fact]
    public void Destroying_the_canvas_destroys_its_texture_and_drops_its_buffers()
    {
        var scene = new CanvasScene();
        var canvas = scene.AddCanvas(new Vector2(40, 30), CanvasScene.Picture(40, 30, 8), c => c.useLockArea = true);
        scene.Step();
        var texture = canvas.drawingTexture!;
        // The lock mask exists here because useLockArea is on; without this check, the null at the
        // end would prove nothing.
        Assert.NotNull(canvas.lockMaskPixels);
        scene.World.Destroy(canvas.Object);
        scene.Step();
        Assert.True(texture.IsDestroyed);
        Assert.Null(canvas.pixels);
        Assert.Null(canvas.clearPixels);
        Assert.Null(canvas.lockMaskPixels);
    }
}
