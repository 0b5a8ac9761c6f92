using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// Shows the <see cref="Tooltip"/> of the control under the pointer (or, when it has none, of the
/// button the keyboard focused) on its label once it has rested there <see cref="Delay"/> seconds
/// of real time (each canvas that names controls has a presenter of its own). The label goes beside
/// the control where it has room on the screen and covers no other control a press could reach, as
/// a desktop program places its tooltips: the tooltip's own side first, then below, above, right and
/// left, centred, else slid along the control; with no free place, where it covers least. Along its
/// side it is kept inside the canvas. The place is chosen when the label shows, so it does not jump
/// while it is up. The label catches no presses; this object stays active and shows or hides it.
/// </summary>
public sealed class TooltipPresenter : Behaviour
{
    private static readonly TooltipSide[] Sides = [TooltipSide.Below, TooltipSide.Above, TooltipSide.Right, TooltipSide.Left];

    private readonly List<Selectable> _others = new();
    private Tooltip? _shown;
    private Placement? _placement;
    private double _since;

    /// <summary>The label's panel, a child of this object, hidden while no tooltip shows.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>The text the tooltip's name goes into.</summary>
    public Text? Label { get; set; }

    /// <summary>Seconds of real time the pointer or focus rests on a control before its name shows.</summary>
    public float Delay { get; set; } = 0.45f;

    /// <summary>Canvas units between the control's edge and the label's.</summary>
    public float Gap { get; set; } = 8;

    // Further than this the label would seem to name something else.
    private const float MaxPush = 24;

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
        if (!Panel.ActiveSelf) _placement = null;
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
        _placement ??= ChoosePlacement(tip, box, size);
        if (!holder.TryCanvasToLocal(Position(box, size, _placement.Value), out var local)) return false;
        panel.LocalPosition = new Vector3(local, 0);
        return true;
    }

    /// <summary>
    /// The first side with room where the label, centred on the control, covers no other control;
    /// else the first where it does so slid along the control (still touching it); else the place
    /// with room that covers least. On each it may stand a little further out, past a thin control
    /// that runs along the control (a strip's scrollbar).
    /// </summary>
    private Placement ChoosePlacement(Tooltip tip, UiQuad box, Vector2 size)
    {
        World.Ui.CollectControlsInSight(_others);
        // What the control holds (a pin on a category button) is named by the label's being beside it anyway.
        _others.RemoveAll(o => o.Object.Transform is not RectTransform || IsWithin(o.Object.Transform, tip.Object.Transform));
        var chosen = FreestPlacement(tip.Side, box, size);
        _others.Clear();
        return chosen;
    }

    private Placement FreestPlacement(TooltipSide preferred, UiQuad box, Vector2 size)
    {
        Placement? best = null;
        var least = float.MaxValue;
        foreach (var slid in (ReadOnlySpan<bool>)[false, true])
            for (var i = -1; i < Sides.Length; i++)
            {
                var side = i < 0 ? preferred : Sides[i];
                if (i >= 0 && side == preferred) continue;
                foreach (var along in slid ? Slides(side, box, size) : [0f])
                foreach (var outward in Pushes(side, box))
                {
                    if (!Fits(Beside(box, size, side, outward), size, side)) continue;
                    var placement = new Placement(side, along, outward);
                    var covered = Covered(Position(box, size, placement), size);
                    if (covered == 0) return placement;
                    if (covered < least) (best, least) = (placement, covered);
                }
            }
        return best ?? new Placement(preferred, 0, 0);
    }

    /// <summary>How much further out than <see cref="Gap"/> the label may stand: not at all, or just past a control close beside.</summary>
    private IEnumerable<float> Pushes(TooltipSide side, UiQuad box)
    {
        yield return 0;
        foreach (var other in _others)
        {
            var quad = ((RectTransform)other.Object.Transform).CanvasQuad;
            var beyond = side switch
            {
                TooltipSide.Above => quad.Max.Y - box.Max.Y,
                TooltipSide.Right => quad.Max.X - box.Max.X,
                TooltipSide.Left => box.Min.X - quad.Min.X,
                _ => box.Min.Y - quad.Min.Y,
            } - Gap / 2;
            if (beyond > 0 && beyond <= MaxPush) yield return beyond;
        }
    }

    /// <summary>Offsets of the label along a side: flush with either end of the control, and just clear of each other control.</summary>
    private IEnumerable<float> Slides(TooltipSide side, UiQuad box, Vector2 size)
    {
        var across = side is TooltipSide.Above or TooltipSide.Below ? 0 : 1;
        float centre = box.Center[across], low = box.Min[across], high = box.Max[across], half = size[across] / 2;
        yield return low + half - centre;
        yield return high - half - centre;
        foreach (var other in _others)
        {
            var quad = ((RectTransform)other.Object.Transform).CanvasQuad;
            // Still touching the control it names, or it would seem to name another.
            var past = quad.Max[across] + Gap / 2 + half - centre;
            if (MathF.Abs(past) < half + (high - low) / 2) yield return past;
            var before = quad.Min[across] - Gap / 2 - half - centre;
            if (MathF.Abs(before) < half + (high - low) / 2) yield return before;
        }
    }

    /// <summary>The label's centre for a placement, slid along its side to stay inside the canvas.</summary>
    private Vector2 Position(UiQuad box, Vector2 size, Placement placement)
    {
        var at = Beside(box, size, placement.Side, placement.Out);
        if (placement.Side is TooltipSide.Above or TooltipSide.Below) at.X += placement.Along;
        else at.Y += placement.Along;
        var half = size / 2;
        return Vector2.Clamp(at, half, Vector2.Max(half, CanvasSpace.ReferenceSize - half));
    }

    /// <summary>The area of other controls the label would lie over.</summary>
    private float Covered(Vector2 at, Vector2 size)
    {
        Vector2 min = at - size / 2, max = at + size / 2;
        var area = 0f;
        foreach (var other in _others)
        {
            var quad = ((RectTransform)other.Object.Transform).CanvasQuad;
            var overlap = Vector2.Min(max, quad.Max) - Vector2.Max(min, quad.Min);
            if (overlap.X > 0 && overlap.Y > 0) area += overlap.X * overlap.Y;
        }
        return area;
    }

    private static bool IsWithin(Transform inner, Transform outer)
    {
        for (Transform? t = inner; t is not null; t = t.Parent)
            if (t == outer) return true;
        return false;
    }

    private Vector2 Beside(UiQuad box, Vector2 size, TooltipSide side, float outward)
    {
        var centre = box.Center;
        var gap = Gap + outward;
        return side switch
        {
            TooltipSide.Above => new Vector2(centre.X, box.Max.Y + gap + size.Y / 2),
            TooltipSide.Right => new Vector2(box.Max.X + gap + size.X / 2, centre.Y),
            TooltipSide.Left => new Vector2(box.Min.X - gap - size.X / 2, centre.Y),
            _ => new Vector2(centre.X, box.Min.Y - gap - size.Y / 2),
        };
    }

    /// <summary>Whether the label has room on that side; along the side it is kept inside the canvas anyway.</summary>
    private static bool Fits(Vector2 at, Vector2 size, TooltipSide side) => side is TooltipSide.Above or TooltipSide.Below
        ? at.Y - size.Y / 2 >= 0 && at.Y + size.Y / 2 <= CanvasSpace.ReferenceHeight
        : at.X - size.X / 2 >= 0 && at.X + size.X / 2 <= CanvasSpace.ReferenceWidth;

    /// <summary>A side of the control, how far the label's centre is slid along it from the control's, and how much further out than the gap it stands.</summary>
    private readonly record struct Placement(TooltipSide Side, float Along, float Out);
}
