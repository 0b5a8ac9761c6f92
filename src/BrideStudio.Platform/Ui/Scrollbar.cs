using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// A bar with a handle whose place is <see cref="Value"/> (0 to 1; vertical: 1 at the top) and whose
/// length is <see cref="Size"/> of the bar. A change of the value, from a drag or from code, moves the
/// linked scroll view's content and raises <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Scrollbar : AxisControl
{
    private float _value;
    private float _size = 0.2f;
    private float _grabOffset;

    public Scrollbar() : base(Orientation.Vertical) { }

    /// <summary>The handle's place, 0 to 1 (clamped); a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a fraction of the bar, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>The scroll view this bar drives, set by <see cref="ScrollRect"/>.</summary>
    internal ScrollRect? Linked;

    /// <summary>Sets the value without moving the scroll view or calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        var v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify)
        {
            Linked?.OnScrollbarChanged(this);
            OnValueChanged.Invoke();
        }
    }

    /// <summary>Sets the value from the linked scroll view: the content is already there, so only the listeners hear of it.</summary>
    internal void SetFromScrollView(float value)
    {
        var v = Math.Clamp(value, 0f, 1f);
        if (MathF.Abs(v - _value) < 1e-5f) return;
        _value = v;
        UpdateVisuals();
        OnValueChanged.Invoke();
    }

    private protected override void OnPointerDown(Vector2 canvasPoint)
    {
        if (!TryAxisPoint(canvasPoint, out var p, out var min, out var length)) return;
        var handleLength = _size * length;
        var centre = min + (_value * (1 - _size) + _size * 0.5f) * length;
        // A press on the handle keeps the grab point under the finger; a press on the track jumps there.
        _grabOffset = MathF.Abs(p - centre) <= handleLength * 0.5f ? p - centre : 0;
        OnPointerDrag(canvasPoint);
    }

    private protected override void OnPointerDrag(Vector2 canvasPoint)
    {
        if (!IsInteractableNow || !TryAxisPoint(canvasPoint, out var p, out var min, out var length)) return;
        var travel = (1 - _size) * length;
        if (travel <= 0) return;
        Value = (p - _grabOffset - min - _size * 0.5f * length) / travel;
    }

    /// <summary>The handle is sized along the bar too: <see cref="Size"/> of its length.</summary>
    private protected override void UpdateVisuals()
    {
        if (!IsAttached || IsDestroyed || Handle is not { } handle || Object.Transform is not RectTransform rect) return;
        var axis = Axis;
        var min = rect.RectMin[axis];
        var length = rect.RectMax[axis] - min;
        var start = rect.LocalToCanvas(AxisPoint(rect, axis, min));
        var end = rect.LocalToCanvas(AxisPoint(rect, axis, min + length));
        UiPlacement.SetLength(handle, axis, Vector2.Distance(start, end) * _size);
        var centre = AxisPoint(rect, axis, min + (_value * (1 - _size) + _size * 0.5f) * length);
        UiPlacement.PlaceCentre(handle, rect.LocalToCanvas(centre));
    }

    private static Vector2 AxisPoint(RectTransform rect, int axis, float along)
    {
        var p = rect.RectCenter;
        p[axis] = along;
        return p;
    }

    protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        Linked = null;
    }
}
