using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Input;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// The keyboard: Tab and Shift+Tab step through the screen's stops (each <see cref="FocusGroup"/>,
/// then each other button, in scene order), the arrow keys move to the nearest button that way
/// within the focused one's group (or among the buttons in no group), and Enter or Space presses
/// the focused button. Only a button a player could reach takes the focus: one under a pop-up, or
/// in a scene not drawn yet or being left, does not, so keys never act on a fading scene.
/// </summary>
public sealed partial class EventSystem
{
    private readonly List<Selectable> _reachable = new();
    private readonly List<FocusGroup?> _groups = new();
    // Apart from the raycast's list: judging each button raycasts while the canvases are walked.
    private readonly List<Canvas> _focusCanvases = new();

    /// <summary>Whether the focus was last moved by the keyboard, so the focus ring shows; a press with the pointer hides it.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>How the focus ring looks; the game sets its own.</summary>
    public FocusRingStyle FocusRing { get; set; } = FocusRingStyle.Plain;

    /// <summary>
    /// The focused button when the ring shows around it: focused by the keyboard and in sight, not
    /// under a pop-up (busy or switched off for now, as the open category's own button is, it keeps the ring).
    /// </summary>
    public Selectable? RingedControl => FocusVisible && Focused is Button f && Judge(f, inSightOnly: true).Length == 0 ? f : null;

    /// <summary>Whether a key press may act on behalf of <paramref name="obj"/>'s scene now: drawn, not being left, no overlay taking input.</summary>
    public bool SceneTakesKeys(SceneObject obj) => !BlocksInput && SceneRefuses(obj) is null;

    /// <summary>Gives the focus to <paramref name="control"/> as the keyboard does (the ring shows), scrolling it into view.</summary>
    public void FocusByKeyboard(Selectable control)
    {
        if (_focused is { } left && left != control) RememberFocus(left);
        _focused = control;
        FocusVisible = true;
        if (NearestUp<FocusGroup>(control.Object) is { } group) group.LastFocused = control;
        if (control.Object.Transform is RectTransform rect)
            for (var t = rect.Parent; t is not null; t = t.Parent)
                if (t.Owner.GetComponent<ScrollRect>() is { IsDestroyed: false } scroll && scroll.ViewRect is { } view && IsInside(rect, view))
                    scroll.BringIntoView(rect);
    }

    private static bool IsInside(RectTransform rect, RectTransform view)
    {
        for (Transform? t = rect; t is not null; t = t.Parent)
            if (t == view) return true;
        return false;
    }

    /// <summary>
    /// The buttons the keyboard focused before the focused one, newest last: when the focused button
    /// goes away (its pop-up closed), the focus goes back to the newest of them that is still there,
    /// as a desktop dialog gives the focus back to the button that opened it.
    /// </summary>
    private readonly List<Selectable> _focusTrail = new();
    private const int FocusTrailLength = 8;

    private void RememberFocus(Selectable control)
    {
        _focusTrail.Remove(control);
        _focusTrail.Add(control);
        if (_focusTrail.Count > FocusTrailLength) _focusTrail.RemoveAt(0);
    }

    /// <summary>The pointer took over: where the keyboard was before no longer counts.</summary>
    private void ForgetFocusTrail() => _focusTrail.Clear();

    /// <summary>A keyboard focus whose button went away (hidden or destroyed) goes back along the trail.</summary>
    private void ReturnLostFocus()
    {
        // A scene left behind is not kept alive by the trail.
        if (_focusTrail.Count > 0) _focusTrail.RemoveAll(static c => c.IsDestroyed);
        if (!FocusVisible || _focused is null || Focused is not null) return;
        for (var i = _focusTrail.Count - 1; i >= 0; i--)
        {
            var earlier = _focusTrail[i];
            _focusTrail.RemoveAt(i);
            if (earlier is { IsDestroyed: false, Object.ActiveInHierarchy: true } && CanFocus(earlier))
            {
                _focused = earlier;
                return;
            }
        }
    }

    private void ProcessKeys()
    {
        ReturnLostFocus();
        var input = _world.Input;
        if (input.KeyPressed(Key.Tab)) StepTab(backwards: (input.Modifiers & KeyModifiers.Shift) != 0);
        else if (input.KeyPressed(Key.Left)) StepArrow(new Vector2(-1, 0));
        else if (input.KeyPressed(Key.Right)) StepArrow(new Vector2(1, 0));
        else if (input.KeyPressed(Key.Up)) StepArrow(new Vector2(0, 1));
        else if (input.KeyPressed(Key.Down)) StepArrow(new Vector2(0, -1));
        if (input.ChordPressed(Key.Enter) || input.ChordPressed(Key.Space)) PressFocused();
    }

    private void StepTab(bool backwards)
    {
        // The focused button counts for where the focus is even while it cannot take it (busy for a moment).
        var focused = Focused;
        CollectReachable(focused);
        // Stops in scene order: a group once, at its first button; a button in no group on its own.
        var stops = new List<object>();
        var live = new List<bool>();
        for (var i = 0; i < _reachable.Count; i++)
        {
            var key = (object?)_groups[i] ?? _reachable[i];
            var at = stops.IndexOf(key);
            if (at < 0) { stops.Add(key); live.Add(false); at = stops.Count - 1; }
            if (_reachable[i] != focused || CanFocus(focused!)) live[at] = true;
        }
        if (!live.Contains(true)) return;
        var from = focused is null ? -1 : stops.IndexOf((object?)NearestGroup(focused) ?? focused);
        var step = backwards ? stops.Count - 1 : 1;
        var next = from < 0 ? (backwards ? stops.Count - 1 : 0) : (from + step) % stops.Count;
        while (!live[next]) next = (next + step) % stops.Count;
        FocusByKeyboard(stops[next] is FocusGroup group ? EntryOf(group) : (Selectable)stops[next]);
    }

    private FocusGroup? NearestGroup(Selectable control) => NearestUp<FocusGroup>(control.Object);

    /// <summary>
    /// Where Tab enters a group: the button focused there last, or, while it shows but cannot take the
    /// focus (the open category's own button), the one nearest it; the group's first when none was
    /// focused yet or that one is hidden (another panel of items shows now).
    /// </summary>
    private Selectable EntryOf(FocusGroup group)
    {
        var last = group.LastFocused is { IsDestroyed: false, Object.ActiveInHierarchy: true } l && NearestGroup(l) == group ? l : null;
        if (last is not null && CanFocus(last)) return last;
        Selectable? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _reachable.Count; i++)
        {
            if (_groups[i] != group || !CanFocus(_reachable[i])) continue;
            if (last is null) return _reachable[i];
            var distance = Vector2.Distance(CentreOf(_reachable[i]), CentreOf(last));
            if (distance < bestDistance - 0.01f) { bestDistance = distance; best = _reachable[i]; }
        }
        return best ?? throw new InvalidOperationException("a live group has a button that can take the focus");
    }

    private void StepArrow(Vector2 direction)
    {
        // As for Tab, a focused button busy for a moment is where the arrow moves on from.
        var from = Focused;
        CollectReachable(from);
        // A slider pressed last, or a control on no live canvas, is no place to move on from.
        var at = from is null ? -1 : _reachable.IndexOf(from);
        if (from is null || at < 0)
        {
            // The first arrow only shows where the focus is.
            if (_reachable.Count > 0) FocusByKeyboard(_reachable[0]);
            return;
        }
        var group = _groups[at];
        var origin = CentreOf(from);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _reachable.Count; i++)
        {
            var candidate = _reachable[i];
            if (candidate == from || _groups[i] != group) continue;
            var offset = CentreOf(candidate) - origin;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            // Only what lies that way, the nearest first, straying sideways counting double.
            if (along <= 1 || across > along * 2.5f) continue;
            var score = along + across * 2;
            if (score < bestScore) { bestScore = score; best = candidate; }
        }
        if (best is not null) FocusByKeyboard(best);
        else if (CanFocus(from)) FocusVisible = true;
    }

    private static Vector2 CentreOf(Selectable control) =>
        control.Object.Transform is RectTransform rect ? rect.CanvasCenter : new Vector2(control.Object.Transform.Position.X, control.Object.Transform.Position.Y);

    /// <summary>Every button that could take the focus now (and <paramref name="also"/>), in scene order (canvases as drawn), with its group.</summary>
    private void CollectReachable(Selectable? also)
    {
        _reachable.Clear();
        _groups.Clear();
        var count = CollectCanvases(_focusCanvases);
        for (var i = 0; i < count; i++) CollectIn(_focusCanvases[i].Object.Transform, null, also);
        _focusCanvases.Clear();
    }

    private void CollectIn(Transform t, FocusGroup? group, Selectable? also)
    {
        var obj = t.Owner;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj.GetComponent<FocusGroup>() is { Enabled: true, IsDestroyed: false } own) group = own;
        if (obj.GetComponent<Button>() is { } button && (button == also || CanFocus(button)))
        {
            _reachable.Add(button);
            _groups.Add(group);
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) CollectIn(children[i], group, also);
    }

    /// <summary>
    /// Whether a player could press <paramref name="control"/> now, or could once its scroll view
    /// shows it: pressable, or its centre lies outside a viewport whose visible part nearest it is
    /// not covered by anything outside that scroll view.
    /// </summary>
    internal bool CanFocus(Selectable control)
    {
        if (control is not Button || !control.TakesKeyboardFocus) return false;
        var reason = Judge(control);
        if (reason.Length == 0) return true;
        if (!reason.StartsWith(OutsideViewport, StringComparison.Ordinal)) return false;
        var rect = (RectTransform)control.Object.Transform;
        var centre = rect.CanvasCenter;
        for (var t = rect.Parent; t is not null; t = t.Parent)
        {
            if (t is not RectTransform view || !IsViewport(view) || view.CanvasQuad.Contains(centre)) continue;
            var box = view.CanvasQuad;
            var nearest = Vector2.Clamp(centre, box.Min + Vector2.One, box.Max - Vector2.One);
            var hit = Raycast(Space.CanvasToScreen(nearest));
            return hit is not null && IsInside((RectTransform)hit.Object.Transform, view);
        }
        return false;
    }
}
