using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// Makes a root UI object the canvas: its rectangle is the whole reference area and every UI object
/// under it is drawn and hit-tested in hierarchy order (later siblings on top). Canvases are
/// stacked by <see cref="SortOrder"/>, then by their order among the roots.
/// A canvas component on a non-root object has no effect of its own.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Higher orders are drawn over, and catch presses before, lower ones.</summary>
    public int SortOrder { get; set; }

    /// <summary>Whether this canvas takes part in drawing and hit testing now.</summary>
    public bool IsLive => Enabled && !IsDestroyed && Object.Transform.Parent is null && Object.ActiveInHierarchy
                          && Object.Transform is RectTransform;

    protected internal override void OnAttached()
    {
        if (Object.Transform is RectTransform rect && rect.Parent is null)
        {
            rect.Size = CanvasSpace.ReferenceSize;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.LocalPosition = new Vector3(CanvasSpace.ReferenceSize * 0.5f, 0);
        }
        World.Ui.Register(this);
    }

    protected internal override void OnRemoved() => World.Ui.Unregister(this);
}
