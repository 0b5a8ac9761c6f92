namespace BrideStudio.Game.Flow;

/// <summary>
/// The pictures of an item in one of its colourways, for drawing a look away from the studio (the
/// big export builds the bride again on a stage of its own). The studio's colourway file answers it.
/// </summary>
public interface IColourwayPictures
{
    /// <summary>
    /// How each picture of the item shown by <paramref name="itemPicture"/> is named in
    /// <paramref name="colourway"/> (given the base picture); null when the item keeps its own colours
    /// there: colourway 0, an item without colourways, or a colourway it does not have.
    /// </summary>
    Func<string, string>? Recolour(string? itemPicture, int colourway);

    /// <summary>How many colourways the item shown by <paramref name="itemPicture"/> has, its own colours included (1 for an item without colourways).</summary>
    int ColourwayCount(string? itemPicture);
}
