using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// Draws the focus ring over the UI: a rounded outline a little outside the focused button's box, as
/// round as its <see cref="FocusGroup"/> asks (round when it is in none).
/// </summary>
internal static class FocusRingDrawing
{
    private const int CornerSegments = 8;
    private const int PointCount = 4 * (CornerSegments + 1) + 1;

    public static void Append(EventSystem ui, DrawList list)
    {
        if (ui.RingedControl is not { Object.Transform: RectTransform rect } control) return;
        var style = ui.FocusRing;
        var space = ui.Space;
        var screen = UiGeometry.ToScreen(rect.CanvasQuad, space);
        var gap = (style.Gap + style.Width / 2) * space.Scale;
        var min = screen.Min - new Vector2(gap);
        var max = screen.Max + new Vector2(gap);
        var roundness = Math.Clamp(EventSystem.NearestUp<FocusGroup>(control.Object)?.RingRoundness ?? 1, 0, 1);
        var radius = MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f * roundness;
        var points = ui.RingPoints ??= new Vector2[PointCount];
        Outline(points, min, max, radius);
        Line(list, points, style.OuterWidth * space.Scale, style.Outer);
        Line(list, points, (style.Width + 2 * style.EdgeWidth) * space.Scale, style.Edge);
        Line(list, points, style.Width * space.Scale, style.Ring);
    }

    private static void Line(DrawList list, Vector2[] points, float width, Color color)
    {
        ref var c = ref list.Add(DrawKind.Line);
        c.Points = points;
        c.PointCount = points.Length;
        c.Width = width;
        c.Color = color;
    }

    /// <summary>A closed rounded rectangle, clockwise from the top left corner's end.</summary>
    private static void Outline(Vector2[] points, Vector2 min, Vector2 max, float r)
    {
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            // Screen y runs down: top right, bottom right, bottom left, top left.
            var centre = new Vector2(corner is 0 or 1 ? max.X - r : min.X + r, corner is 1 or 2 ? max.Y - r : min.Y + r);
            var from = (corner - 1) * MathF.PI / 2;
            for (var i = 0; i <= CornerSegments; i++)
            {
                var a = from + MathF.PI / 2 * i / CornerSegments;
                points[n++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        points[n] = points[0];
    }
}
