using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// Putting a look on without presses (a look worn again): each item goes on as its handler would
/// leave it once its animation has ended, with no chime, sparkle or vibration, and the categories of
/// the look count as opened once the strip has registered them.
/// </summary>
public sealed partial class DressUpScript
{
    /// <summary>Called when the bride has been dressed in her own outfit at the start of the make-over.</summary>
    public Action? customized;

    /// <summary>Called once, when the category strip's first sweep has registered the per-category lists.</summary>
    public Action? categoriesRegistered;

    public void WearPiece(IReadOnlyList<SceneObject> items, int index, IReadOnlyList<SceneObject>? sharing = null)
    {
        foreach (var item in items) item.SetActive(false);
        items[index].SetActive(true);
        if (sharing is not null) TakeOffAllBut(sharing, items[index]);
    }

    public void WearPicture(SceneObject layer, IReadOnlyList<Sprite> pictures, int index)
    {
        layer.SetActive(true);
        layer.RequireComponent<SpriteRenderer>().Sprite = pictures[index];
    }

    public void WearEye(int index)
    {
        var eye = lens.Transform.GetChild(0).Owner;
        eye.SetActive(true);
        var picture = eye.RequireComponent<SpriteRenderer>();
        picture.Enabled = true;
        eye.Transform.LocalScale = EyeScale;
        // A sprite is always drawn at its picture's natural size, so setting the picture resizes it.
        picture.Sprite = eyeSprite[index];
    }

    public void WearDress(int index)
    {
        defaultDressObject[0].SetActive(false);
        foreach (var piece in shirts.Concat(skirt)) piece.SetActive(false);
        foreach (var piece in dress) piece.SetActive(false);
        WearWhole(dress[index]);
        dressIndex = index;
    }

    public void WearShirt(int index)
    {
        WearSeparate(shirts, index);
        shirtIndex = index;
        if (!skirt.Any(s => s.ActiveSelf)) WearWhole(skirt[skirtIndex]);
    }

    public void WearSkirt(int index)
    {
        WearSeparate(skirt, index);
        skirtIndex = index;
        if (!shirts.Any(s => s.ActiveSelf)) WearWhole(shirts[shirtIndex]);
    }

    private void WearSeparate(List<SceneObject> items, int index)
    {
        defaultDressObject[0].SetActive(false);
        foreach (var piece in dress) piece.SetActive(false);
        foreach (var piece in items) piece.SetActive(false);
        WearWhole(items[index]);
    }

    private static void WearWhole(SceneObject piece)
    {
        piece.SetActive(true);
        Fill(piece).FillAmount = 1;
        SettleInPlace(piece);
    }

    public void WearBackground(int index)
    {
        defaultBackground.SetActive(false);
        foreach (var b in background) b.SetActive(false);
        background[index].SetActive(true);
        bgIndex = (index + 1) % BackgroundCount;
    }

    /// <summary>
    /// Counts the category as opened, with <paramref name="item"/> as the one chosen there: a later
    /// opening refreshes its buttons instead of sweeping them in, and the worn one shows its check mark.
    /// </summary>
    public void CountAsOpened(int category, int? item)
    {
        if (category >= allContentSelected.Count) return;
        allContentSelected[category] = true;
        contentScrolled[category] = true;
        if (item is not { } chosen) return;
        previousIndex[category] = chosen;
        if (category == BackgroundCategory)
        {
            itemSelected[category] = true;
            return;
        }
        var panel = StripLayout.Panel(dressUpScrollObject, category);
        if (chosen >= panel.Transform.ChildCount) return;
        var button = panel.Transform.GetChild(chosen).Owner;
        MarkChosen(button, true);
        ButtonLook.SetInteractable(button, false);
        ButtonLook.StopAnimation(button);
    }

    /// <summary>After <see cref="CountAsOpened"/>: the tick comes up as the fourth counted category would bring it.</summary>
    public void CheckCountedCategories()
    {
        contentCount = allContentSelected.Count(selected => selected);
        if (contentCount < CategoriesForTick || MakeOverFinished) return;
        World.Tweens.ScaleTo(tickButton, Vector3.One, Speed).SetOnComplete(() => ButtonSwitch.Enable(tickButton));
    }
}
