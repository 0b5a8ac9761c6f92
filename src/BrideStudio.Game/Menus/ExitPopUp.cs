/*
 * Runs the quit confirmation by switching a window and its backdrop on and off together. Start
 * hides both, ExitButtonPressed shows them, and the answer either quits the device's application
 * or restores the menu. IsOpen reads the window's own state, so no separate flag has to be kept in
 * step.
 */
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Menus;

/// <summary>The exit button's confirmation: Yes quits the application, No closes the pop-up.</summary>
public sealed class ExitPopUp : Behaviour
{
    public SceneObject? ExitPopBg;
    public SceneObject? blackTexture;
    public SceneObject[] arrayOfButtonsToHide = Array.Empty<SceneObject>();
    public AudioSource? buttonAudioSource;
    public AudioClip? buttonClickSound;

    /// <summary>The pop-up is on screen.</summary>
    public bool IsOpen => ExitPopBg is { ActiveInHierarchy: true };

    protected override void Start()
    {
        ExitPopBg?.SetActive(false);
        blackTexture?.SetActive(false);
    }

    /// <summary>
    /// Hides the listed buttons while the question is up, and NoButton brings the same ones back;
    /// with the default empty array both loops do nothing.
    /// </summary>
    public void ExitButtonPressed()
    {
        ExitPopBg?.SetActive(true);
        blackTexture?.SetActive(true);
        foreach (var obj in arrayOfButtonsToHide) obj.SetActive(false);
    }

    public void YesButton()
    {
        Click();
        World.Device.Quit();
    }

    public void NoButton()
    {
        Click();
        ExitPopBg?.SetActive(false);
        blackTexture?.SetActive(false);
        foreach (var obj in arrayOfButtonsToHide) obj.SetActive(true);
    }

    private void Click()
    {
        if (buttonAudioSource is { IsActiveAndEnabled: true } source) source.PlayOneShot(buttonClickSound);
    }
}
