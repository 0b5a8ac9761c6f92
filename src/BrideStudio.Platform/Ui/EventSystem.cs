using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// Turns pointer presses into control events, answers whether the pointer is over the UI, and lets
/// automation find and judge controls by what they are bound to. Runs first in every frame:
/// the scrollbars catch up with their content, then this frame's press, drag or release is handled.
/// </summary>
public sealed partial class EventSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<ScrollRect> _scrollRects = new();
    private Selectable? _focused;

    // Scratch buffers of the UI drawing pass, kept so a steady frame allocates nothing.
    internal readonly List<Canvas> DrawCanvases = new();
    internal readonly List<Vector4> ClipStack = new();
    internal Vector2[]? RingPoints;

    internal EventSystem(World world) => _world = world;

    /// <summary>The mapping between canvas units and the current screen size.</summary>
    public CanvasSpace Space => new(_world.Input.ScreenSize);

    public Vector2 CanvasToScreen(Vector2 canvas) => Space.CanvasToScreen(canvas);

    public Vector2 ScreenToCanvas(Vector2 screen) => Space.ScreenToCanvas(screen);

    /// <summary>
    /// Set by the host while something it draws itself over the game takes the pointer: presses reach
    /// no control, the pointer counts as over the UI, and nothing is pressable. An overlay built as a
    /// canvas with a high sort order needs no flag: its graphics catch the presses.
    /// </summary>
    public bool BlocksInput { get; set; }

    /// <summary>How far, in screen pixels, the pointer must move from its press before a scroll view drags.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The control Enter and Space press: the one the keyboard focused, or the last interactable control pressed, while it is active.</summary>
    public Selectable? Focused => _focused is { IsDestroyed: false } f && f.Object.ActiveInHierarchy ? f : null;

    /// <summary>The focused control's object; a press on anything else clears it.</summary>
    public SceneObject? Selected => Focused?.Object;

    /// <summary>Makes <paramref name="control"/> the focused one (null clears).</summary>
    public void Select(Selectable? control) => _focused = control;

    /// <summary>
    /// Presses the focused control as the Enter key does, if a player could press it now (not under a
    /// pop-up, not in a scene being left); returns whether a button fired.
    /// </summary>
    public bool PressFocused() => Focused is Button button && IsPressable(button, out _) && button.Press();

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(ScrollRect scrollRect)
    {
        if (!_scrollRects.Contains(scrollRect)) _scrollRects.Add(scrollRect);
    }

    internal void Unregister(ScrollRect scrollRect) => _scrollRects.Remove(scrollRect);

    /// <summary>Whether <paramref name="t"/> is the clipping window of a scroll view.</summary>
    internal bool IsViewport(Transform t)
    {
        for (var i = 0; i < _scrollRects.Count; i++)
        {
            var s = _scrollRects[i];
            if (!s.IsDestroyed && s.ViewRect == t) return true;
        }
        return false;
    }

    /// <summary>Live root canvases in drawing order: sort order, then order among the roots.</summary>
    internal int CollectCanvases(List<Canvas> into)
    {
        into.Clear();
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsLive) into.Add(_canvases[i]);
        var roots = _world.Scenes.Roots;
        // Insertion sort: stable, no allocation, and there are only a few canvases.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            while (j >= 0 && Before(c, into[j], roots)) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
        return into.Count;
    }

    private static bool Before(Canvas a, Canvas b, IReadOnlyList<SceneObject> roots)
    {
        if (a.SortOrder != b.SortOrder) return a.SortOrder < b.SortOrder;
        return IndexOf(roots, a.Object) < IndexOf(roots, b.Object);
    }

    private static int IndexOf(IReadOnlyList<SceneObject> roots, SceneObject obj)
    {
        for (var i = 0; i < roots.Count; i++)
            if (roots[i] == obj) return i;
        return int.MaxValue;
    }

    internal static T? NearestUp<T>(SceneObject obj) where T : Behaviour
    {
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T b && b.Enabled && !b.IsDestroyed) return b;
        }
        return null;
    }

    internal static string PathOf(SceneObject obj)
    {
        var path = obj.Name;
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent) path = t.Owner.Name + "/" + path;
        return path;
    }
}
