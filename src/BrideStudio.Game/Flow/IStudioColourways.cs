namespace BrideStudio.Game.Flow;

/// <summary>
/// The colourway chosen for each item of a make-over, for whoever writes a look down or wears it
/// again. Colourway 0 is an item's own colours; each item remembers its own for the whole make-over.
/// </summary>
public interface IStudioColourways
{
    /// <summary>The colourway of the item worn from <paramref name="category"/>, 0 when nothing is worn or the item has none.</summary>
    int ColourwayOf(int category);

    /// <summary>The colourway chosen for an item, worn or not.</summary>
    int ColourwayOf(int category, int item);

    /// <summary>How many colourways an item has, its own colours included (1 for an item without colourways).</summary>
    int ColourwayCount(int category, int item);

    /// <summary>Gives an item a colourway at once, on the model and in its thumbnail, without a press and without an undo step; an index out of range is ignored.</summary>
    void SetColourway(int category, int item, int colourway);
}
