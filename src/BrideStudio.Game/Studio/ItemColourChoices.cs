using BrideStudio.Game.Flow;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Studio;

/// <summary>The colourway each item of the make-over wears (0: its own colours), and the recolouring of the item when it changes.</summary>
public sealed class ItemColourChoices
{
    private readonly IDressUpStudio _dressUp;
    private readonly ColourwayBook _book;
    private readonly int[][] _chosen;

    public ItemColourChoices(IDressUpStudio dressUp, ColourwayBook book)
    {
        _dressUp = dressUp;
        _book = book;
        _chosen = dressUp.StudioCategories.Select(c => new int[c.ItemPictures.Count]).ToArray();
    }

    public int Of(int category, int item) => IsItem(category, item) ? _chosen[category][item] : 0;

    /// <summary>The colourways of an item, or null when it keeps its own colours only.</summary>
    public ItemColourways? WaysOf(int category, int item) =>
        IsItem(category, item) && _dressUp.StudioCategories[category].Part != LookPart.Background
            ? _book.Of(_dressUp.StudioCategories[category].ItemPictures[item])
            : null;

    public int CountOf(int category, int item) => WaysOf(category, item)?.Count ?? 1;

    /// <summary>Recolours the item; false when the item has no such colourway.</summary>
    public bool Set(int category, int item, int colourway)
    {
        if (WaysOf(category, item) is not { } ways || (uint)colourway >= (uint)ways.Count) return false;
        if (_chosen[category][item] == colourway) return true;
        _chosen[category][item] = colourway;
        var swaps = ways.All[colourway].Swaps;
        _dressUp.Repaint(category, item, picture => PictureRecolour.Name(picture, swaps));
        return true;
    }

    /// <summary>The name of an item's main picture in a colourway (the picture to have ready before it is worn).</summary>
    public string? PictureOf(int category, int item, int colourway) =>
        WaysOf(category, item) is { } ways && (uint)colourway < (uint)ways.Count
            ? PictureRecolour.Name(_dressUp.StudioCategories[category].ItemPictures[item]!, ways.All[colourway].Swaps)
            : null;

    /// <summary>The name of an item's thumbnail in a colourway, or null when it has none or no such colourway.</summary>
    public string? ThumbnailOf(int category, int item, int colourway) =>
        WaysOf(category, item) is { } ways && (uint)colourway < (uint)ways.Count && _dressUp.StudioCategories[category].ItemThumbnails.ElementAtOrDefault(item) is { } thumbnail
            ? PictureRecolour.Name(thumbnail, ways.All[colourway].Swaps)
            : null;

    public int[][] Copy() => _chosen.Select(c => (int[])c.Clone()).ToArray();

    public bool SameAs(int[][] other) => _chosen.Zip(other).All(p => p.First.AsSpan().SequenceEqual(p.Second));

    public void Restore(int[][] saved)
    {
        for (var c = 0; c < saved.Length; c++)
        for (var i = 0; i < saved[c].Length; i++)
            Set(c, i, saved[c][i]);
    }

    private bool IsItem(int category, int item) => (uint)category < (uint)_chosen.Length && (uint)item < (uint)_chosen[category].Length;
}
