using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.DressUp;

/// <summary>The background handler: each press shows the next background in turn, recorded for the background category.</summary>
public sealed partial class DressUpScript
{
    public const int BackgroundCategory = 8;

    /// <summary>The backgrounds shown in turn: 0 to 6, then 0 again.</summary>
    public const int BackgroundCount = 7;

    public void BackgroundButtonPressed()
    {
        if (bgPressed)
        {
            ApplyBackground();
            return;
        }
        bgPressed = true;
        PlayZoom();
        Frame(FullViewSize, 0, FullViewY);
        if (!firstTime)
        {
            TakeOverBackgroundCategory();
            ApplyBackground();
            return;
        }
        for (var i = 0; i < content.Count; i++)
        {
            if (i == currentIndex) continue;
            ButtonLook.SetInteractable(content[i], false);
            ButtonLook.SetAnimation(content[i], false);
        }
        LowerItemStrip().SetOnComplete(() =>
        {
            TakeOverBackgroundCategory();
            ApplyBackground();
        });
    }

    private void TakeOverBackgroundCategory()
    {
        StripLayout.Panel(dressUpScrollObject, currentIndex).SetActive(false);
        currentIndex = BackgroundCategory;
        // Held by a group switch until its sweep ends, as an opening's end holds them: the strip scrolls under them meanwhile.
        EnableCategoriesExcept(BackgroundCategory);
    }

    private void ApplyBackground()
    {
        LookChanging?.Invoke();
        defaultBackground.SetActive(false);
        background[previousIndex[BackgroundCategory]].SetActive(false);
        background[bgIndex].SetActive(true);
        if (completePS is not null)
        {
            completePS.Transform.Position = Vector3.Zero;
            completePS.Play();
        }
        SoundManager.instance?.PlayEffect(completeSound);
        previousIndex[BackgroundCategory] = bgIndex;
        bgIndex++;
        if (bgIndex == BackgroundCount) bgIndex = 0;
        itemSelected[BackgroundCategory] = true;
        Check();
    }
}
