using System.Numerics;
using BrideStudio.Game.Capture;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>
/// A game world with a scene that takes photos: a main camera carrying a stand-in dress-up
/// controller, a capture camera whose renders are a known pattern, the camera button, a bar and a
/// settings button to hide, and <see cref="PhotoBuilder"/> over them.
/// </summary>
internal sealed class PhotoWorld
{
    public const string Scene = "Photo";

    public PhotoWorld(int width = 1280, int height = 720, CameraScript.Format format = CameraScript.Format.PNG, string? dataPath = null)
    {
        if (dataPath is not null) Device.DataPath = dataPath;
        World = GameWorlds.New(new WorldServices(Device: Device, AudioOutput: Audio, Renderer: Renderer));
        World.Time.MaxStep = 10f;
        World.Scenes.Register(Scene, w => Build(w, width, height, format));
    }

    public World World { get; }
    public PatternRenderer Renderer { get; } = new();
    public FakeDevice Device { get; } = new();
    public NullAudioOutput Audio { get; } = new();
    public PhotoInScene Photo { get; private set; } = null!;
    public CameraScript Capture => Photo.Capture;
    public EndScreenProbe EndScreen { get; private set; } = null!;
    public SceneObject CameraButton { get; private set; } = null!;
    public SceneObject BackBar { get; private set; } = null!;
    public Button Settings { get; private set; } = null!;

    /// <summary>Loads the scene and runs frames until its behaviours have started.</summary>
    public PhotoWorld Load()
    {
        World.Scenes.Load(Scene);
        Step(2);
        // Nothing reaches the disk unless a test asks for it.
        Capture.savePhotos = false;
        return this;
    }

    /// <summary>Takes the photo as the camera button would; the prepared file is not saved unless asked.</summary>
    public PhotoWorld Take(bool save = false)
    {
        Capture.savePhotos = save;
        Capture.TakeScreenShot();
        return this;
    }

    /// <summary>The latest capture's file bytes, once encoded.</summary>
    public byte[] Bytes() => Capture.PreparedBytes!.Result;

    /// <summary>Waits for the background save and runs the frame that reports it.</summary>
    public PhotoSaveResult AwaitSave()
    {
        Capture.PendingSave!.Wait();
        Step();
        return Capture.LastSave!;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1 / 60f);
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60) + 1);

    private void Build(World world, int width, int height, CameraScript.Format format)
    {
        var kit = new SceneKit(world);
        var main = kit.Camera("Main Camera", 10, new Vector3(0, 0.8f, -10), Color.Black);
        EndScreen = main.Object.AddComponent<EndScreenProbe>();
        var soundObject = world.CreateObject("SoundManager");
        soundObject.AddComponent(new SoundManager { effectSource = soundObject.AddComponent<AudioSource>() });
        var capture = PhotoBuilder.CaptureCamera(kit, new Vector3(0, 0.8f, -10), 10, Color.Black);
        var canvas = kit.Canvas();
        var cameraButton = kit.Button(canvas.Transform, CameraScript.CameraButtonName, new Vector2(500, -250), "ui/camera", EndScreen, "Unbound", () => { });
        CameraButton = cameraButton.Object;
        BackBar = kit.Fill(canvas.Transform, "BackBar", new Vector2(0, -300), new Vector2(1280, 100), Color.Black).Object;
        Settings = kit.Button(canvas.Transform, "SettingButton", new Vector2(560, 300), "ui/settings", EndScreen, "Unbound", () => { });
        Settings.Interactable = false;
        Photo = PhotoBuilder.Add(kit, capture, new PhotoOptions([CameraButton, BackBar], cameraButton, Settings.Object,
            Width: width, Height: height, Format: format));
    }

    /// <summary>Stands in for the dress-up controller on the main camera: records that its end screen started.</summary>
    public sealed class EndScreenProbe : Behaviour, IEndScreen
    {
        public int Started { get; private set; }

        public System.Collections.IEnumerator NextScene()
        {
            Started++;
            yield break;
        }

        public void Unbound() { }
    }

    /// <summary>Renders every target as a pattern: red = column, green = row from the bottom, blue = 7, alpha 0.</summary>
    public sealed class PatternRenderer : IRenderBackend, ICapturePreparer
    {
        /// <summary>The cameras, targets and objects shown with the capture asked for ahead of it, in order.</summary>
        public List<(Camera Camera, RenderTarget Target, IReadOnlyList<SceneObject> ShownWith)> Prepared { get; } = new();

        /// <summary>The targets rendered into, in order.</summary>
        public List<RenderTarget> Rendered { get; } = new();

        public void Render(World world) { }

        public void PrepareCapture(World world, Camera camera, RenderTarget target, IReadOnlyList<SceneObject> shownWith) =>
            Prepared.Add((camera, target, shownWith));

        public void RenderCamera(World world, Camera camera, RenderTarget target)
        {
            Rendered.Add(target);
            for (var y = 0; y < target.Height; y++)
                for (var x = 0; x < target.Width; x++)
                {
                    var i = (y * target.Width + x) * 4;
                    target.Pixels[i] = (byte)x;
                    target.Pixels[i + 1] = (byte)y;
                    target.Pixels[i + 2] = 7;
                    target.Pixels[i + 3] = 0;
                }
            target.MarkRendered();
        }
    }
}
