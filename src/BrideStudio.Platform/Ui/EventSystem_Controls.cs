using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

public sealed partial class EventSystem
{
    /// <summary>
    /// Live controls, active in the hierarchy, whose main event is bound to <paramref name="operation"/>
    /// with <paramref name="argument"/> (any argument, or none, when <paramref name="anyArgument"/> is set),
    /// in scene order: roots in order, depth first, children in order.
    /// </summary>
    public IReadOnlyList<Selectable> FindControls(string operation, int? argument, bool anyArgument)
    {
        var found = new List<Selectable>();
        var roots = _world.Scenes.Roots;
        for (var i = 0; i < roots.Count; i++) FindIn(roots[i], operation, argument, anyArgument, found);
        return found;
    }

    private static void FindIn(SceneObject obj, string operation, int? argument, bool anyArgument, List<Selectable> found)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Selectable { IsDestroyed: false } s && IsBound(s, operation, argument, anyArgument))
                found.Add(s);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) FindIn(children[i].Owner, operation, argument, anyArgument, found);
    }

    private static bool IsBound(Selectable s, string operation, int? argument, bool anyArgument)
    {
        var bindings = s.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Operation == operation && (anyArgument || b.Argument == argument)) return true;
        }
        return false;
    }

    /// <summary>
    /// Why the scene of <paramref name="obj"/> takes no presses now: it has not been drawn yet, or it is
    /// being left. Objects kept across scenes (an ad's close button) are not held back.
    /// </summary>
    internal string? SceneRefuses(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent is { } p) root = p.Owner;
        if (root.SurvivesSceneChange) return null;
        if (!_world.Scenes.HasBeenDrawn) return "its scene has not been shown yet";
        return _world.Scenes.IsLeaving ? "its scene is being left" : null;
    }

    /// <summary>The centre of a control's rectangle in screen pixels.</summary>
    public Vector2 ScreenCenter(Selectable control)
    {
        var t = control.Object.Transform;
        var canvas = t is RectTransform rect ? rect.CanvasCenter : new Vector2(t.Position.X, t.Position.Y);
        return Space.CanvasToScreen(canvas);
    }

    /// <summary>
    /// Whether a player could press <paramref name="control"/> now: it is active in the hierarchy,
    /// enabled and interactable, on a live canvas, its centre lies inside the viewport of every scroll
    /// view it sits in and on the screen, a press at its centre lands on it (not on another control
    /// or a graphic that catches presses above it), its scene takes presses (drawn, not being left),
    /// and none of its operations would ignore the press. <paramref name="reason"/> says what failed,
    /// or is empty. The event system lets a press act by the same rule.
    /// </summary>
    public bool IsPressable(Selectable control, out string reason)
    {
        reason = Judge(control);
        return reason.Length == 0;
    }

    /// <summary>
    /// Every control a press would land on now, pressable or only waiting (dimmed, busy), on every
    /// live canvas; what a tooltip should leave uncovered.
    /// </summary>
    internal void CollectControlsInSight(List<Selectable> into)
    {
        into.Clear();
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsLive) _canvases[i].Object.GetComponentsInChildren(into);
        into.RemoveAll(c => Judge(c, inSightOnly: true).Length > 0);
    }

    private const string OutsideViewport = "its centre lies outside the viewport";

    /// <param name="inSightOnly">Judges only whether a press would land on it, whatever its own state (interactable, busy).</param>
    private string Judge(Selectable control, bool inSightOnly = false)
    {
        if (control.IsDestroyed) return "it was destroyed";
        var obj = control.Object;
        if (!obj.ActiveInHierarchy) return "it is inactive in the hierarchy";
        if (!control.Enabled) return "its component is disabled";
        if (!inSightOnly && !control.Interactable) return "it is not interactable";
        if (!inSightOnly && control.IgnoresPressBecause() is { } ignored) return "it ignores presses: " + ignored;
        if (BlocksInput) return "input is blocked by an overlay";
        if (SceneRefuses(obj) is { } refused) return refused;
        if (obj.Transform is not RectTransform rect) return "it is not a UI object";
        var root = rect.Owner;
        while (root.Transform.Parent is { } p) root = p.Owner;
        if (root.GetComponent<Canvas>() is not { IsLive: true }) return "it is not on a live canvas";
        var centre = rect.CanvasCenter;
        for (var t = rect.Parent; t is not null; t = t.Parent)
            if (t is RectTransform view && IsViewport(view) && !view.CanvasQuad.Contains(centre))
                return $"{OutsideViewport} '{PathOf(view.Owner)}'";
        var screen = Space.CanvasToScreen(centre);
        if (!Space.IsOnScreen(screen)) return $"its centre ({screen.X:0}, {screen.Y:0}) is off screen";
        var hit = Raycast(screen);
        if (hit is null) return "nothing catches presses at its centre";
        var lands = NearestUp<Selectable>(hit.Object);
        if (lands != control)
            return $"'{PathOf(hit.Object)}' lies over its centre";
        return "";
    }
}
