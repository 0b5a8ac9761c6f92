/*
 * Sorts a category into one of three shapes: an activity without a handler, the backgrounds, or
 * items worn on the model, and only the last gets a press action and places to draw.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.DressUp;

/// <summary>What the studio tools are told of a category: its part in a look, its items' pictures and locks, and where they are drawn.</summary>
internal static class StudioParts
{
    public static StudioCategoryParts Of(DressUpScript script, CategoryData category, ItemHandler? handler, BackgroundData backgrounds,
        List<SceneObject>? pieces, SceneObject? layer)
    {
        // Pieces, Layer and Pictures stay null and Locks stays empty, so readers must accept a
        // category without entries.
        if (handler is null) return new StudioCategoryParts(new StudioCategory(category.Name, LookPart.Activity, Array.Empty<string?>()), null);
        // Pictures and locks both come from the background data, not from the category's items, so
        // their indexes agree.
        if (handler.Look == ItemLook.Background)
            return new StudioCategoryParts(new StudioCategory(category.Name, LookPart.Background, backgrounds.Items.Select(b => b.Picture).ToList()), null)
            {
                Locks = backgrounds.Items.Select(b => b.Lock).ToList(),
            };
        // The model's own hair yields null instead of being skipped, which keeps index i the same
        // item in pictures, thumbnails, locks and pieces: own hair then a veil gives [null, veil].
        var info = new StudioCategory(category.Name, PartOf(handler.Operation), category.Items.Select(i => i.ModelHair ? null : i.Picture).ToList())
        {
            ItemThumbnails = category.Items.Select(i => i.Thumb).ToList(),
        };
        // The picture list is looked up on the script at each call, so a list assigned later is
        // still found.
        return new StudioCategoryParts(info, i => handler.Press(script, i))
        {
            Pieces = pieces,
            Layer = layer,
            Pictures = handler.PictureList is { } list ? () => list(script) : null,
            Locks = category.Items.Select(i => i.Lock).ToList(),
        };
    }

    /// <summary>
    /// An operation not matched here silently becomes Other.
    /// </summary>
    private static LookPart PartOf(string operation) => operation switch
    {
        nameof(DressUpScript.DressButtonPressed) => LookPart.Dress,
        nameof(DressUpScript.ShirtButtonPressed) => LookPart.Blouse,
        nameof(DressUpScript.SkirtButtonPressed) => LookPart.Skirt,
        nameof(DressUpScript.HairButtonPressed) => LookPart.Hair,
        nameof(DressUpScript.LongHairButtonPressed) => LookPart.LongHair,
        _ => LookPart.Other,
    };
}
