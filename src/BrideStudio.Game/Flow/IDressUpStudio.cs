using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>How a category's items take part in a whole look: which of them clash, which are the backgrounds.</summary>
public enum LookPart
{
    /// <summary>Worn beside everything else.</summary>
    Other,

    /// <summary>A dress covers the blouse and the skirt.</summary>
    Dress,

    /// <summary>A blouse, worn with a skirt instead of a dress.</summary>
    Blouse,

    /// <summary>A skirt, worn with a blouse instead of a dress.</summary>
    Skirt,

    /// <summary>Hair, which long hair replaces.</summary>
    Hair,

    /// <summary>Long hair, which replaces hair.</summary>
    LongHair,

    /// <summary>The backgrounds, shown one at a time.</summary>
    Background,

    /// <summary>A painting activity: nothing to choose.</summary>
    Activity,
}

/// <summary>A category of the dress-up as the studio tools see it: its part in a look and its items' pictures (null: the model's own).</summary>
public sealed record StudioCategory(string Name, LookPart Part, IReadOnlyList<string?> ItemPictures)
{
    /// <summary>Each item's thumbnail in the item strip (null: none), recoloured with its item.</summary>
    public IReadOnlyList<string?> ItemThumbnails { get; init; } = [];
}

/// <summary>
/// What the studio tools (colourways, randomise, undo) reach of a dress-up make-over. Every change
/// made through it is the change the item buttons make, so the clash rules and the whole-outfit rule
/// hold; none of it counts a category or touches the tick.
/// </summary>
public interface IDressUpStudio
{
    /// <summary>The categories, by category index.</summary>
    IReadOnlyList<StudioCategory> StudioCategories { get; }

    /// <summary>Why the look cannot be changed now (an opening runs, the make-over is finished...), or null.</summary>
    string? StudioBusyBecause { get; }

    /// <summary>The tick was pressed: the look is final.</summary>
    bool MakeOverFinished { get; }

    /// <summary>The category whose panel is up with its items pressable, or -1.</summary>
    int SettledCategory { get; }

    /// <summary>The category strip rests in place with its buttons registered: it neither slides nor sweeps.</summary>
    bool CategoriesResting { get; }

    /// <summary>The item strip, which the studio's own controls follow in drawing and Tab order.</summary>
    SceneObject ItemStrip { get; }

    /// <summary>The category button of a category, for the controls that sit on it.</summary>
    SceneObject CategoryButton(int category);

    /// <summary>The item worn from a category (the background shown), or -1 while the model wears her own.</summary>
    int WornItem(int category);

    /// <summary>Whether the item may be worn: not locked, or unlocked for good.</summary>
    bool IsUnlocked(int category, int item);

    /// <summary>Puts an item on as its button would (or shows a background), quietly: no chime, no count.</summary>
    void Wear(int category, int item);

    /// <summary>The choice feedback, once.</summary>
    void PlayChoiceFeedback();

    /// <summary>Draws an item, on the model and in its thumbnail, with each picture as <paramref name="picture"/> names it (given the base picture).</summary>
    void Repaint(int category, int item, Func<string, string> picture);

    /// <summary>Everything the model wears now, with what each list has chosen last.</summary>
    WornLook CaptureLook();

    /// <summary>Puts a look captured earlier back on exactly; progress and the tick are left as they are.</summary>
    void RestoreLook(WornLook look);

    /// <summary>Raised just before an item button, the background button or <see cref="Wear"/> changes the look.</summary>
    event Action? LookChanging;
}
