using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/>, which clips its drawing
/// and its presses. Dragging scrolls along the enabled axes, clamped to the content's edges; the
/// scrollbars follow the content and drive it (normalized position 0 = left or bottom edge shown,
/// 1 = right or top edge shown). Content smaller than the viewport along an axis does not move
/// along it, and leaves that axis's scrollbar value alone.
/// </summary>
public sealed class ScrollRect : Behaviour
{
    private const float Epsilon = 1e-4f;

    private RectTransform? _content;
    private Scrollbar? _horizontalBar;
    private Scrollbar? _verticalBar;
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);
    private Vector2 _dragStartPointer;
    private Vector3 _dragStartContent;
    private RectTransform? _dragContent;
    private Scrollbar? _driving;

    /// <summary>The moving rectangle; usually a child of the viewport.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            _lastNormalized = new Vector2(float.NaN, float.NaN);
        }
    }

    /// <summary>The visible window; this object's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether dragging scrolls horizontally.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether dragging scrolls vertically.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>How far one notch of the mouse wheel scrolls, in canvas units (a row or an item is a good step).</summary>
    public float WheelStep { get; set; } = 60;

    /// <summary>
    /// Whether the wheel, an arrow's step, the keyboard's focus and a drag let go leave the content
    /// only at whole <see cref="WheelStep"/>s from the start of its scale (the left, the bottom): a
    /// strip of items one step apart then never rests with a sliver of one at its edge.
    /// </summary>
    public bool RestsOnSteps { get; set; }

    /// <summary>Follows the horizontal position and drives it; its value and size are kept up to date.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalBar;
        set => _horizontalBar = Link(_horizontalBar, value);
    }

    /// <summary>Follows the vertical position (1 = top) and drives it.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _verticalBar;
        set => _verticalBar = Link(_verticalBar, value);
    }

    /// <summary>The rectangle that clips the content.</summary>
    public RectTransform? ViewRect => Viewport ?? Object.Transform as RectTransform;

    /// <summary>0 shows the content's left edge, 1 its right edge; clamped.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value, from: null);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge; clamped.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value, from: null);
    }

    /// <summary>Both normalized positions (x horizontal, y vertical).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X, from: null);
            SetNormalized(1, value.Y, from: null);
        }
    }

    private Scrollbar? Link(Scrollbar? old, Scrollbar? bar)
    {
        if (old is not null && old.Linked == this) old.Linked = null;
        if (bar is not null) bar.Linked = this;
        _lastNormalized = new Vector2(float.NaN, float.NaN);
        return bar;
    }

    private float GetNormalized(int axis)
    {
        if (!TryMeasure(axis, out var m)) return 0;
        if (m.Hidden <= Epsilon) return m.ViewMin > m.ContentMin ? 1 : 0;
        return (m.ViewMin - m.ContentMin) / m.Hidden;
    }

    private void SetNormalized(int axis, float value, Scrollbar? from)
    {
        if (!TryMeasure(axis, out var m) || m.Hidden <= Epsilon || _content is null) return;
        value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
        var delta = Vector2.Zero;
        delta[axis] = m.ViewMin - value * m.Hidden - m.ContentMin;
        UiPlacement.MoveBy(_content, UiGeometry.ApplyToDirection(m.ViewToCanvas, delta));
        _lastNormalized[axis] = value;
        var bar = axis == 0 ? _horizontalBar : _verticalBar;
        if (bar is not null && bar != from) bar.SetFromScrollView(value);
    }

    /// <summary>A linked scrollbar's value changed: move the content to match.</summary>
    internal void OnScrollbarChanged(Scrollbar bar)
    {
        if (_driving == bar) return;
        _driving = bar;
        try
        {
            if (bar == _horizontalBar) SetNormalized(0, bar.Value, from: bar);
            if (bar == _verticalBar) SetNormalized(1, bar.Value, from: bar);
        }
        finally { _driving = null; }
    }

    internal void BeginDrag(Vector2 canvasPointer)
    {
        _dragStartPointer = canvasPointer;
        _dragContent = _content;
        _dragStartContent = _content?.LocalPosition ?? default;
    }

    /// <summary>Moves the content with the pointer since the drag began, along the enabled axes, clamped.</summary>
    internal void Drag(Vector2 canvasPointer)
    {
        if (_content is null || ViewRect is not { } view) return;
        if (_dragContent != _content) BeginDrag(canvasPointer);
        var toCanvas = view.LocalToCanvasMatrix;
        if (!Matrix4x4.Invert(toCanvas, out var toView)) return;
        var delta = UiGeometry.ApplyToDirection(toView, canvasPointer - _dragStartPointer);
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        _content.LocalPosition = _dragStartContent;
        for (var axis = 0; axis < 2; axis++)
            if (TryMeasure(axis, out var m) && m.Hidden <= Epsilon) delta[axis] = 0;
        UiPlacement.MoveBy(_content, UiGeometry.ApplyToDirection(toCanvas, delta));
        for (var axis = 0; axis < 2; axis++)
        {
            if (!TryMeasure(axis, out var m) || m.Hidden <= Epsilon) continue;
            var n = (m.ViewMin - m.ContentMin) / m.Hidden;
            SetNormalized(axis, n, from: null);
        }
    }

    /// <summary>
    /// Scrolls by mouse-wheel notches along the first enabled axis with more to show (vertical
    /// first): a notch away from the player shows more of the top, or of the left. Returns whether
    /// the content moved.
    /// </summary>
    internal bool Wheel(float steps) => Scroll(steps);

    /// <summary>Scrolls as that many mouse-wheel notches would (an arrow button's step); returns whether the content moved.</summary>
    public bool Scroll(float steps)
    {
        for (var axis = 1; axis >= 0; axis--)
        {
            if (!(axis == 1 ? Vertical : Horizontal) || !TryMeasure(axis, out var m) || m.Hidden <= Epsilon) continue;
            var before = GetNormalized(axis);
            var towardsEnd = axis == 1 ? steps : -steps;
            var offset = before * m.Hidden + towardsEnd * WheelStep;
            SetNormalized(axis, OnStep(offset, towards: 0) / m.Hidden, from: null);
            return MathF.Abs(GetNormalized(axis) - before) > Epsilon;
        }
        return false;
    }

    /// <summary>A drag let go: content that rests on steps goes to the nearest one.</summary>
    internal void SettleOnStep()
    {
        if (!RestsOnSteps) return;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical) || !TryMeasure(axis, out var m) || m.Hidden <= Epsilon) continue;
            SetNormalized(axis, OnStep(GetNormalized(axis) * m.Hidden, towards: 0) / m.Hidden, from: null);
        }
    }

    /// <summary>Scrolls the least along the enabled axes that shows all of <paramref name="target"/> (or as much as fits).</summary>
    internal void BringIntoView(RectTransform target)
    {
        if (ViewRect is not { } view || !Matrix4x4.Invert(view.LocalToCanvasMatrix, out var canvasToView)) return;
        var quad = UiGeometry.QuadOf(target, target.LocalToCanvasMatrix * canvasToView);
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical) || !TryMeasure(axis, out var m) || m.Hidden <= Epsilon) continue;
            var shift = quad.Min[axis] < m.ViewMin ? m.ViewMin - quad.Min[axis]
                : quad.Max[axis] > m.ViewMax ? m.ViewMax - quad.Max[axis]
                : 0;
            if (shift == 0) continue;
            // On whole steps, the one that still shows all of the target: further along, the way it moved.
            var offset = OnStep(m.ViewMin - m.ContentMin - shift, towards: shift < 0 ? 1 : -1);
            SetNormalized(axis, offset / m.Hidden, from: null);
        }
    }

    /// <summary>The offset on a whole step when the content rests on steps: the nearest (0), the next one up (1) or down (-1).</summary>
    private float OnStep(float offset, int towards)
    {
        if (!RestsOnSteps || WheelStep <= Epsilon) return offset;
        // A step's worth of float error must not round a whole step away.
        var steps = offset / WheelStep;
        steps = towards switch
        {
            > 0 => MathF.Ceiling(steps - 1e-3f),
            < 0 => MathF.Floor(steps + 1e-3f),
            _ => MathF.Round(steps),
        };
        return steps * WheelStep;
    }

    /// <summary>Brings the scrollbars up to date after the content moved or changed by other means.</summary>
    internal void SyncScrollbars()
    {
        if (_content is null || _content.Owner.IsDestroyed || !_content.Owner.ActiveInHierarchy) return;
        for (var axis = 0; axis < 2; axis++)
        {
            var bar = axis == 0 ? _horizontalBar : _verticalBar;
            if (bar is null || bar.IsDestroyed || !TryMeasure(axis, out var m)) continue;
            var contentLength = m.Hidden + (m.ViewMax - m.ViewMin);
            bar.Size = m.Hidden <= Epsilon || contentLength <= 0 ? 1 : (m.ViewMax - m.ViewMin) / contentLength;
            if (m.Hidden <= Epsilon) continue;
            var n = (m.ViewMin - m.ContentMin) / m.Hidden;
            if (MathF.Abs(n - _lastNormalized[axis]) <= Epsilon) continue;
            _lastNormalized[axis] = n;
            bar.SetFromScrollView(n);
        }
    }

    /// <summary>The content's and the viewport's extent along one axis, in the viewport's own space.</summary>
    private bool TryMeasure(int axis, out Measure m)
    {
        m = default;
        if (_content is null || ViewRect is not { } view || _content == view) return false;
        var viewToCanvas = view.LocalToCanvasMatrix;
        if (!Matrix4x4.Invert(viewToCanvas, out var canvasToView)) return false;
        var contentInView = UiGeometry.QuadOf(_content, _content.LocalToCanvasMatrix * canvasToView);
        var min = contentInView.Min[axis];
        var max = contentInView.Max[axis];
        var viewMin = view.RectMin[axis];
        var viewMax = view.RectMax[axis];
        m = new Measure(viewMin, viewMax, min, (max - min) - (viewMax - viewMin), viewToCanvas);
        return true;
    }

    private readonly record struct Measure(float ViewMin, float ViewMax, float ContentMin, float Hidden, Matrix4x4 ViewToCanvas);

    protected internal override void OnAttached() => World.Ui.Register(this);

    protected internal override void OnRemoved() => World.Ui.Unregister(this);

    protected override void OnCopied(Component original)
    {
        _lastNormalized = new Vector2(float.NaN, float.NaN);
        _driving = null;
    }
}
