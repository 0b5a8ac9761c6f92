using System.Collections;
using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>Opening a category: the panel swap in the item strip, the two-leg zoom, the activation of the item buttons and the progress check.</summary>
public sealed partial class DressUpScript
{
    /// <summary>The background category's panel; its first item and its locks follow rules of their own.</summary>
    public const string BackgroundPanelName = "BackgroundContent";

    public const string DressTag = "dress";

    private const int CategoriesForTick = 4;

    public void ContentPressed(int index)
    {
        _opening = true;
        dressUpContent.Clear();
        isCheck = true;
        Log.Info("Current Index : " + currentIndex);
        Log.Info("Index : " + index);
        Log.Info("Item Selected : " + (itemSelected[index] ? "True" : "False"));
        StripLayout.ShowArrows(dressUpScrollObject, false);
        foreach (var button in content) ButtonSwitch.Disable(button);
        // The opening keeps these from its first step to its last, whatever happens meanwhile.
        var previousPanel = StripLayout.Panel(dressUpScrollObject, currentIndex);
        var newPanel = StripLayout.Panel(dressUpScrollObject, index);
        StripLayout.ScrollRect(dressUpScrollObject).Content = newPanel.Transform as RectTransform;
        // The leaving panel stays on screen until the swap, but the open list is the new panel's now:
        // a press on it would pick by a position in the wrong list. Re-opening it restores its buttons.
        if (previousPanel != newPanel)
            foreach (var child in previousPanel.Transform.Children) ButtonLook.SetInteractable(child.Owner, false);
        foreach (var child in newPanel.Transform.Children)
        {
            ButtonSwitch.Disable(child.Owner);
            dressUpContent.Add(child.Owner);
        }
        PlayZoom();
        Frame(9, 0, 0).SetOnComplete(() => RaiseWithPanel(index, previousPanel, newPanel));
    }

    private void RaiseWithPanel(int index, SceneObject previousPanel, SceneObject newPanel)
    {
        if (!firstTime || bgPressed)
        {
            // The strip is down: after a group switch, the start-up or a background choice.
            bgPressed = false;
            firstTime = true;
            SwapPanels(previousPanel, newPanel);
            RaiseItemStrip().SetOnComplete(() => FrameCategory(index, newPanel));
            return;
        }
        LowerItemStrip().SetOnComplete(() =>
        {
            SwapPanels(previousPanel, newPanel);
            RaiseItemStrip().SetOnComplete(() => FrameCategory(index, newPanel));
        });
    }

    private static void SwapPanels(SceneObject previousPanel, SceneObject newPanel)
    {
        previousPanel.SetActive(false);
        newPanel.SetActive(true);
    }

    private void FrameCategory(int index, SceneObject newPanel)
    {
        PlayZoom();
        var marker = cameraPosition[index].Transform.Position;
        Frame(orthoSize[index], marker.X, marker.Y).SetOnComplete(() =>
        {
            if (contentScrolled[index])
            {
                EnableCategoriesExcept(index);
                RefreshItems(index, newPanel);
                currentIndex = index;
                StripLayout.ShowArrows(dressUpScrollObject, true);
                _opening = false;
                Check();
                return;
            }
            contentScrolled[index] = true;
            currentIndex = index;
            if (newPanel.Tag == DressTag)
            {
                StartRoutine(StartScrolling());
                return;
            }
            // No sweep to wait for: a panel wider than the strip scrolls, and shows its arrows, at once.
            if (StripLayout.HasMoreToSee(dressUpScrollObject))
            {
                StripLayout.ScrollRect(dressUpScrollObject).Horizontal = true;
                StripLayout.ShowArrows(dressUpScrollObject, true);
            }
            ActivateButtons();
        });
    }

    private void EnableCategoriesExcept(int index)
    {
        // A group switch holds them until its sweep ends; the sweep enables them all.
        if (_categoriesHeld) return;
        // Every entry but one: after a group switch the open category's second copy is enabled too.
        for (var i = 0; i < content.Count; i++)
            if (i != index) ButtonSwitch.Enable(content[i]);
    }

    /// <summary>Raises the item strip's intro scrollbar in small steps to the end, then activates the panel.</summary>
    public IEnumerator StartScrolling()
    {
        var bar = StripLayout.Scrollbar(dressUpScrollObject, StripLayout.ItemIntroScrollbar);
        while (true)
        {
            yield return new WaitSeconds(SweepStep);
            bar.Value += 0.01f;
            if (bar.Value < 1) continue;
            bar.Value = 0;
            StripLayout.ScrollRect(dressUpScrollObject).Horizontal = true;
            StripLayout.ShowArrows(dressUpScrollObject, true);
            ActivateButtons();
            yield break;
        }
    }

    /// <summary>The first activation of the open panel's item buttons, by the lock rules of a first opening.</summary>
    public void ActivateButtons()
    {
        var panel = StripLayout.Panel(dressUpScrollObject, currentIndex);
        var isBackground = panel.Name == BackgroundPanelName;
        for (var position = 0; position < panel.Transform.ChildCount; position++)
        {
            var button = panel.Transform.GetChild(position).Owner;
            if (isBackground) ActivateBackgroundItem(button, position);
            else ActivateItem(button);
        }
        EnableCategoriesExcept(currentIndex);
        _opening = false;
        Check();
    }

    private void ActivateBackgroundItem(SceneObject button, int position)
    {
        if (position == 0)
        {
            ButtonSwitch.Disable(button);
            return;
        }
        if (button.Transform.ChildCount == 1) ApplyLock(button, LockValue(button.Transform.GetChild(0).Owner.Name));
        else ButtonSwitch.Enable(button);
    }

    private void ActivateItem(SceneObject button)
    {
        if (button.Transform.ChildCount != 1)
        {
            ButtonSwitch.Enable(button);
            return;
        }
        // This rule reads the setting named by the button itself, not by its lock: a locked item is
        // usable here, which is why the scene puts the lock's offer button over it.
        switch (LockValue(button.Name))
        {
            case 0:
                ButtonSwitch.Enable(button);
                button.Transform.LocalScale = Vector3.One;
                break;
            case 1:
                ButtonSwitch.Enable(button);
                break;
        }
    }

    /// <summary>The re-opening rules, first matching row first.</summary>
    private void RefreshItems(int index, SceneObject panel)
    {
        var chosen = itemSelected[index];
        for (var position = 0; position < panel.Transform.ChildCount; position++)
        {
            var button = panel.Transform.GetChild(position).Owner;
            // A later choice may have taken the marked item off (a dress takes off the blouse, long hair
            // the bun): then it shows as not worn.
            if (position == previousIndex[index] && button.GetComponent<Image>()?.Sprite == chosenItemSlot && chosenItemSlot is not null && !IsWorn(index, position))
                MarkChosen(button, false);
            // The item chosen last keeps the look its handler gave it.
            if (chosen && position == previousIndex[index]) continue;
            if (!chosen && panel.Name == BackgroundPanelName && position == 0) ButtonSwitch.Disable(button);
            else if (button.Transform.ChildCount == 1) ApplyLock(button, LockValue(button.Transform.GetChild(0).Owner.Name));
            else ButtonSwitch.Enable(button);
        }
    }

    private bool IsWorn(int category, int position) =>
        category >= studioParts.Count || studioParts[category].Pieces is not { } pieces || position >= pieces.Count || pieces[position].ActiveSelf;

    /// <summary>0 locked (disabled), 1 unlocked (enabled), anything else leaves the button as it is.</summary>
    private static void ApplyLock(SceneObject button, int value)
    {
        if (value == 0) ButtonSwitch.Disable(button);
        else if (value == 1) ButtonSwitch.Enable(button);
    }

    private int LockValue(string key) => World.Settings.GetInt(key, 0);

    /// <summary>Counts the open category once; the fourth counted category (and every later one) brings up the tick.</summary>
    public void Check()
    {
        if (allContentSelected[currentIndex]) return;
        allContentSelected[currentIndex] = true;
        contentCount = 0;
        foreach (var selected in allContentSelected)
        {
            if (!selected) continue;
            contentCount++;
            Log.Info(contentCount + " content number ");
            // A category counted after the tick (its opening was under way) leaves the tick put away.
            if (contentCount != CategoriesForTick || MakeOverFinished) continue;
            World.Tweens.ScaleTo(tickButton, Vector3.One, Speed).SetOnComplete(() => ButtonSwitch.Enable(tickButton));
            break;
        }
    }
}
