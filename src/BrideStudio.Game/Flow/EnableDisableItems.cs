using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>
/// Hides a scene's interactive objects while a pop-up, a transition or a scripted animation runs, and
/// shows again those that were active before.
/// </summary>
public sealed class EnableDisableItems : Behaviour
{
    public static EnableDisableItems? instance;

    public List<SceneObject> buttons = new();
    public List<int> buttonsWhichAreFalse = new();
    public bool disableMultiTouch;

    internal static void ResetStatics() => instance = null;

    protected override void Awake() => instance = this;

    protected override void Start() => World.Input.MultiTouchEnabled = !disableMultiTouch;

    public void DisableInteractiveItems()
    {
        // The record is appended to, never emptied first: two hides in a row record every index.
        for (var i = 0; i < buttons.Count; i++)
        {
            if (!buttons[i].ActiveSelf) buttonsWhichAreFalse.Add(i);
            buttons[i].SetActive(false);
        }
    }

    public void EnableInteractiveItems()
    {
        for (var i = 0; i < buttons.Count; i++)
            if (!buttonsWhichAreFalse.Contains(i)) buttons[i].SetActive(true);
        buttonsWhichAreFalse.Clear();
    }
}
