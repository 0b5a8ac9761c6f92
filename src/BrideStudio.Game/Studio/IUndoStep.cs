namespace BrideStudio.Game.Studio;

/// <summary>One change of the make-over that can be taken back and made again.</summary>
public interface IUndoStep
{
    void Undo();

    void Redo();

    /// <summary>The memory the step holds on to, in bytes (roughly, for the bounds and the benchmarks).</summary>
    long Bytes { get; }
}
