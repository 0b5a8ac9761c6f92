using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;
using BrideStudio.Tests.Art;
using BrideStudio.Window;
using static BrideStudio.Tests.Window.SampleScenes;

namespace BrideStudio.Tests.Window;

/// <summary>
/// A capture prepared ahead: its art, and the art of what first shows with it (a hidden frame, a
/// clear flash), is on the GPU before the frame of the press, which then neither waits nor uploads.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CapturePreparationTests
{
    private static readonly Sprite Quadrants = Sprite.FromPicture("quadrants", new Vector2(40, 40));

    [WindowFact]
    public void A_hidden_sprite_and_a_clear_image_shown_with_a_capture_draw_sharp_in_their_first_frame_with_nothing_to_upload()
    {
        using var h = new WindowHarness(art: art => art.Add("quadrants", SvgFixtures.Quadrants));
        var w = h.World;
        Camera(w);
        var (photo, target) = PhotoCamera(w);
        // Drawn at scales nothing else draws the picture at: 5 in the world, 10 on the canvas.
        var frame = Place(w, Quadrants, new Vector2(-4, 1), scale: 5).Object;
        frame.SetActive(false);
        var flash = Rect(w, Canvas(w), Vector2.Zero, new Vector2(400, 400)).AddComponent(new Image { Sprite = Quadrants, Color = Color.White.WithAlpha(0) });
        h.Frames(1);
        var before = h.Renderer.TileUploads;

        Prepare(h, photo, target, [frame, flash.Object]);
        var prepared = h.Renderer.TileUploads;
        frame.SetActive(true);
        flash.Color = Color.White;
        h.Frames(1);

        Assert.True(prepared > before, "preparing uploaded nothing");
        Assert.Equal(prepared, h.Renderer.TileUploads);
        Assert.True(h.Renderer.LastFrameSharp, $"{h.Renderer.LastFrameMissing} tile(s) were missing");
        Assert.Equal(0, h.Renderer.LastFrame.ArtWait);
    }

    [WindowFact]
    public void A_shown_object_moved_to_another_scale_after_its_art_was_ready_is_asked_for_again()
    {
        using var h = new WindowHarness(art: art => art.Add("quadrants", SvgFixtures.Quadrants));
        var w = h.World;
        Camera(w);
        var (photo, target) = PhotoCamera(w);
        var frame = Place(w, Quadrants, Vector2.Zero, scale: 2).Object;
        frame.SetActive(false);
        h.Frames(1);
        Prepare(h, photo, target, [frame]);
        var ready = h.Renderer.TileUploads;

        frame.Transform.LocalScale = new Vector3(8, 8, 1);
        Prepare(h, photo, target, [frame]);

        Assert.True(h.Renderer.TileUploads > ready, "the new scale's tiles were not prepared");
        Assert.Equal(0, h.Pictures.Stats.Failed);
    }

    // The game's photo camera: enabled only while it renders a capture.
    private static (Camera Camera, RenderTarget Target) PhotoCamera(World world)
    {
        var camera = Camera(world, orthographicSize: 1);
        camera.Object.Tag = "Untagged";
        camera.Enabled = false;
        return (camera, new RenderTarget(64, 32) { Name = "photo" });
    }

    // Asked again after the workers are idle, the made tiles go to the GPU.
    private static void Prepare(WindowHarness h, Camera photo, RenderTarget target, IReadOnlyList<SceneObject> shownWith)
    {
        for (var i = 0; i < 3; i++)
        {
            h.Renderer.PrepareCapture(h.World, photo, target, shownWith);
            Assert.True(h.Pictures.WaitIdle(TimeSpan.FromSeconds(20)));
        }
    }
}
