using System.Numerics;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> picked by pressing or dragging along the
/// slider's rectangle. The fill image's fill amount and the handle's place follow the value.
/// </summary>
public sealed class Slider : AxisControl
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private Image? _fill;

    public Slider() : base(Orientation.Horizontal) { }

    /// <summary>Its fill amount is set to the value's fraction of the range.</summary>
    public Image? Fill
    {
        get => _fill;
        set { _fill = value; UpdateVisuals(); }
    }

    public float Min
    {
        get => _min;
        set { _min = value; Value = _value; }
    }

    public float Max
    {
        get => _max;
        set { _max = value; Value = _value; }
    }

    /// <summary>The value, kept inside the range; a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value's place in the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * value;
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke();
    }

    private protected override void OnPointerDown(Vector2 canvasPoint) => FollowPointer(canvasPoint);

    private protected override void OnPointerDrag(Vector2 canvasPoint) => FollowPointer(canvasPoint);

    private void FollowPointer(Vector2 canvasPoint)
    {
        if (!IsInteractableNow || !TryAxisPoint(canvasPoint, out var p, out var min, out var length)) return;
        NormalizedValue = Math.Clamp((p - min) / length, 0f, 1f);
    }

    private protected override void UpdateVisuals()
    {
        if (!IsAttached || IsDestroyed) return;
        var n = NormalizedValue;
        if (_fill is { IsDestroyed: false } fill) fill.FillAmount = n;
        if (Handle is { } handle && Object.Transform is RectTransform rect)
        {
            var centre = rect.RectCenter;
            centre[Axis] = rect.RectMin[Axis] + (rect.RectMax[Axis] - rect.RectMin[Axis]) * n;
            UiPlacement.PlaceCentre(handle, rect.LocalToCanvas(centre));
        }
    }
}
