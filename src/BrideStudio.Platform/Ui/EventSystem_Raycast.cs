using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

public sealed partial class EventSystem
{
    private readonly List<Canvas> _raycastCanvases = new();

    /// <summary>
    /// The topmost enabled graphic with <see cref="Graphic.RaycastTarget"/> under a screen pixel:
    /// canvases by sort order, then hierarchy order depth first (later siblings on top); scroll views
    /// clip what lies outside their viewport. Null when the point is over no UI.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var point = Space.ScreenToCanvas(screenPoint);
        Graphic? hit = null;
        var count = CollectCanvases(_raycastCanvases);
        for (var i = 0; i < count; i++)
            RaycastTree(_raycastCanvases[i].Object.Transform, Matrix4x4.Identity, point, ref hit);
        _raycastCanvases.Clear();
        return hit;
    }

    /// <summary>Whether the pointer is over a graphic that catches presses (or the host blocks input).</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(_world.Input.PointerPosition);

    /// <summary>Whether a screen pixel is over a graphic that catches presses (or the host blocks input).</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => BlocksInput || Raycast(screenPoint) is not null;

    private void RaycastTree(Transform t, in Matrix4x4 parent, Vector2 point, ref Graphic? hit)
    {
        var obj = t.Owner;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var m = UiGeometry.Local(t) * parent;
        if (t is RectTransform rect)
        {
            var quad = UiGeometry.QuadOf(rect, m);
            var inside = quad.Contains(point);
            if (inside)
            {
                var components = obj.Components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is Graphic { RaycastTarget: true, Enabled: true, IsDestroyed: false } g) hit = g;
            }
            if (!inside && IsViewport(rect)) return;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) RaycastTree(children[i], m, point, ref hit);
    }

    /// <summary>The control a press at <paramref name="screenPoint"/> lands on (interactable or not), if any.</summary>
    public Selectable? ControlAt(Vector2 screenPoint) =>
        Raycast(screenPoint) is { } g ? NearestUp<Selectable>(g.Object) : null;
}
