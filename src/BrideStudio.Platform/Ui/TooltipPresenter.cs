using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// Shows the <see cref="Tooltip"/> of the control under the pointer (or, when it has none, of the
/// button the keyboard focused) on its label once it has rested there <see cref="Delay"/> seconds
/// of real time (each canvas that names controls has a presenter of its own). The label goes beside
/// the control on the first side that has room on the screen and covers no other control a press
/// could reach: the tooltip's own side first, then below, above, right and left; with no such side,
/// the side that covers least. Along its side it is kept inside the canvas. The side is chosen when
/// the label shows, so it does not jump while it is up. The label catches no presses; this object
/// stays active and shows or hides it.
/// </summary>
public sealed class TooltipPresenter : Behaviour
{
    private static readonly TooltipSide[] Sides = [TooltipSide.Below, TooltipSide.Above, TooltipSide.Right, TooltipSide.Left];

    private readonly List<Selectable> _others = new();
    private Tooltip? _shown;
    private TooltipSide? _side;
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
        if (!Panel.ActiveSelf) _side = null;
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
        _side ??= ChooseSide(tip, box, size);
        if (!holder.TryCanvasToLocal(Placed(box, size, _side.Value), out var local)) return false;
        panel.LocalPosition = new Vector3(local, 0);
        return true;
    }

    /// <summary>The first side with room that covers no other control, else the side with room that covers least.</summary>
    private TooltipSide ChooseSide(Tooltip tip, UiQuad box, Vector2 size)
    {
        World.Ui.CollectControlsInSight(_others);
        var side = FreestSide(tip, box, size);
        _others.Clear();
        return side;
    }

    private TooltipSide FreestSide(Tooltip tip, UiQuad box, Vector2 size)
    {
        TooltipSide? best = null;
        var least = float.MaxValue;
        for (var i = -1; i < Sides.Length; i++)
        {
            var side = i < 0 ? tip.Side : Sides[i];
            if (i >= 0 && side == tip.Side) continue;
            if (!Fits(Beside(box, size, side), size, side)) continue;
            var covered = Covered(tip.Object.Transform, Placed(box, size, side), size);
            if (covered == 0) return side;
            if (covered < least) (best, least) = (side, covered);
        }
        return best ?? tip.Side;
    }

    /// <summary>The label's centre on a side, slid along it to stay inside the canvas.</summary>
    private Vector2 Placed(UiQuad box, Vector2 size, TooltipSide side)
    {
        var half = size / 2;
        return Vector2.Clamp(Beside(box, size, side), half, Vector2.Max(half, CanvasSpace.ReferenceSize - half));
    }

    /// <summary>The area of other controls the label would lie over; the control it names and those it sits in or holds do not count.</summary>
    private float Covered(Transform named, Vector2 at, Vector2 size)
    {
        Vector2 min = at - size / 2, max = at + size / 2;
        var area = 0f;
        foreach (var other in _others)
        {
            var t = other.Object.Transform;
            if (t is not RectTransform rect || Related(named, t)) continue;
            var quad = rect.CanvasQuad;
            var overlap = Vector2.Min(max, quad.Max) - Vector2.Max(min, quad.Min);
            if (overlap.X > 0 && overlap.Y > 0) area += overlap.X * overlap.Y;
        }
        return area;
    }

    private static bool Related(Transform a, Transform b) => IsWithin(a, b) || IsWithin(b, a);

    private static bool IsWithin(Transform inner, Transform outer)
    {
        for (Transform? t = inner; t is not null; t = t.Parent)
            if (t == outer) return true;
        return false;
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
}
