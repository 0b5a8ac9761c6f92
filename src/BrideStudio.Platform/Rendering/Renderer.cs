using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// Something a camera draws. Renderers draw back to front by sorting layer, then sorting order,
/// then the order they were created in.
/// </summary>
public abstract class Renderer : Component
{
    internal long Sequence;
    private string? _layerNameSeen;
    private int _layerIndex;

    public bool Enabled { get; set; } = true;

    /// <summary>The sorting layer's name (see <see cref="SortingLayers"/>).</summary>
    public string SortingLayer { get; set; } = SortingLayers.Default;

    /// <summary>Order inside the sorting layer; higher draws later, over lower.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Enabled, alive and on an active object.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>What the renderer covers in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The drawing position of <see cref="SortingLayer"/>, looked up again only when the name changes.</summary>
    internal int LayerIndex(SortingLayers layers)
    {
        // Layer positions never change once given, so the last answer holds for the same name.
        if (!ReferenceEquals(_layerNameSeen, SortingLayer))
        {
            _layerIndex = layers.IndexOf(SortingLayer);
            _layerNameSeen = SortingLayer;
        }
        return _layerIndex;
    }

    /// <summary>Adds the renderer's drawing commands for one camera.</summary>
    internal abstract void Draw(RenderPass pass);

    protected internal override void OnAttached() => Sequence = World.Graphics.Register(this);

    protected internal override void OnRemoved() => World.Graphics.Unregister(this);
}
