using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// Shows the <see cref="Tooltip"/> of the control under the pointer (or, when it has none, of the
/// button the keyboard focused) on its label once it has rested there <see cref="Delay"/> seconds
/// of real time, beside the control on the tooltip's side (each canvas that names controls has a
/// presenter of its own), or the other side when there is no room,
/// and kept inside the canvas. The label catches no presses; this object stays active and shows or
/// hides it.
/// </summary>
public sealed class TooltipPresenter : Behaviour
{
    private Tooltip? _shown;
    private double _since;

    /// <summary>The label's panel, a child of this object, hidden while no tooltip shows.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>The text the tooltip's name goes into.</summary>
    public Text? Label { get; set; }

    /// <summary>Seconds of real time the pointer or focus rests on a control before its name shows.</summary>
    public float Delay { get; set; } = 0.45f;

    /// <summary>Canvas units between the control's edge and the label's.</summary>
    public float Gap { get; set; } = 8;

    /// <summary>The tooltip on show, if any.</summary>
    public Tooltip? Showing => Panel is { ActiveSelf: true } ? _shown : null;

    protected internal override void Update()
    {
        if (Panel is null) return;
        var ui = World.Ui;
        var tip = TipOf(ui.Hovered) ?? TipOf(ui.RingedControl);
        if (tip is null)
        {
            _shown = null;
            Panel.SetActive(false);
            return;
        }
        if (tip != _shown)
        {
            _shown = tip;
            _since = World.Time.RealTime;
        }
        if (World.Time.RealTime - _since < Delay - 1e-6 || !TryPlace(tip))
        {
            Panel.SetActive(false);
            return;
        }
        if (Label is not null) Label.Value = tip.Text;
        Panel.SetActive(true);
    }

    /// <summary>The control's tooltip, when the control lies on this presenter's canvas: a canvas drawn over it would hide the label.</summary>
    private Tooltip? TipOf(Selectable? control) =>
        control is { IsActiveAndEnabled: true } && control.GetComponent<Tooltip>() is { Enabled: true, Text.Length: > 0 } tip
        && RootOf(control.Object) == RootOf(Object) ? tip : null;

    private static SceneObject RootOf(SceneObject obj)
    {
        var t = obj.Transform;
        while (t.Parent is { } up) t = up;
        return t.Owner;
    }

    private bool TryPlace(Tooltip tip)
    {
        if (tip.Object.Transform is not RectTransform target || Panel!.Transform is not RectTransform panel
            || Object.Transform is not RectTransform holder) return false;
        var box = target.CanvasQuad;
        var size = panel.Size * new Vector2(panel.LocalScale.X, panel.LocalScale.Y);
        var at = Beside(box, size, tip.Side);
        if (!Fits(at, size, tip.Side)) at = Beside(box, size, Opposite(tip.Side));
        var half = size / 2;
        at = Vector2.Clamp(at, half, Vector2.Max(half, CanvasSpace.ReferenceSize - half));
        if (!holder.TryCanvasToLocal(at, out var local)) return false;
        panel.LocalPosition = new Vector3(local, 0);
        return true;
    }

    private Vector2 Beside(UiQuad box, Vector2 size, TooltipSide side)
    {
        var centre = box.Center;
        return side switch
        {
            TooltipSide.Above => new Vector2(centre.X, box.Max.Y + Gap + size.Y / 2),
            TooltipSide.Right => new Vector2(box.Max.X + Gap + size.X / 2, centre.Y),
            TooltipSide.Left => new Vector2(box.Min.X - Gap - size.X / 2, centre.Y),
            _ => new Vector2(centre.X, box.Min.Y - Gap - size.Y / 2),
        };
    }

    /// <summary>Whether the label has room on that side; along the side it is kept inside the canvas anyway.</summary>
    private static bool Fits(Vector2 at, Vector2 size, TooltipSide side) => side is TooltipSide.Above or TooltipSide.Below
        ? at.Y - size.Y / 2 >= 0 && at.Y + size.Y / 2 <= CanvasSpace.ReferenceHeight
        : at.X - size.X / 2 >= 0 && at.X + size.X / 2 <= CanvasSpace.ReferenceWidth;

    private static TooltipSide Opposite(TooltipSide side) => side switch
    {
        TooltipSide.Above => TooltipSide.Below,
        TooltipSide.Right => TooltipSide.Left,
        TooltipSide.Left => TooltipSide.Right,
        _ => TooltipSide.Above,
    };
}
