using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Ui;

/// <summary>A line of text drawn inside its rectangle, centred vertically.</summary>
public sealed class Text : Graphic
{
    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Letter height in canvas units; scaled with the canvas and the parents.</summary>
    public float FontSize { get; set; } = 14f;

    public bool Bold { get; set; }
    /// <summary>Horizontal placement inside the rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Left;

    internal override void AppendTo(DrawList list, RectTransform rect, in Matrix4x4 toCanvas, in CanvasSpace space, bool evenIfClear = false)
    {
        var color = evenIfClear ? DrawnColor.WithAlpha(1f) : DrawnColor;
        if (color.A <= 0 || string.IsNullOrEmpty(Value)) return;
        // A hovered link's words lighten towards white (text has no picture to add over itself).
        if (Brightening > 0)
        {
            var t = Math.Min(1f, Brightening);
            color = new Color(color.R + (1 - color.R) * t, color.G + (1 - color.G) * t, color.B + (1 - color.B) * t, color.A);
        }
        var q = UiGeometry.ToScreen(UiGeometry.QuadOf(rect, toCanvas), space);
        var min = q.Min;
        var size = q.Max - min;
        ref var c = ref list.Add(DrawKind.Text);
        c.Text = Value;
        c.Color = color;
        c.Rect = new Vector4(min.X, min.Y, size.X, size.Y);
        c.FontSize = FontSize * UiGeometry.ScaleY(toCanvas) * space.Scale;
        c.Bold = Bold;
        c.Align = Align;
    }
}
