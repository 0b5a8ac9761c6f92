using System.Drawing;
using System.Globalization;
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Capture;

/// <summary>
/// The photo of the finished look: a flash, the capture camera rendered once off screen at the photo
/// size, a numbered file name, then the photo in its frame, which shrinks and tilts before the end
/// screen. The file's bytes are encoded, and saved, in the background (see <see cref="PhotoWriter"/>),
/// so the frame of the press does not wait for them.
/// </summary>
public sealed class CameraScript : Behaviour
{
#pragma warning disable IDE1006 // the value names are the file extensions
    public enum Format
    {
        RAW = 0,
        JPG = 1,
        PNG = 2,
        PPM = 3,
    }
#pragma warning restore IDE1006

    public const string FlashState = "FlashAnimation";
    public const string CameraButtonName = "CameraButton";
    public const string PhotoSortingLayer = "Default_Layer";
    public const int PhotoSortingOrder = 1000;

    public int captureWidth;
    public int captureHeight;
    public List<SceneObject> hideObjects = new();
    public SceneObject? frame;
    public Format format = Format.PPM;
    public string folder = "";
    public RectangleF rect;
    public RenderTarget? renderTexture;
    public Texture2D? screenShot;
    public int counter;
    public AudioClip? CameraPicClickSound;
    public Camera? myCamera;
    public Texture2D? photoTexture;
    public Button? forClicking;
    public SceneObject? Flash;
    public SceneObject? settingButton;

    /// <summary>Whether the prepared file is written (the capture itself writes nothing).</summary>
    public bool savePhotos = true;

    /// <summary>Where the outcome of a save is shown to the player.</summary>
    public Notice? saveNote;

    /// <summary>Opens the files photos are written to: the disk, unless the run was given another.</summary>
    public PhotoFileOpener openPhotoFile = PhotoFiles.OpenOnDisk;

    /// <summary>The look the photo shows, written into the photo file; none when not set.</summary>
    public Func<LookRecipe?>? recordLook;

    // One writer for the behaviour's life: it clears an earlier run's leftovers before its first write.
    private PhotoWriter? _writer;
    private SceneObject[]? _shownWithPhoto;

    /// <summary>The name prepared by the latest capture.</summary>
    public string? PreparedName { get; private set; }

    /// <summary>The file bytes of the latest capture, being encoded in the background; null when its format cannot be encoded.</summary>
    public Task<byte[]>? PreparedBytes { get; private set; }

    /// <summary>The latest background save, until it has ended.</summary>
    public Task? PendingSave { get; private set; }

    /// <summary>The outcome of the latest save that has ended.</summary>
    public PhotoSaveResult? LastSave { get; private set; }

    protected override void Start() => myCamera = GetComponent<Camera>();

    // While the photo button is offered, the capture's art and target are kept ready, so the press
    // frame neither makes a texture nor waits for the bride at the photo's scale.
    protected override void Update()
    {
        if (photoTexture is null && forClicking is { } button && button.Object.ActiveInHierarchy) PrepareCapture();
    }

    // A scene left before the press still frees the target made ahead for it.
    protected override void OnDestroy()
    {
        renderTexture?.Destroy();
        renderTexture = null;
    }

    /// <summary>
    /// Makes the capture target and asks the renderer, if it can, to get the capture's art ready, and
    /// the art of the frame and the flash, which first show in the frame of the press.
    /// </summary>
    public void PrepareCapture()
    {
        EnsureTarget();
        var camera = myCamera ?? GetComponent<Camera>();
        if (camera is null || World.Renderer is not ICapturePreparer preparer) return;
        _shownWithPhoto ??= [.. new[] { frame, Flash }.OfType<SceneObject>()];
        preparer.PrepareCapture(World, camera, renderTexture!, _shownWithPhoto);
    }

    public void TakeScreenShot()
    {
        Flash?.GetComponent<Animator>()?.Play(FlashState);
        foreach (var obj in hideObjects) obj.SetActive(false);
        EnsureTarget();
        Capture(renderTexture!, screenShot!);
        var width = (int)rect.Width;
        var height = (int)rect.Height;
        PreparedName = UniqueFilename(width, height);
        var look = format == Format.PNG ? recordLook?.Invoke() : null;
        // A texture without alpha, as the PNG loaded back into it would be; the file takes only the colour.
        photoTexture = screenShot;
        PhotoBytes.MakeOpaque(photoTexture!);
        PreparedBytes = Encode(photoTexture!.Pixels, width, height);
        renderTexture!.Destroy();
        renderTexture = null;
        screenShot = null;
        ScreenShotEffect();
        if (savePhotos && PreparedBytes is not null) Save(PreparedName, PreparedBytes, look);
    }

    // Nothing writes the photo's pixels after this, so the worker reads them as they are.
    private Task<byte[]>? Encode(byte[] rgba, int width, int height)
    {
        var encoder = World.ImageEncoder;
        if (!PhotoBytes.CanEncode(format, encoder))
        {
            Log.Warn($"Photo: this build cannot encode {format}; nothing to save");
            return null;
        }
        var fileFormat = format;
        var encoding = Task.Run(() => PhotoBytes.Encode(fileFormat, rgba, width, height, encoder));
        World.Background.Track(encoding);
        return encoding;
    }

    private void EnsureTarget()
    {
        if (renderTexture is not null) return;
        rect = new RectangleF(0, 0, captureWidth, captureHeight);
        renderTexture = new RenderTarget(captureWidth, captureHeight, depthBits: 24) { Name = "photo" };
        screenShot = new Texture2D(captureWidth, captureHeight) { Name = "photo" };
    }

    private void Capture(RenderTarget target, Texture2D shot)
    {
        var camera = myCamera ?? GetComponent<Camera>()!;
        var screenTarget = camera.TargetTexture;
        camera.TargetTexture = target;
        camera.Render();
        target.ReadPixels((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, shot, 0, 0);
        shot.Apply();
        camera.TargetTexture = screenTarget;
    }

    /// <summary>The next numbered file name; the matching files are counted on the first call only.</summary>
    internal string UniqueFilename(int width, int height)
    {
        var extension = format.ToString().ToLowerInvariant();
        if (string.IsNullOrEmpty(folder))
        {
            var device = World.Device;
            folder = device.DataPath + "/screenshots";
            if (!device.DirectoryExists(folder)) device.CreateDirectory(folder);
            counter = device.ListFiles(folder, string.Create(CultureInfo.InvariantCulture, $"screen_{width}x{height}*.{extension}")).Count;
        }
        var name = string.Create(CultureInfo.InvariantCulture, $"{folder}/screen_{width}x{height}_{counter}.{extension}");
        counter++;
        return name;
    }

    internal void ScreenShotEffect()
    {
        SoundManager.instance?.PlayEffect(CameraPicClickSound);
        var photo = World.CreateObject("Photo");
        photo.AddComponent(new SpriteRenderer
        {
            Sprite = Sprite.FromTexture(photoTexture!, new Vector4(0, 0, captureWidth, captureHeight), new Vector2(0.5f, 0.5f), 100f),
            SortingLayer = PhotoSortingLayer,
            SortingOrder = PhotoSortingOrder,
        });
        if (forClicking is not null) forClicking.Interactable = false;
        if (frame is null) return;
        frame.SetActive(true);
        // Parented in the frame's own space, so the photo fills the frame's window at any frame size.
        photo.Transform.SetParent(frame.Transform, keepWorld: false);
        photo.Transform.Position = Vector3.Zero;
        var speed = GameManager.gameSpeed;
        World.Tweens.ScaleTo(frame, new Vector3(0.65f), speed);
        World.Tweens.RotateTo(frame, new Vector3(0, 0, 15), speed).SetOnComplete(EffectDone);
    }

    private void EffectDone()
    {
        foreach (var obj in hideObjects)
            if (obj.Name != CameraButtonName) obj.SetActive(true);
        if (settingButton?.GetComponent<Button>() is { } settings) settings.Interactable = true;
        StartEndScreen();
    }

    private void StartEndScreen()
    {
        var controller = Camera.Main(World)?.Object.Components.OfType<Behaviour>().FirstOrDefault(b => b is IEndScreen);
        if (controller is IEndScreen endScreen) controller.StartRoutine(endScreen.NextScene());
        else Log.Warn("Photo: the main camera has no dress-up controller to show the end screen");
    }

    private void Save(string name, Task<byte[]> bytes, LookRecipe? look)
    {
        _writer ??= new PhotoWriter(World, openPhotoFile);
        // The recipe goes in off the main thread, as a step on the encoded bytes.
        PendingSave = _writer.Save(name, look is null ? bytes : Task.Run(() => WithLook(bytes, look)), result =>
        {
            LastSave = result;
            PendingSave = null;
            if (result.StaleRemoved > 0)
                Log.Info($"Photo: removed {result.StaleRemoved} unfinished photo file(s) an earlier run left in {Path.GetDirectoryName(name)}");
            if (result.Saved) Log.Info($"Photo saved to {result.SavedPath}");
            else Log.Warn($"Photo not saved ({name}): {result.Problem}");
            if (saveNote is { IsDestroyed: false })
                saveNote.Show(result.Saved ? $"Photo saved in {PhotoPlace.Folder(result.SavedPath!)}" : $"Photo not saved: {FirstPart(result.Problem)}",
                    problem: !result.Saved);
        });
    }

    // A photo without its recipe is still the player's photo: it is saved all the same.
    private async Task<byte[]> WithLook(Task<byte[]> encoding, LookRecipe look)
    {
        var png = await encoding.ConfigureAwait(false);
        try
        {
            return LookFile.WithRecipe(png, look);
        }
        catch (ArgumentException e)
        {
            World.MainThread.Post(() => Log.Warn($"Photo: saved without its look ({e.Message})"));
            return png;
        }
    }

    // The note shows the plain reason; the system's own wording stays in the log.
    private static string FirstPart(string? problem) => problem is null ? "" : problem.Split(" (", 2)[0];
}
