using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> picked by pressing or dragging along the
/// slider's rectangle. The fill image's fill amount and the handle's place follow the value.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private Image? _fill;
    private RectTransform? _handle;

    public Slider() => OnValueChanged = new ControlEvent(this);

    /// <summary>Operations called whenever the value changes, from a drag or from code.</summary>
    public ControlEvent OnValueChanged { get; private set; }

    public override ControlEvent? MainEvent => OnValueChanged;

    public Orientation Direction { get; set; } = Orientation.Horizontal;

    /// <summary>Its fill amount is set to the value's fraction of the range.</summary>
    public Image? Fill
    {
        get => _fill;
        set { _fill = value; UpdateVisuals(); }
    }

    /// <summary>Placed along the slider at the value (it should sit in the slider's own frame, unrotated).</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set { _handle = value; UpdateVisuals(); }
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

    internal override bool HandlesDrag => true;

    private protected override void OnPointerDown(Vector2 canvasPoint) => FollowPointer(canvasPoint);

    private protected override void OnPointerDrag(Vector2 canvasPoint) => FollowPointer(canvasPoint);

    private void FollowPointer(Vector2 canvasPoint)
    {
        if (!IsInteractableNow || Object.Transform is not RectTransform rect) return;
        if (!rect.TryCanvasToLocal(canvasPoint, out var local)) return;
        var axis = Direction == Orientation.Horizontal ? 0 : 1;
        var min = rect.RectMin[axis];
        var length = rect.RectMax[axis] - min;
        if (length <= 0) return;
        NormalizedValue = Math.Clamp((local[axis] - min) / length, 0f, 1f);
    }

    private void UpdateVisuals()
    {
        if (!IsAttached || IsDestroyed) return;
        var n = NormalizedValue;
        if (_fill is { IsDestroyed: false } fill) fill.FillAmount = n;
        if (_handle is not null && Object.Transform is RectTransform rect)
        {
            var axis = Direction == Orientation.Horizontal ? 0 : 1;
            var centre = rect.RectCenter;
            centre[axis] = rect.RectMin[axis] + (rect.RectMax[axis] - rect.RectMin[axis]) * n;
            UiPlacement.PlaceCentre(_handle, rect.LocalToCanvas(centre));
        }
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        UpdateVisuals();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        OnValueChanged = OnValueChanged.CopyFor(this);
    }
}
