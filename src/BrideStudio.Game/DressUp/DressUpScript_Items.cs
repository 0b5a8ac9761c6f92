using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// The item handlers that swap an object or a picture, and the choice feedback. Each takes the
/// item off that was chosen last in the open category, moves the button highlight, puts the new
/// item on and records it.
/// </summary>
public sealed partial class DressUpScript
{
    private static readonly Vector3 EyeScale = new(0.7f, 0.7f, 1);

    public void HairButtonPressed(int index)
    {
        SwapObject(hairs, index);
        TakeOffAllBut(longHair, hairs[index]);
    }

    public void BangleButtonPressed(int index) => SwapObject(bangles, index);

    public void MascaraButtonPressed(int index) => SwapObject(mascara, index);

    public void NoseRingButtonPressed(int index) => SwapObject(noseRing, index);

    public void LongHairButtonPressed(int index)
    {
        SwapObject(longHair, index);
        TakeOffAllBut(hairs, longHair[index]);
    }

    public void NecklaceButtonPressed(int index) => SwapObject(necklace, index);

    public void PurseButtonPressed(int index) => SwapObject(purse, index);

    public void HatButtonPressed(int index) => SwapObject(hat, index);

    public void MangalSutrButtonPressed(int index) => SwapObject(mangalSutr, index);

    public void ShoesButtonPressed(int index) => SwapObject(shoes, index);

    public void BlushButtonPressed(int index) => SwapPicture(blushImage, blushSprites, index, showLayer: true, resetScale: true);

    public void EyeBrowButtonPressed(int index) => SwapPicture(eyeBrow, eyeBrowSprites, index, showLayer: true, resetScale: false);

    public void EyeShadeButtonPressed(int index) => SwapPicture(eyeShade, eyeShadeSprites, index, showLayer: true, resetScale: true);

    public void LensButtonPressed(int index) => SwapPicture(lensFinal, lensSprites, index, showLayer: false, resetScale: false);

    public void LipButtonPressed(int index) => SwapPicture(lip, lipSprites, index, showLayer: false, resetScale: true);

    public void BindiyaButtonPressed(int index) => SwapPicture(bindiya_obj, bindiya, index, showLayer: true, resetScale: true);

    public void EarRingsButtonPressed(int index) => SwapPicture(earRingsObj, earRings, index, showLayer: true, resetScale: true);

    public void EyeButtonPressed(int index)
    {
        MoveHighlight(index, keepInteractable: false, resetScale: true);
        WearEye(index);
        FinishChoice(index);
    }

    /// <summary>
    /// Whether an item button belongs to the category that is open now. The handlers pick by a position
    /// in the open category's lists, so a press on any other panel's button (one still shown while an
    /// opening runs, or one an unlock turned on meanwhile) must do nothing.
    /// </summary>
    public bool IsOpenItem(SceneObject button) =>
        dressUpContent.Contains(button) && button.Transform.Parent?.Owner == StripLayout.Panel(dressUpScrollObject, currentIndex);

    /// <summary>The choice feedback: a random chime, the sparkle effect and, unless switched off, a vibration.</summary>
    public void TaskComplete()
    {
        // A random look puts on many items at once and gives the feedback once, when it is done.
        if (_quietChoices) return;
        if (soundArrays.Length > 0) SoundManager.instance?.PlayEffect(soundArrays[World.Random.Range(0, soundArrays.Length)]);
        endPS?.Play();
        if (!GameManager.disableVibration) World.Device.Vibrate();
    }

    private void SwapObject(IReadOnlyList<SceneObject> items, int index)
    {
        var previous = MoveHighlight(index, keepInteractable: false, resetScale: true);
        items[previous].SetActive(false);
        items[index].SetActive(true);
        FinishChoice(index);
    }

    /// <summary>
    /// Two categories dress the same hair: the later choice takes off what the other put on, so a bun's
    /// roses never poke out from under long hair. The model's own hair is in both lists.
    /// </summary>
    private static void TakeOffAllBut(IReadOnlyList<SceneObject> items, SceneObject worn)
    {
        foreach (var item in items)
            if (item != worn) item.SetActive(false);
    }

    private void SwapPicture(SceneObject layer, IReadOnlyList<Sprite> pictures, int index, bool showLayer, bool resetScale)
    {
        MoveHighlight(index, keepInteractable: false, resetScale);
        if (showLayer) layer.SetActive(true);
        layer.RequireComponent<SpriteRenderer>().Sprite = pictures[index];
        FinishChoice(index);
    }

    /// <summary>Makes the item chosen last pressable again and shows the new one as chosen; returns the item chosen last.</summary>
    private int MoveHighlight(int index, bool keepInteractable, bool resetScale)
    {
        NoteChoice(currentIndex, index);
        var previous = previousIndex[currentIndex];
        MarkChosen(dressUpContent[previous], false);
        ButtonSwitch.Enable(dressUpContent[previous]);
        var chosen = dressUpContent[index];
        MarkChosen(chosen, true);
        if (!keepInteractable) ButtonLook.SetInteractable(chosen, false);
        if (resetScale) ButtonLook.StopAnimation(chosen);
        else ButtonLook.SetAnimation(chosen, false);
        return previous;
    }

    /// <summary>
    /// The worn item wears the slot with the check mark, in full colour although it takes no press:
    /// a dimmed button would read as one that cannot be had.
    /// </summary>
    private void MarkChosen(SceneObject button, bool chosen)
    {
        if (button.GetComponent<Selectable>() is not { } control) return;
        control.DisabledColor = chosen ? Color.White : restingTint;
        if ((chosen ? chosenItemSlot : itemSlot) is { } slot) button.RequireComponent<Image>().Sprite = slot;
    }

    private void FinishChoice(int index)
    {
        TaskComplete();
        previousIndex[currentIndex] = index;
    }
}
