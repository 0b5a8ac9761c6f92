using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Capture;

/// <summary>How a scene takes its photo.</summary>
/// <param name="HideObjects">Objects hidden while the photo is taken; all but the one named "CameraButton" come back.</param>
/// <param name="CameraButton">The photo button: bound to <see cref="CameraScript.TakeScreenShot"/> and made unusable once pressed.</param>
/// <param name="SettingButton">The settings button, made usable again when the photo has settled.</param>
/// <param name="ViewSize">The main camera's orthographic size while the photo shows (the full view after the tick); the frame is sized to it.</param>
/// <param name="OpenPhotoFile">Opens the files the photo is written to; the disk when null.</param>
public sealed record PhotoOptions(
    IReadOnlyList<SceneObject> HideObjects,
    Button? CameraButton = null,
    SceneObject? SettingButton = null,
    float ViewSize = 10f,
    int Width = 1280,
    int Height = 720,
    CameraScript.Format Format = CameraScript.Format.PNG,
    int CanvasOrder = PhotoBuilder.DefaultCanvasOrder,
    PhotoFileOpener? OpenPhotoFile = null);

/// <summary>What <see cref="PhotoBuilder.Add"/> put into a scene.</summary>
public sealed record PhotoInScene(CameraScript Capture, SceneObject Frame, SceneObject Flash, Notice Note);

/// <summary>
/// Adds the photo of the finished look to a scene being built:
/// <c>PhotoBuilder.Add(kit, captureCamera, new PhotoOptions(hideObjects, cameraButton, settingsButton))</c>.
/// The <see cref="CameraScript"/> goes on the capture camera's object (the main camera, to photograph
/// what the player sees, or a camera of its own from <see cref="CaptureCamera"/>). The frame, at the
/// world origin, is sized so that the photo nearly fills a view of <see cref="PhotoOptions.ViewSize"/>
/// before it shrinks and tilts; the flash and the "Photo saved" note sit on a canvas of their own.
/// The end screen is the <see cref="IEndScreen"/> behaviour on the main camera's object.
/// </summary>
public static class PhotoBuilder
{
    /// <summary>Over the scene's canvases and the offer pop-ups.</summary>
    public const int DefaultCanvasOrder = 60;

    private const float FramePixels = 840f;
    private static readonly Color Backdrop = Color.FromHex("#3a0f24");
    private const float BackdropSize = 200;

    /// <summary>The pictures the photo draws, for the scene's list the loading screen prepares.</summary>
    public static IEnumerable<string> Pictures => ["ui/photo_frame", "ui/flash", "ui/strip_horizontal"];
    // Shrunk to 0.65 and tilted, the frame then stays whole between the note and a bottom banner.
    private const float FillOfView = 0.85f;

    public static PhotoInScene Add(SceneKit kit, Camera captureCamera, PhotoOptions options)
    {
        var world = kit.World;
        world.Graphics.SortingLayers.Add(CameraScript.PhotoSortingLayer);
        var canvas = kit.Canvas("PhotoCanvas", options.CanvasOrder);
        var flash = PhotoFlash.Add(kit, canvas.Transform);
        var note = Note(kit, canvas.Transform);
        var frame = Frame(kit, options.ViewSize);
        var capture = captureCamera.Object.AddComponent(new CameraScript
        {
            captureWidth = options.Width,
            captureHeight = options.Height,
            format = options.Format,
            frame = frame,
            Flash = flash,
            forClicking = options.CameraButton,
            settingButton = options.SettingButton,
            CameraPicClickSound = GameSounds.Get(SoundNames.Shutter),
            saveNote = note,
            openPhotoFile = options.OpenPhotoFile ?? PhotoFiles.OpenOnDisk,
        });
        capture.hideObjects.AddRange(options.HideObjects);
        options.CameraButton?.Bind(capture, nameof(CameraScript.TakeScreenShot), capture.TakeScreenShot);
        return new PhotoInScene(capture, frame, flash, note);
    }

    /// <summary>A camera that only takes photos: it never draws to the screen.</summary>
    public static Camera CaptureCamera(SceneKit kit, Vector3 position, float size, Color background)
    {
        var camera = kit.Camera("PhotoCamera", size, position, background, main: false);
        camera.Enabled = false;
        return camera;
    }

    private static SceneObject Frame(SceneKit kit, float viewSize)
    {
        // The stage holds the frame's size for this view; the frame's own scale runs 1 to 0.65.
        var stage = kit.World.CreateObject("PhotoStage");
        var worldHeight = FramePixels / 100f;
        var k = FillOfView * 2 * viewSize / worldHeight;
        stage.Transform.LocalScale = new Vector3(k, k, 1);
        var frame = kit.Sprite(stage.Transform, "PhotoFrame", "ui/photo_frame", Vector3.Zero,
            CameraScript.PhotoSortingLayer, CameraScript.PhotoSortingOrder + 1).Object;
        // A deep backdrop under the photo, far larger than any view: shown with the frame, so nothing
        // of the live scene (her head above the frame) competes with the photo on the end screen.
        var backdrop = kit.World.CreateObject("Backdrop", frame.Transform);
        backdrop.AddComponent(new SpriteRenderer
        {
            Sprite = Sprite.FromTexture(SceneKit.SolidTexture(Backdrop, "photo backdrop"), pixelsPerUnit: 1),
            SortingLayer = CameraScript.PhotoSortingLayer,
            SortingOrder = CameraScript.PhotoSortingOrder - 1,
        });
        backdrop.Transform.LocalScale = new Vector3(BackdropSize, BackdropSize, 1);
        frame.SetActive(false);
        return frame;
    }

    private static Notice Note(SceneKit kit, Transform canvas)
    {
        // The game's own ornate strip, along the top edge above the settled frame.
        // Wide enough for the folder the photo went to.
        var panel = kit.Image(canvas, "PhotoNote", new Vector2(0, 318), "ui/strip_horizontal", new Vector2(900, 76), raycast: false);
        var text = kit.Text(panel.Transform, "Text", new Vector2(0, 2), new Vector2(840, 50), "", 24, Palette.Ivory, bold: true);
        var note = panel.Object.AddComponent(new Notice { first = text, plate = panel.Object, plainSeconds = 2.5f, problemSeconds = 5 });
        panel.Object.SetActive(false);
        return note;
    }
}
