using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// Turns a world's cameras and renderers into drawing commands in target pixels. It keeps its
/// buffers from call to call, so a steady scene costs no allocation; the point arrays of the
/// commands stay valid until the next call.
/// </summary>
public sealed class WorldRenderer
{
    private readonly RenderPass _pass = new();
    private readonly Comparison<SortItem> _byLayerThenOrder = CompareItems;
    private readonly Comparison<Camera> _byDepth = CompareCameras;
    private const int MaxPackedCount = 1 << 16;
    private const int MaxPackedLayer = (1 << 16) - 1;

    private SortItem[] _items = new SortItem[256];
    private SortItem[] _sorted = new SortItem[256];
    private ulong[] _keys = new ulong[256];
    private Camera[] _cameras = new Camera[4];

    /// <summary>
    /// Appends the frame of every enabled camera of an active object that draws to the screen, in
    /// depth order: the first clears the screen with its background, and each draws its visible
    /// renderers back to front. The list's target size becomes the screen size.
    /// </summary>
    public void Append(World world, DrawList list)
    {
        var size = world.Input.ScreenSize;
        list.TargetSize = size;
        _pass.Begin(list, world.Graphics);
        var count = CollectScreenCameras(world.Graphics.CameraList);
        for (var i = 0; i < count; i++)
        {
            AppendView(world, _cameras[i], list, size, clear: i == 0);
            _cameras[i] = null!;
        }
    }

    /// <summary>
    /// Appends one camera's view, cleared with its background, for a target of the list's target
    /// size (or, when that is zero, the camera's own pixel size).
    /// </summary>
    public void AppendCamera(World world, Camera camera, DrawList list)
    {
        var size = list.TargetSize == Vector2.Zero ? camera.PixelSize : list.TargetSize;
        list.TargetSize = size;
        _pass.Begin(list, world.Graphics);
        AppendView(world, camera, list, size, clear: true);
    }

    /// <summary>
    /// Appends what the renderers of <paramref name="objects"/> and their children would draw through
    /// the screen's cameras if they were active, where they stand now: to get their art ready before they show.
    /// </summary>
    public void AppendShown(World world, IReadOnlyList<SceneObject> objects, DrawList list)
    {
        var size = world.Input.ScreenSize;
        _pass.Begin(list, world.Graphics);
        var count = CollectScreenCameras(world.Graphics.CameraList);
        for (var i = 0; i < count; i++)
        {
            _pass.Projection = _cameras[i].ProjectionFor(size);
            foreach (var obj in objects) AppendTree(obj.Transform, _cameras[i]);
            _cameras[i] = null!;
        }
    }

    private void AppendTree(Transform t, Camera camera)
    {
        var obj = t.Owner;
        if (obj.IsDestroyed) return;
        if (camera.DrawsLayer(obj.Layer))
            foreach (var component in obj.Components)
                if (component is Renderer { Enabled: true, IsDestroyed: false } renderer) renderer.Draw(_pass);
        foreach (var child in t.Children) AppendTree(child, camera);
    }

    private int CollectScreenCameras(List<Camera> cameras)
    {
        var n = 0;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.Enabled || c.IsDestroyed || c.TargetTexture is not null || !c.Object.ActiveInHierarchy) continue;
            if (n == _cameras.Length) Array.Resize(ref _cameras, n * 2);
            _cameras[n++] = c;
        }
        _cameras.AsSpan(0, n).Sort(_byDepth);
        return n;
    }

    private void AppendView(World world, Camera camera, DrawList list, Vector2 size, bool clear)
    {
        if (clear)
        {
            ref var c = ref list.Add(DrawKind.Clear);
            c.Color = camera.BackgroundColor;
        }
        _pass.Projection = camera.ProjectionFor(size);
        var count = CollectVisible(world.Graphics, camera);
        for (var i = 0; i < count; i++)
        {
            _items[i].Renderer.Draw(_pass);
            _items[i].Renderer = null!;
        }
    }

    private int CollectVisible(GraphicsRegistry graphics, Camera camera)
    {
        var renderers = graphics.RendererList;
        var layers = graphics.SortingLayers;
        var n = 0;
        var packable = true;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsVisible || !camera.DrawsLayer(r.Object.Layer)) continue;
            if (n == _items.Length) Array.Resize(ref _items, n * 2);
            var layer = r.LayerIndex(layers);
            packable &= layer <= MaxPackedLayer;
            _items[n++] = new SortItem(layer, r.SortingOrder, r.Sequence, r);
        }
        if (packable && n <= MaxPackedCount) SortByPackedKeys(n);
        else _items.AsSpan(0, n).Sort(_byLayerThenOrder);
        return n;
    }

    /// <summary>
    /// Sorts by one 64-bit key per item: layer, order, then the position in the collection, which
    /// follows creation order. Sorting plain numbers is several times faster than comparing items.
    /// </summary>
    private void SortByPackedKeys(int n)
    {
        if (_keys.Length < n) _keys = new ulong[_items.Length];
        for (var i = 0; i < n; i++)
        {
            ref readonly var item = ref _items[i];
            var order = (ulong)(uint)(item.Order ^ int.MinValue);
            _keys[i] = ((ulong)item.Layer << 48) | (order << 16) | (uint)i;
        }
        var keys = _keys.AsSpan(0, n);
        keys.Sort();
        if (_sorted.Length < _items.Length) _sorted = new SortItem[_items.Length];
        for (var i = 0; i < n; i++) _sorted[i] = _items[(int)(keys[i] & 0xFFFF)];
        (_items, _sorted) = (_sorted, _items);
        Array.Clear(_sorted, 0, n);
    }

    private static int CompareItems(SortItem a, SortItem b)
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return a.Sequence.CompareTo(b.Sequence);
    }

    private static int CompareCameras(Camera a, Camera b)
    {
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    }

    private struct SortItem(int layer, int order, long sequence, Renderer renderer)
    {
        public readonly int Layer = layer;
        public readonly int Order = order;
        public readonly long Sequence = sequence;
        public Renderer Renderer = renderer;
    }
}
