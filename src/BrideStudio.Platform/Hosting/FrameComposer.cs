using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Hosting;

/// <summary>Builds one frame's draw list: the world through its cameras, then the UI canvases, then the immediate GUI.</summary>
public sealed class FrameComposer
{
    private readonly WorldRenderer _world = new();

    /// <summary>The list of the last composed frame; reused frame after frame.</summary>
    public DrawList List { get; } = new();

    /// <summary>Draws one camera alone, for rendering it into an off-screen target of <paramref name="size"/>.</summary>
    public DrawList ComposeCamera(World world, Rendering.Camera camera, System.Numerics.Vector2 size)
    {
        var list = List;
        list.Clear();
        list.TargetSize = size;
        _world.AppendCamera(world, camera, list);
        return list;
    }

    /// <summary>What <paramref name="objects"/> would draw on the screen once shown, world and UI alike, hidden or clear as they may be now.</summary>
    public DrawList ComposeShown(World world, IReadOnlyList<SceneObject> objects)
    {
        var list = List;
        list.Clear();
        list.TargetSize = world.Input.ScreenSize;
        _world.AppendShown(world, objects, list);
        UiRenderer.AppendShown(world, objects, list);
        return list;
    }

    public DrawList Compose(World world)
    {
        var list = List;
        list.Clear();
        list.TargetSize = world.Input.ScreenSize;
        _world.Append(world, list);
        UiRenderer.Append(world, list);
        world.Gui.Append(list);
        return list;
    }
}
