namespace BrideStudio.Game.Studio;

/// <summary>
/// Every change of a make-over in order, to take back and make again. A new change drops what was
/// taken back; past <see cref="Capacity"/> steps the oldest is forgotten, so memory stays bounded.
/// </summary>
public sealed class UndoTimeline(int capacity = UndoTimeline.DefaultCapacity)
{
    public const int DefaultCapacity = 100;

    private readonly LinkedList<IUndoStep> _done = new();
    private readonly Stack<IUndoStep> _undone = new();

    public int Capacity { get; } = capacity;

    public int UndoCount => _done.Count;

    public int RedoCount => _undone.Count;

    public bool CanUndo => _done.Count > 0;

    public bool CanRedo => _undone.Count > 0;

    /// <summary>What the kept steps hold, in bytes.</summary>
    public long Bytes => _done.Sum(s => s.Bytes) + _undone.Sum(s => s.Bytes);

    public void Push(IUndoStep step)
    {
        _undone.Clear();
        _done.AddLast(step);
        while (_done.Count > Capacity) _done.RemoveFirst();
    }

    public bool Undo()
    {
        if (_done.Last is not { } last) return false;
        _done.RemoveLast();
        last.Value.Undo();
        _undone.Push(last.Value);
        return true;
    }

    public bool Redo()
    {
        if (!_undone.TryPop(out var step)) return false;
        step.Redo();
        _done.AddLast(step);
        return true;
    }
}
