using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;
using ImageMasking;

namespace BrideStudio.Game.Tests.Painting;

/// <summary>
/// A world with a main camera that shows one world unit per screen pixel and a canvas quad at
/// the origin whose size in world units is its texture size, so canvas pixel (x, y) sits under a
/// screen point that <see cref="ScreenOf"/> gives.
/// </summary>
internal sealed class CanvasScene
{
    public CanvasScene(Vector2? screen = null)
    {
        World = GameWorlds.New(new WorldServices(ErrorPolicy: ErrorPolicy.Stop));
        if (screen is { } s) World.Input.ScreenSize = s;
        var cameraObject = World.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = World.Input.ScreenSize.Y / 2;
    }

    public World World { get; }
    public Camera Camera { get; }

    /// <summary>A canvas of <paramref name="size"/> world units, showing <paramref name="picture"/> if given.</summary>
    public MyMasking AddCanvas(Vector2 size, Texture2D? picture = null, Action<MyMasking>? configure = null,
        string name = "canvas", float z = 0, bool collider = true, bool lineMode = false)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = new Vector3(0, 0, z);
        obj.AddComponent<MeshFilter>().Mesh = Mesh.Quad(size);
        var material = new Material(name) { MainTexture = picture };
        obj.AddComponent<MeshRenderer>().Material = material;
        if (collider) obj.AddComponent<MeshCollider>();
        if (lineMode) obj.AddComponent<LineRenderer>();
        var canvas = obj.AddComponent<MyMasking>();
        configure?.Invoke(canvas);
        return canvas;
    }

    /// <summary>The screen point over pixel (x, y) of a canvas quad of <paramref name="size"/>, at <paramref name="within"/> of the pixel on both axes.</summary>
    public Vector2 ScreenOf(Vector2 size, int x, int y, float within = 0.5f)
    {
        var screen = World.Input.ScreenSize;
        var worldX = x + within - size.X / 2;
        var worldY = y + within - size.Y / 2;
        return new Vector2(worldX + screen.X / 2, screen.Y / 2 - worldY);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1 / 60f);
    }

    public void Down(Vector2 at) { World.Input.PointerDown(at); Step(); }
    public void Move(Vector2 at) { World.Input.MovePointer(at); Step(); }
    public void Up(Vector2 at) { World.Input.PointerUp(at); Step(); }

    public string[] Logs(LogLevel level) => World.Log.Lines.Where(l => l.Level == level).Select(l => l.Text).ToArray();

    public static Texture2D Picture(int width, int height, int seed)
    {
        var bytes = new byte[width * height * 4];
        new Random(seed).NextBytes(bytes);
        return new Texture2D(width, height, bytes) { Name = "picture" };
    }
}
