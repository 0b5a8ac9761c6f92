using BrideStudio.Game.Flow.Looks;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.DressUp.Looks;

/// <summary>
/// The look of one dress-up scene: read from what the bride wears (whatever put it on: presses, a
/// look worn again) and put on her from a recipe matched to the data.
/// </summary>
public sealed class DressUpLook(DressUpScript script, DressUpContent content, ModelData model, ILookCanvases canvases)
{
    /// <summary>The dress-up scene of her bride.</summary>
    public string Scene => model.Scene;

    /// <summary>The colourway of the item worn in a category (0: its own colours); none known, all are 0.</summary>
    public Func<int, int>? colourwayOf;

    /// <summary>Gives an item (category, item, colourway) its colourway without a press; none, and colourways are not worn.</summary>
    public Action<int, int, int>? setColourway;

    /// <summary>Runs <paramref name="then"/> once the strip has registered the categories (a worn look counts them then).</summary>
    public void CategoriesRegistered(Action then) => script.categoriesRegistered += then;

    /// <summary>The look she wears now: every category counted or wearing something, and the painted canvases.</summary>
    public LookRecipe Record()
    {
        var worn = new List<WornCategory>();
        for (var i = 0; i < content.Categories.Count; i++)
        {
            var item = WornItem(i);
            var counted = i < script.allContentSelected.Count && script.allContentSelected[i];
            if (item is null && !counted) continue;
            worn.Add(item is { } k
                ? new WornCategory(content.Categories[i].Id, ItemName(i, k), colourwayOf?.Invoke(i) ?? 0, counted)
                : new WornCategory(content.Categories[i].Id, null, Opened: counted));
        }
        return new LookRecipe(model.Id, worn, canvases.Capture(script.World, ActivityCategories));
    }

    /// <summary>
    /// Puts a matched look on her: at once, or with <paramref name="onArrival"/> once the make-over has
    /// dressed her in her own outfit (which would otherwise come back under the look). The categories
    /// count as opened once the strip registers them.
    /// </summary>
    public void Wear(MatchedLook look, bool onArrival = false)
    {
        if (onArrival) script.customized += () => WearItems(look);
        else WearItems(look);
        foreach (var painted in look.Canvases) canvases.Restore(script.World, painted);
        script.categoriesRegistered += () =>
        {
            foreach (var category in look.Opened) script.CountAsOpened(category, look.Items.TryGetValue(category, out var item) ? item : null);
            script.CheckCountedCategories();
        };
    }

    private void WearItems(MatchedLook look)
    {
        foreach (var (category, item) in look.Items)
        {
            WearItem(category, item);
            if (look.Colourways.TryGetValue(category, out var colourway)) setColourway?.Invoke(category, item, colourway);
        }
    }

    private int? WornItem(int category)
    {
        var data = content.Categories[category];
        if (data.Handler is not { } operation || ItemHandlers.Get(operation) is not { } handler) return null;
        switch (handler.Look)
        {
            case ItemLook.Background:
                return FirstActive(script.background);
            case ItemLook.FacePicture:
                var (layer, pictures) = PictureLayer(operation);
                return layer.ActiveSelf ? IndexOf(pictures, layer.GetComponent<SpriteRenderer>()?.Sprite) : null;
            case ItemLook.EyePicture:
                var eye = script.lens.Transform.GetChild(0).Owner;
                return eye.ActiveSelf ? IndexOf(script.eyeSprite, eye.GetComponent<SpriteRenderer>()?.Sprite) : null;
            default:
                return FirstActive(Pieces(operation));
        }
    }

    private void WearItem(int category, int item)
    {
        var operation = content.Categories[category].Handler!;
        switch (operation)
        {
            case nameof(DressUpScript.BackgroundButtonPressed): script.WearBackground(item); break;
            case nameof(DressUpScript.DressButtonPressed): script.WearDress(item); break;
            case nameof(DressUpScript.ShirtButtonPressed): script.WearShirt(item); break;
            case nameof(DressUpScript.SkirtButtonPressed): script.WearSkirt(item); break;
            case nameof(DressUpScript.EyeButtonPressed): script.WearEye(item); break;
            case nameof(DressUpScript.HairButtonPressed): script.WearPiece(script.hairs, item, script.longHair); break;
            case nameof(DressUpScript.LongHairButtonPressed): script.WearPiece(script.longHair, item, script.hairs); break;
            default:
                if (ItemHandlers.Get(operation)?.Look == ItemLook.FacePicture)
                {
                    var (layer, pictures) = PictureLayer(operation);
                    script.WearPicture(layer, pictures, item);
                }
                else script.WearPiece(Pieces(operation), item);
                break;
        }
    }

    /// <summary>The item's name in a recipe: its picture, or <see cref="WornCategory.OwnHair"/>.</summary>
    private string ItemName(int category, int item)
    {
        if (content.Categories[category].Handler == nameof(DressUpScript.BackgroundButtonPressed)) return content.Backgrounds.Items[item].Picture!;
        var data = content.Categories[category].Items[item];
        return data.ModelHair ? WornCategory.OwnHair : data.Picture!;
    }

    private IReadOnlyList<SceneObject> Pieces(string operation) => operation switch
    {
        nameof(DressUpScript.DressButtonPressed) => script.dress,
        nameof(DressUpScript.ShirtButtonPressed) => script.shirts,
        nameof(DressUpScript.SkirtButtonPressed) => script.skirt,
        nameof(DressUpScript.ShoesButtonPressed) => script.shoes,
        nameof(DressUpScript.NecklaceButtonPressed) => script.necklace,
        nameof(DressUpScript.MangalSutrButtonPressed) => script.mangalSutr,
        nameof(DressUpScript.BangleButtonPressed) => script.bangles,
        nameof(DressUpScript.PurseButtonPressed) => script.purse,
        nameof(DressUpScript.MascaraButtonPressed) => script.mascara,
        nameof(DressUpScript.NoseRingButtonPressed) => script.noseRing,
        nameof(DressUpScript.HairButtonPressed) => script.hairs,
        nameof(DressUpScript.LongHairButtonPressed) => script.longHair,
        nameof(DressUpScript.HatButtonPressed) => script.hat,
        _ => [],
    };

    private (SceneObject Layer, IReadOnlyList<Sprite> Pictures) PictureLayer(string operation) => operation switch
    {
        nameof(DressUpScript.BlushButtonPressed) => (script.blushImage, script.blushSprites),
        nameof(DressUpScript.EyeBrowButtonPressed) => (script.eyeBrow, script.eyeBrowSprites),
        nameof(DressUpScript.EyeShadeButtonPressed) => (script.eyeShade, script.eyeShadeSprites),
        nameof(DressUpScript.LensButtonPressed) => (script.lensFinal, script.lensSprites),
        nameof(DressUpScript.LipButtonPressed) => (script.lip, script.lipSprites),
        nameof(DressUpScript.BindiyaButtonPressed) => (script.bindiya_obj, script.bindiya),
        nameof(DressUpScript.EarRingsButtonPressed) => (script.earRingsObj, script.earRings),
        _ => throw new ArgumentException($"{operation} changes no picture", nameof(operation)),
    };

    private IEnumerable<string> ActivityCategories => content.Categories.Where(c => c.Activity is not null).Select(c => c.Id);

    private static int? FirstActive(IReadOnlyList<SceneObject> items)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i].ActiveSelf) return i;
        return null;
    }

    private static int? IndexOf(IReadOnlyList<Sprite> pictures, Sprite? shown)
    {
        if (shown is null) return null;
        for (var i = 0; i < pictures.Count; i++)
            if (ReferenceEquals(pictures[i], shown) || (shown.Picture is not null && pictures[i].Picture == shown.Picture)) return i;
        return null;
    }
}
