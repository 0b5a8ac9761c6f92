using System.Numerics;

namespace BrideStudio.Window;

/// <summary>
/// The nested clip rectangles of a draw list (view pixels). The producer cuts each to the one
/// outside it; the stack also cuts them to the view, so nothing spills onto the letterbox bars.
/// </summary>
public sealed class ClipStack
{
    private readonly List<Vector4> _stack = new();
    private Vector4 _view;

    /// <summary>The clip in force now.</summary>
    public Vector4 Current => _stack.Count > 0 ? _stack[^1] : _view;

    /// <summary>Clips entered and not left.</summary>
    public int Depth => _stack.Count;

    /// <summary>Starts a list over a view of <paramref name="view"/> (x, y, width, height).</summary>
    public void Reset(Vector4 view)
    {
        _view = view;
        _stack.Clear();
    }

    /// <summary>Enters a clip, cut to the current one.</summary>
    public Vector4 Push(Vector4 rect)
    {
        var outer = Current;
        var x0 = MathF.Max(rect.X, outer.X);
        var y0 = MathF.Max(rect.Y, outer.Y);
        var x1 = MathF.Min(rect.X + rect.Z, outer.X + outer.Z);
        var y1 = MathF.Min(rect.Y + rect.W, outer.Y + outer.W);
        var cut = new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        _stack.Add(cut);
        return cut;
    }

    /// <summary>Leaves the innermost clip; an unmatched pop is ignored.</summary>
    public Vector4 Pop()
    {
        if (_stack.Count > 0) _stack.RemoveAt(_stack.Count - 1);
        return Current;
    }
}
