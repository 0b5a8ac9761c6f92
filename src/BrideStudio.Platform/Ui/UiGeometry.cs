using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>Matrix helpers shared by drawing, hit testing and the scrolling controls.</summary>
internal static class UiGeometry
{
    /// <summary>One transform's own placement: scale, then rotation, then offset (row vectors).</summary>
    public static Matrix4x4 Local(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    /// <summary>From <paramref name="t"/>'s own space up to the space of its root's parent (canvas units for a canvas tree).</summary>
    public static Matrix4x4 LocalToRoot(Transform t)
    {
        var m = Matrix4x4.Identity;
        for (var p = t; p is not null; p = p.Parent) m *= Local(p);
        return m;
    }

    public static Vector2 Apply(in Matrix4x4 m, Vector2 p)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }

    public static Vector2 ApplyToDirection(in Matrix4x4 m, Vector2 d)
    {
        var v = Vector3.TransformNormal(new Vector3(d, 0), m);
        return new Vector2(v.X, v.Y);
    }

    public static UiQuad QuadOf(RectTransform r, in Matrix4x4 toCanvas) => QuadOf(r.RectMin, r.RectMax, toCanvas);

    public static UiQuad QuadOf(Vector2 min, Vector2 max, in Matrix4x4 toCanvas) => new(
        Apply(toCanvas, min),
        Apply(toCanvas, new Vector2(max.X, min.Y)),
        Apply(toCanvas, max),
        Apply(toCanvas, new Vector2(min.X, max.Y)));

    /// <summary>A canvas quad in screen pixels.</summary>
    public static UiQuad ToScreen(in UiQuad q, in CanvasSpace space) => new(
        space.CanvasToScreen(q.C0), space.CanvasToScreen(q.C1), space.CanvasToScreen(q.C2), space.CanvasToScreen(q.C3));

    /// <summary>How many canvas units one unit of the space of <paramref name="m"/> is along y (for font sizes).</summary>
    public static float ScaleY(in Matrix4x4 m) => ApplyToDirection(m, Vector2.UnitY).Length();
}
