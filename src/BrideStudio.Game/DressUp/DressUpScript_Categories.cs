using System.Collections;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>The category strip: its intro sweep with the registration of the buttons, the group switches and the arrow indicators.</summary>
public sealed partial class DressUpScript
{
    private const float SweepStep = 0.01f;

    public void MakeUpButtonPressed() => SwitchGroup(makeUpArray);

    public void JewlleryButtonPressed() => SwitchGroup(jewelleryArray);

    public void DressUpButtonPressed() => SwitchGroup(dressUpArray);

    private void SwitchGroup(SceneObject[] shown)
    {
        firstTime = false;
        Log.Info("inside makeup");
        PlayZoom();
        HoldCategories();
        HideCategoryStrip().SetOnComplete(() =>
        {
            ShowGroup(dressUpArray, dressUpArray == shown);
            ShowGroup(makeUpArray, makeUpArray == shown);
            ShowGroup(jewelleryArray, jewelleryArray == shown);
            ShowCategoryStrip().SetOnComplete(StartSweep);
        });
        if (isCheck)
        {
            LowerItemStrip();
            isCheck = false;
        }
        Frame(5, 0, 4.3f);
        // No pacing here: every group switch asks for an interstitial.
        GameContext.AdManager?.ShowInterstitial();
    }

    /// <summary>
    /// The category buttons stay off from a group switch until the new group's sweep has ended: the
    /// strip slides and scrolls under them meanwhile, so a press there would land on nothing. A switch
    /// also ends an earlier switch's slide and sweep, which would otherwise run on beside it.
    /// </summary>
    private void HoldCategories()
    {
        _categoriesHeld = true;
        World.Tweens.StopFor(selectionScrollObject);
        StopRoutine(_sweep);
        foreach (var button in content) ButtonSwitch.Disable(button);
    }

    private void StartSweep() => _sweep = StartRoutine(StartNewScrolling());

    private static void ShowGroup(SceneObject[] group, bool shown)
    {
        foreach (var obj in group) obj.SetActive(shown);
    }

    /// <summary>Lowers the category strip's scrollbar in steps down to the bottom, then back to the top, and registers the category buttons.</summary>
    public IEnumerator StartNewScrolling()
    {
        var bar = StripLayout.Scrollbar(selectionScrollObject, StripLayout.CategoryScrollbar);
        while (true)
        {
            yield return new WaitSeconds(SweepStep);
            bar.Value -= 0.1f;
            if (bar.Value > 0) continue;
            bar.Value = 1;
            StripLayout.ScrollRect(selectionScrollObject).Vertical = true;
            StripLayout.ShowArrows(selectionScrollObject, true);
            bar.Interactable = true;
            _categoriesHeld = false;
            RegisterCategoryButtons();
            // The background button acts on category slots that exist only from now on.
            if (reloadBtn?.GetComponent<Selectable>() is { } backgroundButton) backgroundButton.Interactable = true;
            yield break;
        }
    }

    /// <summary>Appends every category button and its fresh slots; the lists are never cleared, so each sweep adds a copy.</summary>
    private void RegisterCategoryButtons()
    {
        var first = content.Count == 0;
        foreach (var child in StripLayout.CategoryContent(selectionScrollObject).Transform.Children)
        {
            var button = child.Owner;
            ButtonSwitch.Enable(button);
            content.Add(button);
            contentScrolled.Add(false);
            allContentSelected.Add(false);
            itemSelected.Add(false);
            previousIndex.Add(0);
        }
        if (first) categoriesRegistered?.Invoke();
    }

    public void OnScrollValueChanged() =>
        ShowArrowsFor(selectionScrollObject, StripLayout.Scrollbar(selectionScrollObject, StripLayout.CategoryScrollbar).Value);

    public void OnScrollValueChangedForOption() =>
        ShowArrowsFor(dressUpScrollObject, StripLayout.Scrollbar(dressUpScrollObject, StripLayout.ItemWatchedScrollbar).Value);

    /// <summary>The arrow towards the hidden part of the strip pulses; at an end (0.02 and 0.99 included) the other one rests.</summary>
    private static void ShowArrowsFor(SceneObject strip, float v)
    {
        var first = StripLayout.Arrow(strip, StripLayout.FirstArrow);
        var second = StripLayout.Arrow(strip, StripLayout.SecondArrow);
        if (v <= 0.02f)
        {
            ButtonLook.SetAnimation(first, true);
            ButtonLook.StopAnimation(second);
        }
        else if (v < 0.99f)
        {
            ButtonLook.SetAnimation(first, true);
            ButtonLook.SetAnimation(second, true);
        }
        else
        {
            ButtonLook.StopAnimation(first);
            ButtonLook.SetAnimation(second, true);
        }
    }
}
