using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>How a control shows its state on its target image.</summary>
public enum SelectionTransition { None, ColorTint }

/// <summary>
/// Base of the controls that take presses. A press lands on the nearest enabled selectable at or
/// above the graphic under the pointer; a non-interactable control still takes (and swallows) the
/// press but does nothing with it. The state tint multiplies the target image's colour.
/// </summary>
public class Selectable : Behaviour
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private Graphic? _tinted;

    /// <summary>Whether Tab and the arrow keys stop at it; a small control riding on another (a pin on a button) is reached another way.</summary>
    public bool TakesKeyboardFocus { get; set; } = true;

    /// <summary>Whether the control reacts to presses.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) IsPressed = false;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted by the control's state; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic is { IsDestroyed: false } g ? g : GetComponent<Image>();
        set
        {
            _targetGraphic = value;
            RefreshTint();
        }
    }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;
    /// <summary>State tints, multiplied into the target graphic's colour.</summary>
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.784f, 0.784f, 0.784f);
    public Color DisabledColor { get; set; } = new(0.784f, 0.784f, 0.784f, 0.502f);

    /// <summary>How much brighter the target graphic shows while the pointer is over the interactable control (0 none, 1 double).</summary>
    public float HoverBrightening { get; set; } = 0.3f;

    /// <summary>The pointer is over this control (whether or not it is interactable).</summary>
    public bool IsHovered { get; private set; }

    /// <summary>The pointer went down on this control and has not been released or dragged away.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Active in the hierarchy, enabled and interactable.</summary>
    public bool IsInteractableNow => _interactable && IsActiveAndEnabled;

    /// <summary>The event that automation presses or changes: a button's click, a slider's or scrollbar's value change.</summary>
    public virtual ControlEvent? MainEvent => null;

    /// <summary>The operations bound to <see cref="MainEvent"/>.</summary>
    public IReadOnlyList<ControlBinding> Bindings => MainEvent?.Bindings ?? (IReadOnlyList<ControlBinding>)Array.Empty<ControlBinding>();

    /// <summary>Why a bound operation would ignore a press now (see <see cref="IPressGate"/>), or null when the control acts.</summary>
    public string? IgnoresPressBecause()
    {
        var bindings = Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Target is IPressGate gate && !b.Target.IsDestroyed && gate.IgnoresPress(b.Operation, b.Argument) is { } why) return why;
        }
        return null;
    }

    /// <summary>Binds an operation without an argument to the control's main event.</summary>
    public ControlBinding Bind(Behaviour? target, string operation, Action invoke) =>
        RequireEvent().Bind(target, operation, invoke);

    /// <summary>Binds an operation with its integer argument to the control's main event.</summary>
    public ControlBinding Bind(Behaviour? target, string operation, int argument, Action invoke) =>
        RequireEvent().Bind(target, operation, argument, invoke);

    private ControlEvent RequireEvent() =>
        MainEvent ?? throw new InvalidOperationException($"{GetType().Name} on '{Object.Name}' has no event to bind");

    /// <summary>Whether the control follows the pointer while it is held (sliders, scrollbars) instead of letting a scroll view drag.</summary>
    internal virtual bool HandlesDrag => false;

    internal void PointerDown(Vector2 canvasPoint)
    {
        IsPressed = true;
        RefreshTint();
        OnPointerDown(canvasPoint);
    }

    internal void PointerDrag(Vector2 canvasPoint) => OnPointerDrag(canvasPoint);

    internal void SetHovered(bool hovered)
    {
        IsHovered = hovered;
        RefreshTint();
    }

    internal void PointerUp()
    {
        if (!IsPressed) return;
        IsPressed = false;
        RefreshTint();
    }

    private protected virtual void OnPointerDown(Vector2 canvasPoint) { }
    private protected virtual void OnPointerDrag(Vector2 canvasPoint) { }

    /// <summary>Applies the state tint to the target graphic (and takes it off a previous target).</summary>
    internal void RefreshTint()
    {
        if (!IsAttached || IsDestroyed) return;
        var target = Transition == SelectionTransition.ColorTint ? TargetGraphic : null;
        if (_tinted is not null && _tinted != target)
        {
            _tinted.TransitionTint = Color.White;
            _tinted.Brightening = 0;
        }
        _tinted = target;
        if (target is null) return;
        var live = IsActiveAndEnabled && _interactable;
        target.TransitionTint = !IsActiveAndEnabled ? Color.White
            : !_interactable ? DisabledColor
            : IsPressed ? PressedColor
            : NormalColor;
        target.Brightening = live && IsHovered && !IsPressed ? HoverBrightening : 0;
    }

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        RefreshTint();
    }

    protected internal override void OnAttached()
    {
        RefreshTint();
    }

    protected override void OnCopied(Component original) => _tinted = null;
}
