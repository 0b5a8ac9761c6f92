

namespace BrideStudio.Game.Flow.Looks;

/// <summary>
/// A finished look, as a photo carries it: the bride, every category the make-over counted with the
/// item worn there and its colourway, and the painted canvases. Enough to put the same look on again.
/// </summary>
/// <param name="Bride">The model's id in the dress-up data ("bride1").</param>
/// <param name="Categories">The counted categories in category order; the background category's item is the background.</param>
/// <param name="Canvases">The painted canvases, by the id of their category.</param>
public sealed record LookRecipe(string Bride, IReadOnlyList<WornCategory> Categories, IReadOnlyList<PaintedCanvas> Canvases)
{
    /// <summary>The version written into every recipe; a reader refuses any other.</summary>
    public const int FormatVersion = 1;

    public bool Equals(LookRecipe? other) =>
        other is not null && Bride == other.Bride && Categories.SequenceEqual(other.Categories) && Canvases.SequenceEqual(other.Canvases);

    public override int GetHashCode() => HashCode.Combine(Bride, Categories.Count, Canvases.Count);
}

/// <summary>
/// A category the make-over counted: the art path of the item worn there (<see cref="OwnHair"/> for
/// the model's own hair, null when none was chosen), its colourway (0: the item's own colours), and
/// whether the make-over counted it as opened (an item can be worn in a category never opened: the
/// skirt a blouse brings along).
/// </summary>
public sealed record WornCategory(string Id, string? Item, int Colourway = 0, bool Opened = true)
{
    public const string OwnHair = "own";
}

/// <summary>
/// A painted canvas: its size, which of its pixels were painted (one bit each, row 0 at the bottom,
/// see <see cref="PaintedMask"/>) and the progress its meter showed.
/// </summary>
public sealed record PaintedCanvas(string Id, int Width, int Height, PaintedMask Painted, float Progress);
