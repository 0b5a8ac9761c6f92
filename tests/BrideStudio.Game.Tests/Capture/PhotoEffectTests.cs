/*
 * Follows a photo from the press on the camera button to the start of the end screen, using
 * PhotoWorld and a renderer that records what it was asked to prepare and render. While the button
 * is visible the capture is prepared ahead into a target; the press renders into that target,
 * hides the listed objects, plays the flash and shows the photo in its frame. The frame then
 * shrinks and tilts, after which the hidden objects return, apart from the camera button. Tests
 * either look right after the press or step frames to reach a later moment.
 */
using System.Numerics;
using BrideStudio.Game.Capture;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Sound;
using BrideStudio.Game.Tests.Ads.Rewards;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>The flash, the photo in its frame, the frame's shrink and tilt, and what follows it.</summary>
[Collection(GameWorldCollection.Name)]
public class PhotoEffectTests
{
    [Fact]
    public void Taking_a_photo_flashes_hides_the_listed_objects_and_locks_the_camera_button()
    {
        var w = new PhotoWorld().Load();

        w.Take();

        Assert.Equal(CameraScript.FlashState, w.Photo.Flash.GetComponent<Animator>()!.CurrentState);
        Assert.False(w.CameraButton.ActiveSelf);
        Assert.False(w.BackBar.ActiveSelf);
        // Locked as well as hidden, so the button cannot start a second photo while the first is
        // being shown.
        Assert.False(w.Capture.forClicking!.Interactable);
        Assert.Contains(SoundNames.Shutter, w.Audio.Started.Select(s => s.Clip));
    }

    [Fact]
    public void While_the_camera_button_is_shown_the_capture_is_prepared_into_the_target_the_press_renders_into()
    {
        var w = new PhotoWorld().Load();
        var camera = w.Capture.GetComponent<Camera>()!;

        Assert.NotEmpty(w.Renderer.Prepared);
        Assert.All(w.Renderer.Prepared, p => Assert.Same(camera, p.Camera));
        // The latest prepared target is the one the press must use, so it has to be alive still
        // and of the photo's size.
        var target = w.Renderer.Prepared[^1].Target;
        Assert.Equal((1280, 720), (target.Width, target.Height));
        Assert.False(target.IsDestroyed);

        w.Take();

        Assert.Same(target, Assert.Single(w.Renderer.Rendered));
        // Counted after the press, so the three frames that follow show that preparing has stopped
        // once the button is gone.
        var asked = w.Renderer.Prepared.Count;
        w.Step(3);
        Assert.Equal(asked, w.Renderer.Prepared.Count);
    }

    [Fact]
    public void A_scene_left_before_the_press_destroys_the_target_made_ahead_for_it()
    {
        var w = new PhotoWorld().Load();
        var target = w.Renderer.Prepared[^1].Target;

        // Destroying the capture object stands for leaving the scene; no press has used the
        // target, so the capture itself has to release it.
        w.World.Destroy(w.Capture.Object);
        w.Step();

        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void Nothing_is_prepared_while_the_camera_button_is_hidden()
    {
        var w = new PhotoWorld();
        w.World.Scenes.Load(PhotoWorld.Scene);
        // Stepped by hand for one frame instead of using Load(), so the button can be hidden
        // early. The count is taken after that, and must not grow over the next three frames.
        w.Step();
        w.CameraButton.SetActive(false);
        var asked = w.Renderer.Prepared.Count;

        w.Step(3);

        Assert.Equal(asked, w.Renderer.Prepared.Count);
    }

    [Fact]
    public void The_photo_is_drawn_above_everything_centred_on_the_world_origin_inside_the_frame()
    {
        var w = new PhotoWorld().Load();

        w.Take();

        var frame = w.Photo.Frame;
        Assert.True(frame.ActiveSelf);
        // Besides the photo, the frame holds only its backdrop, drawn under the photo.
        var photo = frame.Transform.Children.Select(c => c.Owner.GetComponent<SpriteRenderer>()).Single(r => r?.Object.Name == "Photo")!;
        var backdrop = frame.Transform.Children.Select(c => c.Owner.GetComponent<SpriteRenderer>()).Single(r => r?.Object.Name == "Backdrop")!;
        // The backdrop shares the frame with the photo and would cover it if its sorting order
        // were not lower.
        Assert.True(backdrop.SortingOrder < photo.SortingOrder);
        Assert.Equal("Default_Layer", photo.SortingLayer);
        Assert.Equal(1000, photo.SortingOrder);
        Assert.Equal(Vector3.Zero, photo.Transform.Position);
        Assert.Same(w.Capture.photoTexture, photo.Sprite!.Texture);
        Assert.Equal(new Vector2(1280, 720), photo.Sprite.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), photo.Sprite.Pivot);
        // At 100 pixels per unit the 1280 by 720 picture measures 12.8 by 7.2 world units.
        Assert.Equal(100f, photo.Sprite.PixelsPerUnit);
        // The photo fills the frame's window: both are measured in the frame's own units.
        Assert.Equal(Vector3.One, photo.Transform.LocalScale);
        Assert.Equal("ui/photo_frame", frame.GetComponent<SpriteRenderer>()!.Sprite!.Picture);
    }

    [Fact]
    public void When_the_frame_has_shrunk_and_tilted_the_hidden_objects_but_the_camera_button_return_and_the_end_screen_starts()
    {
        var w = new PhotoWorld().Load();
        w.Take();
        // The end screen must wait for the frame's movement, so it is checked as not started
        // before time runs on.
        Assert.Equal(0, w.EndScreen.Started);

        w.RunSeconds(GameManager.gameSpeed);

        var frame = w.Photo.Frame.Transform;
        // The final pose is 65 percent of full size, turned by 15 degrees.
        Assert.Equal(new Vector3(0.65f), frame.LocalScale);
        Assert.Equal(15f, frame.EulerAngles.Z, 3);
        Assert.True(w.BackBar.ActiveSelf);
        // BackBar was hidden by the same press and is back, but the camera button stays hidden and
        // locked, so no further photo can be taken from here.
        Assert.False(w.CameraButton.ActiveSelf);
        Assert.True(w.Settings.Interactable);
        Assert.False(w.Capture.forClicking!.Interactable);
        Assert.Equal(1, w.EndScreen.Started);
    }

    [Fact]
    public void The_frame_is_sized_to_nearly_fill_the_view_before_it_shrinks()
    {
        var w = new PhotoWorld().Load();

        var stage = w.Photo.Frame.Transform.Parent!;
        var frameHeight = 8.4f * stage.LocalScale.Y;

        // Accepts a frame between 17 and 20 units high: 8.4 units times the stage's scale, which
        // therefore lies between about 2.02 and 2.38.
        Assert.InRange(frameHeight, 0.85f * 20, 20);
        Assert.Equal(Vector3.Zero, stage.Position);
    }

    [Fact]
    public void The_camera_button_is_bound_to_the_photo()
    {
        var w = new PhotoWorld().Load();

        Assert.True(w.Capture.forClicking!.Press());

        // PreparedName shows that the press really reached the capture, and the binding below that
        // it is tied to TakeScreenShot by name.
        Assert.NotNull(w.Capture.PreparedName);
        Assert.Contains(w.Capture.forClicking.Bindings, b => b.Operation == nameof(CameraScript.TakeScreenShot));
    }

    [Fact]
    public void The_flash_rests_clear_and_lights_the_screen_when_played()
    {
        var w = new PhotoWorld().Load();
        var flash = w.Photo.Flash.GetComponent<Platform.Ui.Image>()!;
        Assert.Equal(0f, flash.Color.A);
        // The flash image lies there unseen between photos, so it must not catch touches meant for
        // what is under it.
        Assert.False(flash.RaycastTarget);

        w.Take();
        // Four frames are enough for the flash to become more than half opaque, and a second later
        // it must be fully clear again.
        w.Step(4);

        Assert.True(flash.Color.A > 0.5f);
        w.RunSeconds(1);
        Assert.Equal(0f, flash.Color.A);
    }
}
