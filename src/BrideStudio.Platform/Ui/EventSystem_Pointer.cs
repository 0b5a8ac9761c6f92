using System.Numerics;
using BrideStudio.Platform.Input;

namespace BrideStudio.Platform.Ui;

public sealed partial class EventSystem
{
    private Selectable? _pressed;
    private Selectable? _hovered;
    private ScrollRect? _scrollTarget;
    private Vector2 _pressPoint;
    private bool _clickEligible;
    private bool _dragging;
    private string? _lostBecause;

    /// <summary>What became of the last press released (or begun, while it is held).</summary>
    public PressReport LastPress { get; private set; } = PressReport.None;

    /// <summary>The scroll view being dragged, if any.</summary>
    public ScrollRect? Dragging => _dragging ? _scrollTarget : null;

    internal void ProcessInput()
    {
        for (var i = 0; i < _scrollRects.Count; i++)
            if (_scrollRects[i] is { IsDestroyed: false, Enabled: true } s) s.SyncScrollbars();

        var input = _world.Input;
        if (BlocksInput)
        {
            if (input.PointerPressed) LastPress = new PressReport(null, false, "input is blocked by an overlay");
            CancelPress();
            Hover(null);
            return;
        }
        DropDeadPress();
        var pointer = input.PointerPosition;
        // A pointer gone from the window keeps its last position: it points at nothing.
        var pointing = input.PointerSeen && input.PointerInside;
        Hover(pointing ? ControlAt(pointer) : null);
        if (input.WheelSteps != 0 && pointing) TurnWheel(pointer, input.WheelSteps);
        if (input.PointerPressed)
        {
            FocusVisible = false;
            ForgetFocusTrail();
            BeginPress(pointer);
        }
        else if (input.PointerHeld || input.PointerReleased) ContinuePress(pointer);
        if (input.PointerReleased) EndPress(pointer);
        ProcessKeys();
    }

    /// <summary>The control under the pointer, whatever its state (a tooltip names a resting one too).</summary>
    public Selectable? Hovered => _hovered is { IsDestroyed: false } h && h.Object.ActiveInHierarchy ? h : null;

    private void Hover(Selectable? control)
    {
        if (control == _hovered)
        {
            // Switched off and on again under a resting pointer: it is hovered still.
            if (control is { IsHovered: false }) control.SetHovered(true);
            return;
        }
        _hovered?.SetHovered(false);
        _hovered = control;
        _hovered?.SetHovered(true);
    }

    /// <summary>The wheel scrolls the scroll view under the pointer, in a scene that takes input.</summary>
    private void TurnWheel(Vector2 pointer, float steps)
    {
        if (Raycast(pointer) is not { } hit || SceneRefuses(hit.Object) is not null) return;
        for (var scroll = NearestUp<ScrollRect>(hit.Object); scroll is not null;
             scroll = scroll.Object.Transform.Parent is { } up ? NearestUp<ScrollRect>(up.Owner) : null)
            if (scroll.Wheel(steps)) return;
    }

    private void BeginPress(Vector2 screen)
    {
        CancelPress();
        var hit = Raycast(screen);
        _pressPoint = screen;
        if (hit is null)
        {
            _focused = null;
            LastPress = new PressReport(null, false, $"nothing catches presses at ({screen.X:0}, {screen.Y:0})");
            return;
        }
        var control = NearestUp<Selectable>(hit.Object);
        if (control is null) LastPress = new PressReport(null, false, $"'{PathOf(hit.Object)}' took the press");
        else if (SceneRefuses(control.Object) is { } refused)
        {
            // Not drawn yet, or fading out: as if the control were switched off.
            _lostBecause = refused;
            _focused = null;
            _pressed = control;
            return;
        }
        else if (!control.IsInteractableNow) _lostBecause = "it was not interactable when pressed";
        _focused = control is { IsInteractableNow: true } ? control : null;
        _pressed = control;
        _clickEligible = control is { IsInteractableNow: true };
        // Sliders and scrollbars follow the finger themselves; anything else lets its scroll view drag.
        if (control is not { HandlesDrag: true }) _scrollTarget = NearestUp<ScrollRect>(hit.Object);
        if (control is { IsInteractableNow: true }) control.PointerDown(Space.ScreenToCanvas(screen));
    }

    private void ContinuePress(Vector2 screen)
    {
        var canvasPoint = Space.ScreenToCanvas(screen);
        if (_pressed is { HandlesDrag: true, IsPressed: true } dragged)
        {
            dragged.PointerDrag(canvasPoint);
            return;
        }
        if (_scrollTarget is null) return;
        if (!_dragging && Vector2.Distance(screen, _pressPoint) >= DragThreshold)
        {
            // The finger is scrolling the view, not pressing the control it started on.
            _dragging = true;
            _clickEligible = false;
            _lostBecause = "the pointer dragged its scroll view";
            _pressed?.PointerUp();
            // The content follows the finger from where it went down.
            _scrollTarget.BeginDrag(Space.ScreenToCanvas(_pressPoint));
        }
        if (_dragging) _scrollTarget.Drag(canvasPoint);
    }

    private void EndPress(Vector2 screen)
    {
        if (_dragging) _scrollTarget?.SettleOnStep();
        var pressed = _pressed;
        var under = ControlAt(screen);
        var click = _clickEligible && pressed is Button { IsInteractableNow: true } && under == pressed;
        if (pressed is not null)
        {
            var why = click ? pressed.IgnoresPressBecause() is { } ignored ? "it ignored the press: " + ignored : ""
                // A slider or scrollbar acts as it follows the pointer, not on release.
                : pressed is not Button ? _lostBecause ?? ""
                : WhyNoClick(pressed, under);
            LastPress = new PressReport(pressed, why.Length == 0, why);
        }
        CancelPress();
        if (click) ((Button)pressed!).OnClick.Invoke();
    }

    private string WhyNoClick(Selectable pressed, Selectable? under)
    {
        if (_lostBecause is { } lost) return lost;
        if (!pressed.IsInteractableNow) return "it was turned off between down and up";
        return under is null ? "it moved from under the pointer (nothing lies there now)"
            : $"it moved from under the pointer ('{PathOf(under.Object)}' lies there now)";
    }

    private void CancelPress()
    {
        _pressed?.PointerUp();
        _pressed = null;
        _scrollTarget = null;
        _dragging = false;
        _clickEligible = false;
        _lostBecause = null;
    }

    /// <summary>A control or scroll view that went away or was switched off loses the press.</summary>
    private void DropDeadPress()
    {
        if (_pressed is { } p && !p.IsInteractableNow)
        {
            p.PointerUp();
            _clickEligible = false;
            _lostBecause ??= "it was turned off between down and up";
        }
        if (_scrollTarget is { } s && (s.IsDestroyed || !s.IsActiveAndEnabled))
        {
            _scrollTarget = null;
            _dragging = false;
        }
    }
}
