using BrideStudio.Game.Flow;

namespace BrideStudio.Game.Studio;

/// <summary>A change of what the model wears (an item with what it took off, a colourway, a background, a random look) as an undo step.</summary>
public sealed class LookStep(IDressUpStudio dressUp, ItemColourChoices colours, LookStep.State before, LookStep.State after) : IUndoStep
{
    /// <summary>What the model wears and each item's colourway.</summary>
    public sealed record State(WornLook Look, int[][] Colourways);

    public long Bytes => 2 * (before.Look.Shown.Length * 16L + before.Colourways.Sum(c => c.Length * 4L));

    public void Undo() => Put(before);

    public void Redo() => Put(after);

    private void Put(State state)
    {
        // The colourways first: they recolour the pieces, then the look puts each piece's picture back exactly.
        colours.Restore(state.Colourways);
        dressUp.RestoreLook(state.Look);
    }
}
