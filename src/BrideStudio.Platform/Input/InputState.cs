using System.Numerics;

namespace BrideStudio.Platform.Input;

/// <summary>
/// This frame's input. A source (the window, or automation) feeds pointer and key events in; the
/// state derives pressed and released edges and the touches. The mouse drives touch 0.
/// Positions are screen pixels with the origin at the top left.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly List<Touch> _touches = new();
    private readonly Queue<PointerEvent> _pointerQueue = new();
    private bool _pointerHeld;
    private bool _pointerSeen;
    private bool _pointerInside = true;
    private float _wheelQueued;
    private float _wheel;
    private bool _pointerWasHeld;
    private bool _downThisFrame;
    private bool _upThisFrame;
    private Vector2 _position;
    private Vector2 _previousPosition;
    private readonly List<string> _droppedQueue = new();
    private readonly List<string> _dropped = new();

    /// <summary>Screen size in pixels, as set by the host.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Whether more than one finger is read; a desktop has only the mouse.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public Vector2 PointerPosition => _position;
    public Vector2 PointerDelta => _position - _previousPosition;

    /// <summary>The primary button is down.</summary>
    public bool PointerHeld => _pointerHeld;

    /// <summary>The primary button went down this frame.</summary>
    public bool PointerPressed => _downThisFrame;

    /// <summary>The primary button went up this frame.</summary>
    public bool PointerReleased => _upThisFrame;

    /// <summary>Whether the pointer was ever placed (moved, pressed); until then it is nowhere, and hovers nothing.</summary>
    public bool PointerSeen => _pointerSeen;

    /// <summary>
    /// Whether the pointer is over the game's window: false from the moment the window says it left
    /// (it hovers nothing and turns no wheel then) until the pointer moves or presses again.
    /// </summary>
    public bool PointerInside => _pointerInside;

    /// <summary>Notches the mouse wheel turned this frame: positive away from the player (up), negative towards.</summary>
    public float WheelSteps => _wheel;

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;

    public bool KeyHeld(Key key) => _held.Contains(key);
    public bool KeyPressed(Key key) => _pressed.Contains(key);
    public bool KeyReleased(Key key) => _released.Contains(key);

    /// <summary>The modifier keys held now.</summary>
    public KeyModifiers Modifiers =>
        (KeyHeld(Key.LeftControl) || KeyHeld(Key.RightControl) ? KeyModifiers.Ctrl : 0)
        | (KeyHeld(Key.LeftShift) || KeyHeld(Key.RightShift) ? KeyModifiers.Shift : 0);

    /// <summary>Whether <paramref name="key"/> went down this frame with exactly <paramref name="modifiers"/> held (Ctrl+Z is not Ctrl+Shift+Z).</summary>
    public bool ChordPressed(Key key, KeyModifiers modifiers = KeyModifiers.None) => KeyPressed(key) && Modifiers == modifiers;

    /// <summary>Keys that went down this frame.</summary>
    public IReadOnlyCollection<Key> PressedKeys => _pressed;

    /// <summary>Paths of the files dropped onto the window that this frame takes in; outside input, to be read only.</summary>
    public IReadOnlyList<string> DroppedFiles => _dropped;

    // Sources feed these between frames.
    public void DropFile(string path) => _droppedQueue.Add(path);

    /// <summary>The pointer left the window; where it was last stays its position.</summary>
    public void PointerLeft() => _pointerInside = false;

    public void MovePointer(Vector2 position) => _pointerQueue.Enqueue(new PointerEvent(PointerEventKind.Move, position));
    public void PointerDown(Vector2 position) => _pointerQueue.Enqueue(new PointerEvent(PointerEventKind.Down, position));
    public void PointerUp(Vector2 position) => _pointerQueue.Enqueue(new PointerEvent(PointerEventKind.Up, position));

    public void KeyDown(Key key)
    {
        if (_held.Add(key)) _pressed.Add(key);
    }

    public void KeyUp(Key key)
    {
        if (_held.Remove(key)) _released.Add(key);
    }

    /// <summary>A held key repeats (the system's key repeat): it counts as pressed again this frame.</summary>
    public void KeyRepeat(Key key)
    {
        if (_held.Contains(key)) _pressed.Add(key);
    }

    /// <summary>Turns the mouse wheel by <paramref name="steps"/> notches (positive away from the player) at the pointer's place.</summary>
    public void Wheel(float steps)
    {
        if (float.IsFinite(steps)) _wheelQueued += steps;
    }

    /// <summary>Applies the queued pointer events: at most one press or release edge per frame, so a quick click spans two frames.</summary>
    internal void BeginFrame()
    {
        _previousPosition = _position;
        _downThisFrame = _upThisFrame = false;
        _pointerWasHeld = _pointerHeld;
        _wheel = _wheelQueued;
        _wheelQueued = 0;
        while (_pointerQueue.Count > 0)
        {
            var e = _pointerQueue.Peek();
            if (e.Kind == PointerEventKind.Down && (_downThisFrame || _upThisFrame)) break;
            if (e.Kind == PointerEventKind.Up && (_downThisFrame || _upThisFrame)) break;
            _pointerQueue.Dequeue();
            _position = e.Position;
            _pointerSeen = true;
            _pointerInside = true;
            if (e.Kind == PointerEventKind.Down && !_pointerHeld) { _pointerHeld = true; _downThisFrame = true; }
            else if (e.Kind == PointerEventKind.Up && _pointerHeld) { _pointerHeld = false; _upThisFrame = true; }
        }
        _dropped.Clear();
        _dropped.AddRange(_droppedQueue);
        _droppedQueue.Clear();
        _touches.Clear();
        if (_downThisFrame) _touches.Add(new Touch(0, TouchPhase.Began, _position));
        else if (_upThisFrame) _touches.Add(new Touch(0, TouchPhase.Ended, _position));
        else if (_pointerHeld)
            _touches.Add(new Touch(0, _position != _previousPosition ? TouchPhase.Moved : TouchPhase.Stationary, _position));
    }

    internal void EndFrame()
    {
        _pressed.Clear();
        _released.Clear();
    }

    /// <summary>Forgets every held button and key (the window lost focus).</summary>
    public void ReleaseAll()
    {
        if (_pointerHeld) PointerUp(_position);
        foreach (var k in _held.ToArray()) KeyUp(k);
    }

    private enum PointerEventKind { Move, Down, Up }

    private readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
}
