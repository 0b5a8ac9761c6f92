using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// A control whose value is set by pressing or dragging along one axis of its rectangle, with a
/// handle placed at the value: the base of <see cref="Slider"/> and <see cref="Scrollbar"/>.
/// </summary>
public abstract class AxisControl : Selectable
{
    private RectTransform? _handle;

    private protected AxisControl(Orientation direction)
    {
        OnValueChanged = new ControlEvent(this);
        Direction = direction;
    }

    /// <summary>Operations called whenever the value changes, from a drag or from code.</summary>
    public ControlEvent OnValueChanged { get; private set; }

    public override ControlEvent? MainEvent => OnValueChanged;

    public Orientation Direction { get; set; }

    /// <summary>Placed along the control at its value (it should sit in the control's own frame, unrotated).</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set { _handle = value; UpdateVisuals(); }
    }

    internal override bool HandlesDrag => true;

    /// <summary>0 for a horizontal control's x, 1 for a vertical one's y.</summary>
    private protected int Axis => Direction == Orientation.Horizontal ? 0 : 1;

    /// <summary>
    /// Where <paramref name="canvasPoint"/> falls along the axis in the control's own frame, with the
    /// axis's start and length; false when the point cannot be placed or the rectangle has no length.
    /// </summary>
    private protected bool TryAxisPoint(Vector2 canvasPoint, out float p, out float min, out float length)
    {
        p = min = length = 0;
        if (Object.Transform is not RectTransform rect || !rect.TryCanvasToLocal(canvasPoint, out var local)) return false;
        p = local[Axis];
        min = rect.RectMin[Axis];
        length = rect.RectMax[Axis] - min;
        return length > 0;
    }

    /// <summary>Brings the fill and handle in line with the value; called whenever one of them may be off.</summary>
    private protected abstract void UpdateVisuals();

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
