using BrideStudio.Platform.Core;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// Holds the photo button's place until the photo capture is wired in: the button is bound to an
/// operation of the capture's name, which puts the button away and starts the end screen, as the
/// capture does once its frame has settled.
/// </summary>
public sealed class PhotoStandIn : Behaviour
{
    public const string Operation = "TakeScreenShot";

    public DressUpScript dressUp = null!;

    public void TakeScreenShot()
    {
        dressUp.cameraButton.SetActive(false);
        dressUp.StartRoutine(dressUp.NextScene());
    }
}
