using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// The dress, shirt and skirt handlers: a dress takes off a fully drawn shirt and skirt, a shirt or
/// skirt a fully drawn dress, and each draws its item in over a second. They stop only the outfit
/// tweens (fill-ins and drops): stopping every tween of the scene would freeze an opening, a strip
/// slide or the tick's appearance half way. A shirt or skirt chosen alone brings its partner (the
/// one worn last, else the first), so the bride is never left half dressed.
/// </summary>
public sealed partial class DressUpScript
{
    private const float DrawInSeconds = 1f;
    private const float DropHeight = 0.2f;

    public void DressButtonPressed(int index)
    {
        var previous = MoveHighlight(index, keepInteractable: true, resetScale: true);
        defaultDressObject[0].SetActive(false);
        Log.Info(shirts[shirtIndex] + " Shirts Index ");
        HideIfFullyOn(shirts[shirtIndex]);
        HideIfFullyOn(skirt[skirtIndex]);
        TakeOff(dress[previous]);
        StopOutfitTweens();
        var chosen = dress[index];
        chosen.SetActive(true);
        DrawIn(chosen);
        Log.Info(chosen + "iNDEX ");
        FinishChoice(index);
        dressIndex = index;
    }

    public void ShirtButtonPressed(int index)
    {
        ChooseSeparate(shirts, index, ref shirtIndex);
        BringPartner(skirt[skirtIndex]);
    }

    public void SkirtButtonPressed(int index)
    {
        ChooseSeparate(skirt, index, ref skirtIndex);
        BringPartner(shirts[shirtIndex]);
    }

    private void ChooseSeparate(List<SceneObject> items, int index, ref int chosenIndex)
    {
        var previous = MoveHighlight(index, keepInteractable: false, resetScale: true);
        defaultDressObject[0].SetActive(false);
        HideIfFullyOn(dress[dressIndex]);
        TakeOff(items[previous]);
        StopOutfitTweens();
        var chosen = items[index];
        chosen.SetActive(true);
        DropIntoPlace(chosen.Transform.GetChild(0).Owner);
        DrawIn(chosen);
        Log.Info(chosen + "iNDEX ");
        FinishChoice(index);
        chosenIndex = index;
    }

    private void BringPartner(SceneObject partner)
    {
        // A partner caught half drawn had its fill-in stopped above, so it is drawn in again too.
        if (partner.ActiveSelf && Fill(partner).FillAmount >= 1) return;
        partner.SetActive(true);
        DropIntoPlace(partner.Transform.GetChild(0).Owner);
        DrawIn(partner);
    }

    private static SpriteRenderer Fill(SceneObject item) => item.RequireComponent<SpriteRenderer>();

    private static void HideIfFullyOn(SceneObject item)
    {
        if (Fill(item).FillAmount >= 1) item.SetActive(false);
    }

    private void TakeOff(SceneObject item)
    {
        Log.Info(item + "PREVIOUS");
        Fill(item).FillAmount = 0;
        item.SetActive(false);
    }

    private void StopOutfitTweens()
    {
        StopOutfitTweens(dress);
        StopOutfitTweens(shirts);
        StopOutfitTweens(skirt);
    }

    private void StopOutfitTweens(List<SceneObject> items)
    {
        foreach (var item in items)
        {
            World.Tweens.StopFor(item);
            if (item.Transform.ChildCount > 0) World.Tweens.StopFor(item.Transform.GetChild(0).Owner);
        }
    }

    private void DrawIn(SceneObject item)
    {
        var picture = Fill(item);
        picture.FillAmount = 0;
        World.Tweens.To(item, () => picture.FillAmount, f => picture.FillAmount = f, 1, DrawInSeconds);
    }

    private void DropIntoPlace(SceneObject piece)
    {
        piece.Transform.LocalPosition = Vector3.Zero;
        var p = piece.Transform.Position;
        piece.Transform.Position = new Vector3(p.X, p.Y + DropHeight, 1);
        World.Tweens.MoveTo(piece, new Vector3(p.X, p.Y, 1), DrawInSeconds);
    }
}
