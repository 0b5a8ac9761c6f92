using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// Turns the live canvases into drawing commands in screen pixels: canvases by sort order, each in
/// hierarchy order depth first. A scroll view's content is wrapped in a clip (PushClip / PopClip)
/// whose rectangle is the viewport's screen box, already cut to any enclosing clip, so a backend
/// keeps a stack and sets the top. Reuses its buffers, so a steady UI allocates nothing.
/// </summary>
public static class UiRenderer
{
    /// <summary>Appends every live canvas of <paramref name="world"/> to <paramref name="list"/>.</summary>
    public static void Append(World world, DrawList list)
    {
        var ui = world.Ui;
        var pass = new Pass(ui, list, ui.Space);
        var canvases = ui.DrawCanvases;
        var count = ui.CollectCanvases(canvases);
        for (var i = 0; i < count; i++) pass.Draw(canvases[i].Object.Transform, Matrix4x4.Identity);
        canvases.Clear();
        ui.ClipStack.Clear();
        FocusRingDrawing.Append(ui, list);
    }

    /// <summary>
    /// Appends what <paramref name="objects"/> (each on a live canvas) would draw if they and their
    /// children were active and opaque, where they stand now: to get their art ready before they show.
    /// </summary>
    public static void AppendShown(World world, IReadOnlyList<SceneObject> objects, DrawList list)
    {
        var ui = world.Ui;
        var pass = new Pass(ui, list, ui.Space, shown: true);
        foreach (var obj in objects)
        {
            var t = obj.Transform;
            var root = t;
            while (root.Parent is not null) root = root.Parent;
            if (obj.IsDestroyed || root.Owner.GetComponent<Canvas>() is not { IsLive: true }) continue;
            pass.Draw(t, t.Parent is { } parent ? UiGeometry.LocalToRoot(parent) : Matrix4x4.Identity);
        }
        ui.ClipStack.Clear();
    }

    private readonly struct Pass(EventSystem ui, DrawList list, CanvasSpace space, bool shown = false)
    {
        public void Draw(Transform t, in Matrix4x4 parent)
        {
            var obj = t.Owner;
            if ((!obj.ActiveSelf && !shown) || obj.IsDestroyed) return;
            var m = UiGeometry.Local(t) * parent;
            var rect = t as RectTransform;
            if (rect is not null)
            {
                var components = obj.Components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g) g.AppendTo(list, rect, m, space, evenIfClear: shown);
            }
            var clips = rect is not null && ui.IsViewport(rect);
            if (clips && !PushClip(UiGeometry.ToScreen(UiGeometry.QuadOf(rect!, m), space))) return;
            var children = t.Children;
            for (var i = 0; i < children.Count; i++) Draw(children[i], m);
            if (clips) PopClip();
        }

        /// <summary>Pushes the viewport's box cut to the enclosing clip; false (nothing pushed) when nothing of it shows.</summary>
        private bool PushClip(in UiQuad screenQuad)
        {
            var min = screenQuad.Min;
            var max = screenQuad.Max;
            var stack = ui.ClipStack;
            if (stack.Count > 0)
            {
                var outer = stack[^1];
                min = Vector2.Max(min, new Vector2(outer.X, outer.Y));
                max = Vector2.Min(max, new Vector2(outer.X + outer.Z, outer.Y + outer.W));
            }
            if (max.X <= min.X || max.Y <= min.Y) return false;
            var r = new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
            stack.Add(r);
            ref var c = ref list.Add(DrawKind.PushClip);
            c.Rect = r;
            return true;
        }

        private void PopClip()
        {
            ui.ClipStack.RemoveAt(ui.ClipStack.Count - 1);
            list.Add(DrawKind.PopClip);
        }
    }
}
