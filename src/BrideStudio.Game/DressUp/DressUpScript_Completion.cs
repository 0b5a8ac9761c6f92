using System.Collections;
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.DressUp;

/// <summary>Finishing the make-over: the tick, the photo button, the end screen and leaving the scene.</summary>
public sealed partial class DressUpScript
{
    /// <summary>The tick was pressed: the make-over is over, and a category counted later brings the tick back no more.</summary>
    public bool MakeOverFinished { get; private set; }

    public void TickButtonPressed()
    {
        MakeOverFinished = true;
        coinImage.SetActive(false);
        ButtonLook.SetInteractable(tickButton, false);
        ButtonLook.SetAnimation(tickButton, false);
        reloadBtn.SetActive(false);
        foreach (var button in content) ButtonSwitch.Disable(button);
        foreach (var button in dressUpContent) ButtonSwitch.Disable(button);
        if (taskCompletePS is not null)
        {
            taskCompletePS.Transform.Position = body.Transform.Position;
            taskCompletePS.Play();
        }
        SoundManager.instance?.PlayEffect(taskCompleteSound);
        World.Tweens.ScaleTo(tickButton, Vector3.Zero, Speed);
        PlayZoom();
        Frame(FullViewSize, 0, FullViewY);
        HideCategoryStrip();
        LowerItemStrip().SetOnComplete(OfferPhoto);
    }

    private void OfferPhoto()
    {
        backBar.SetActive(true);
        cameraButton.SetActive(true);
        cameraButton.Transform.LocalScale = Vector3.Zero;
        World.Tweens.ScaleTo(cameraButton, Vector3.One, Speed).SetOnComplete(() =>
        {
            ButtonSwitch.Enable(cameraButton);
            if (GameManager.mode != 0) submitBtn?.SetActive(true);
            else Log.Info("nothing with u ");
        });
    }

    /// <summary>The end screen, started by the photo capture once its frame has settled.</summary>
    public IEnumerator NextScene()
    {
        // A photo taken before the face-off ends the competition: nothing of it stays over the photo.
        submitBtn?.SetActive(false);
        uwin?.SetActive(false);
        yield return new WaitSeconds(1);
        homeButton.SetActive(true);
        replayButton.SetActive(true);
        homeButton.Transform.LocalScale = Vector3.Zero;
        replayButton.Transform.LocalScale = Vector3.Zero;
        World.Tweens.ScaleTo(homeButton, Vector3.One, Speed);
        World.Tweens.ScaleTo(replayButton, Vector3.One, Speed).SetOnComplete(() =>
        {
            ButtonSwitch.Enable(homeButton);
            ButtonSwitch.Enable(replayButton);
        });
    }

    public void GoToNextScene() => StartRoutine(NextScene());

    public void FinalButtonPressed(int sceneNumber)
    {
        GameManager.instance?.ShowAdsOnScene();
        EnableDisableItems.instance?.DisableInteractiveItems();
        // Both at once, so a second press cannot start a second scene change.
        ButtonSwitch.Disable(homeButton);
        ButtonSwitch.Disable(replayButton);
        World.Tweens.ScaleTo(homeButton, Vector3.Zero, Speed);
        World.Tweens.ScaleTo(replayButton, Vector3.Zero, Speed).SetOnComplete(() =>
        {
            homeButton.SetActive(false);
            replayButton.SetActive(false);
            SceneFlow.Leave(this, GoToNextScene(sceneNumber));
        });
    }

    /// <summary>Fades out and loads scene <paramref name="number"/> through the loading screen.</summary>
    public IEnumerator GoToNextScene(int number) => SceneFlow.FadeThenLoad(number);
}
