/*
 * Supplies the scene that the rendering tests share: a world with one tagged main camera, plus
 * helpers to add sprites, step time and collect draw commands. A test usually sets up objects,
 * calls Run if time matters, then calls Draw and filters the list with OfKind or QuadPictures.
 * Draw does not advance the world.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Rendering;

/// <summary>A world with a main camera at (0, 0, -10), size 5, on a 1280x720 screen.</summary>
internal sealed class SceneFixture
{
    public SceneFixture(int seed = 1, ErrorPolicy policy = ErrorPolicy.Stop)
    {
        World = new World(new WorldServices(Seed: seed, ErrorPolicy: policy));
        // Raises the step limit so that long steps, such as the half second used for particles,
        // are not shortened.
        World.Time.MaxStep = 10f;
        var cameraObject = World.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        // Orthographic size and screen size keep their defaults, on which the tests' 72 pixels per
        // unit depend.
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera = cameraObject.AddComponent<Camera>();
    }

    public World World { get; }
    public Camera Camera { get; }

    public SpriteRenderer AddSprite(string picture, Vector3 position, string layer = SortingLayers.Default, int order = 0,
        Vector2? pixelSize = null)
    {
        var obj = World.CreateObject(picture);
        obj.Transform.Position = position;
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.FromPicture(picture, pixelSize ?? new Vector2(100, 100));
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Each call starts with an empty list, so commands from an earlier draw never mix in.
    /// </summary>
    public DrawList Draw()
    {
        var list = new DrawList();
        new WorldRenderer().Append(World, list);
        return list;
    }

    /// <summary>Runs frames of <paramref name="dt"/> seconds.</summary>
    public void Run(int frames, float dt = 1f / 60)
    {
        for (var i = 0; i < frames; i++) World.Step(dt);
    }
}

internal static class DrawListExtensions
{
    /// <summary>
    /// Keeps the order of the draw list, so results can also be used to check what is drawn first.
    /// </summary>
    public static List<DrawCommand> OfKind(this DrawList list, DrawKind kind)
    {
        var found = new List<DrawCommand>();
        foreach (var c in list.Items)
            if (c.Kind == kind) found.Add(c);
        return found;
    }

    /// <summary>
    /// A quad without a sprite or picture name becomes an empty string, keeping one entry per quad.
    /// </summary>
    public static List<string> QuadPictures(this DrawList list) =>
        list.OfKind(DrawKind.Quad).Select(c => c.Sprite?.Picture ?? "").ToList();
}
