using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// The competition branch: the intro banner with the opponent's icon, and the face-off after the
/// tick, which always ends in a win. The face-off is played once: the submit button goes when
/// pressed, the photo waits until the rival has left the view, and she is put away at the end.
/// </summary>
public sealed partial class DressUpScript
{
    private const float FaceOffSeconds = 1f;
    private const float FaceOffDelay = 0.1f;
    private static readonly Vector3 OpponentBeside = new(1.58f, -0.98f, 0);
    // Past the right edge of the widest framing, so she leaves the view entirely.
    private static readonly Vector3 OpponentGone = new(25, -0.98f, 0);
    private static readonly Vector3 GirlAside = new(-2.3f, -5, 0);
    private static readonly Vector3 GirlCentre = new(0, -5, 0);

    private void StartCompetitionIntro()
    {
        var opponent = GameManager.girlSelected;
        Log.Info(opponent + "girl ");
        versesMode?.SetActive(true);
        if (icon is not null) icon.Sprite = girlsIcons[opponent];
        // The make-over has not begun: its buttons would act on nothing, and its start hides them under a finger.
        EnableDisableItems.instance?.DisableInteractiveItems();
        Invoke(nameof(OffVSMode), 3);
    }

    public void OffVSMode()
    {
        versesMode?.SetActive(false);
        // Shown back first, so the make-over's own hide records them as they were.
        EnableDisableItems.instance?.EnableInteractiveItems();
        StartMakeOver();
    }

    public void SubmitButtonPressed()
    {
        if (finalRefGirl is null) return;
        var opponent = finalRefGirl;
        submitBtn?.SetActive(false);
        ButtonLook.SetInteractable(cameraButton, false);
        World.Tweens.MoveLocalTo(girl, GirlAside, FaceOffSeconds).SetDelay(FaceOffDelay);
        World.Tweens.MoveTo(opponent, OpponentBeside, FaceOffSeconds).SetDelay(FaceOffDelay).SetOnComplete(() =>
            World.Tweens.MoveTo(opponent, OpponentGone, FaceOffSeconds).SetDelay(FaceOffDelay).SetOnComplete(() =>
            {
                opponent.SetActive(false);
                World.Tweens.MoveLocalTo(girl, GirlCentre, FaceOffSeconds).SetDelay(FaceOffDelay)
                    .SetOnComplete(() => ButtonSwitch.Enable(cameraButton));
                uwin?.SetActive(true);
                Invoke(nameof(delay), 5);
            }));
    }

    /// <summary>Hides the win banner; called by name five seconds after it appears.</summary>
    public void delay() => uwin?.SetActive(false);
}
