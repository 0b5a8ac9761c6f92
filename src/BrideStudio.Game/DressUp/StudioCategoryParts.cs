using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// What the scene builder tells the controller about a category for the studio tools: how its
/// items are put on (the handler its buttons call), and where its items' pictures live (the pieces
/// on the model, or the picture list a face layer takes its pictures from).
/// </summary>
public sealed record StudioCategoryParts(StudioCategory Info, Action<int>? Press)
{
    public IReadOnlyList<SceneObject>? Pieces { get; init; }

    public Func<IList<Sprite>>? Pictures { get; init; }

    public SceneObject? Layer { get; init; }

    /// <summary>The stored-settings key of each item's lock, or null for an item that is never locked.</summary>
    public IReadOnlyList<string?> Locks { get; init; } = Array.Empty<string?>();
}
