using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.DressUp.Looks;

/// <summary>
/// A recipe matched to the game's data: the bride's scene, the item of each category by position,
/// the categories counted as opened, the colourways, the canvases, and what was left out and why.
/// </summary>
public sealed record MatchedLook(
    int ModelIndex, string Scene, IReadOnlyDictionary<int, int> Items, IReadOnlyList<int> Opened,
    IReadOnlyList<PaintedCanvas> Canvases, IReadOnlyList<string> LeftOut)
{
    /// <summary>The colourway of each worn item, by category; an item missing here wears its own colours.</summary>
    public IReadOnlyDictionary<int, int> Colourways { get; init; } = new Dictionary<int, int>();

    /// <summary>What the player is told once the look is on: null when all of it could be worn.</summary>
    public string? Note => LeftOut.Count == 0 ? null : "Worn again without " + string.Join("; ", LeftOut);

    /// <summary>
    /// Matches <paramref name="recipe"/> to <paramref name="content"/>; items the game no longer has, and
    /// locked ones, are left out and named. Null with <paramref name="problem"/> when the bride is unknown.
    /// </summary>
    public static MatchedLook? Match(LookRecipe recipe, DressUpContent content, SettingsStore settings, IColourwayPictures colourways, out string? problem)
    {
        problem = null;
        var modelIndex = -1;
        for (var i = 0; i < content.Models.Count; i++)
            if (content.Models[i].Id == recipe.Bride) modelIndex = i;
        if (modelIndex < 0)
        {
            problem = $"The look is of a bride this game does not have (\"{OutsideText.Shown(recipe.Bride)}\")";
            return null;
        }
        var items = new Dictionary<int, int>();
        var chosen = new Dictionary<int, int>();
        var opened = new List<int>();
        var leftOut = new List<string>();
        var canvases = new List<PaintedCanvas>();
        foreach (var worn in recipe.Categories)
        {
            var index = IndexOf(content, worn.Id);
            if (index < 0)
            {
                leftOut.Add($"\"{OutsideText.Shown(worn.Id)}\" (no such category in the game)");
                continue;
            }
            var category = content.Categories[index];
            if (worn.Opened && !opened.Contains(index)) opened.Add(index);
            if (worn.Item is not { } name) continue;
            var choices = category.Handler == nameof(DressUpScript.BackgroundButtonPressed) ? content.Backgrounds.Items : category.Items;
            var item = ItemIndex(choices, name);
            if (item < 0) leftOut.Add($"{category.Name}: \"{OutsideText.Shown(Path.GetFileName(name))}\" (not in the game)");
            else if (choices[item].Lock is { } key && settings.GetInt(key, 0) != 1) leftOut.Add($"{category.Name} no. {item + 1} (locked)");
            else
            {
                items[index] = item;
                if (worn.Colourway == 0) continue;
                var count = colourways.ColourwayCount(choices[item].Picture);
                if (worn.Colourway < count) chosen[index] = worn.Colourway;
                else leftOut.Add($"{category.Name} no. {item + 1} in colourway {worn.Colourway} (it has {count}; worn in its own colours)");
            }
        }
        foreach (var canvas in recipe.Canvases)
        {
            var index = IndexOf(content, canvas.Id);
            if (index >= 0 && content.Categories[index].Activity is not null) canvases.Add(canvas);
            else leftOut.Add($"the painting \"{OutsideText.Shown(canvas.Id)}\" (no such painting in the game)");
        }
        return new MatchedLook(modelIndex, content.Models[modelIndex].Scene, items, opened, canvases, leftOut) { Colourways = chosen };
    }

    private static int IndexOf(DressUpContent content, string id)
    {
        for (var i = 0; i < content.Categories.Count; i++)
            if (content.Categories[i].Id == id) return i;
        return -1;
    }

    private static int ItemIndex(IReadOnlyList<ItemData> items, string name)
    {
        for (var i = 0; i < items.Count; i++)
            if (name == WornCategory.OwnHair ? items[i].ModelHair : items[i].Picture == name) return i;
        return -1;
    }
}
