namespace BrideStudio.Game.Studio;

/// <summary>
/// Every change of a make-over in order, to take back and make again. A new change drops what was
/// taken back. Memory stays bounded two ways: past <see cref="Capacity"/> steps, or past
/// <see cref="ByteBudget"/> bytes kept (whole-canvas strokes hold a megabyte or more each), the
/// oldest steps are forgotten, so undo then stops at the oldest state still kept.
/// </summary>
public sealed class UndoTimeline(int capacity = UndoTimeline.DefaultCapacity, long byteBudget = UndoTimeline.DefaultByteBudget)
{
    public const int DefaultCapacity = 100;

    public const long DefaultByteBudget = 32L * 1024 * 1024;

    // Each step with its size, taken once: a look step's size is summed over its colourways.
    private readonly LinkedList<(IUndoStep Step, long Bytes)> _done = new();
    private readonly Stack<(IUndoStep Step, long Bytes)> _undone = new();
    // Of the steps taken back too: they stay kept until a new change drops them.
    private long _bytes;

    public int Capacity { get; } = capacity;

    public long ByteBudget { get; } = byteBudget;

    public int UndoCount => _done.Count;

    public int RedoCount => _undone.Count;

    public bool CanUndo => _done.Count > 0;

    public bool CanRedo => _undone.Count > 0;

    /// <summary>What the kept steps hold, in bytes.</summary>
    public long Bytes => _bytes;

    public void Push(IUndoStep step)
    {
        foreach (var (_, taken) in _undone) _bytes -= taken;
        _undone.Clear();
        var bytes = step.Bytes;
        _done.AddLast((step, bytes));
        _bytes += bytes;
        // The newest step is always kept, however big: it is the one a player takes back first.
        while (_done.Count > Capacity || (_bytes > ByteBudget && _done.Count > 1))
        {
            _bytes -= _done.First!.Value.Bytes;
            _done.RemoveFirst();
        }
    }

    public bool Undo()
    {
        if (_done.Last is not { } last) return false;
        _done.RemoveLast();
        last.Value.Step.Undo();
        _undone.Push(last.Value);
        return true;
    }

    public bool Redo()
    {
        if (!_undone.TryPop(out var step)) return false;
        step.Step.Redo();
        _done.AddLast(step);
        return true;
    }
}
