using BrideStudio.Game.Analytics;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Ads.Rewards;

/// <summary>
/// Runs a rewarded-video offer: the offer buttons over locked items, the offer pop-up naming the
/// item, the no-internet and video-not-available pop-ups, and the two outcomes handed to the ad
/// manager. The lock table and the interactive-items switch are the ones on the main camera.
/// </summary>
public sealed class RewardedVideoScript : Behaviour
{
    public SceneObject[] videoAdButton = Array.Empty<SceneObject>();
    public SceneObject? videoAdPopUp;
    public SceneObject? NoInternetPopUp;
    public SceneObject? RewardedVideoNotAvailablePopUp;
    public int btnIndex;

    private SceneObject? MainCameraObject => Camera.Main(World)?.Object;
    private ItemUnlockingScript? Unlocking => MainCameraObject?.GetComponent<ItemUnlockingScript>();
    private EnableDisableItems? Items => MainCameraObject?.GetComponent<EnableDisableItems>();

    public void VideoAdButtonPressed(int index)
    {
        btnIndex = index;
        videoAdButton[index].SetActive(false);
        Items?.DisableInteractiveItems();
        if (OfferText() is { } text && Unlocking is { } unlocking) text.Value = unlocking.unlockingText[index];
        videoAdPopUp?.SetActive(true);
    }

    public void YesPressed() => ShowRewardedAd();

    public void ShowRewardedAd()
    {
        if (!World.Device.IsInternetReachable)
        {
            videoAdPopUp?.SetActive(false);
            NoInternetPopUp?.SetActive(true);
            return;
        }
        Log.Info("Rewarded Video Shown");
        AnalyticsManager.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.RewardedAdShown, " Rewarded Ad Shown");
        MobAdsNetwork.instance?.ShowRewardedAd(RewardSuccessfull, RewardFailed);
    }

    public void NoPressed()
    {
        videoAdPopUp?.SetActive(false);
        Items?.EnableInteractiveItems();
        videoAdButton[btnIndex].SetActive(true);
    }

    public void RewardSuccessfull()
    {
        Log.Info("Rewarded Video Successfull");
        videoAdPopUp?.SetActive(false);
        AnalyticsManager.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.RewardGiven, " Rewarded Given");
        Items?.EnableInteractiveItems();
        // The offer button stays hidden: it was hidden at the press.
        Unlocking?.UnlockItemViaRewardedVideo(btnIndex);
    }

    public void RewardFailed()
    {
        Log.Info("Rewarded Video Failed");
        AnalyticsManager.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.RewardedAdFailed, " Rewarded Ad Failed");
        videoAdPopUp?.SetActive(false);
        RewardedVideoNotAvailablePopUp?.SetActive(true);
    }

    public void OkButtonPressedForRewardedVideoNotAvailable()
    {
        RewardedVideoNotAvailablePopUp?.SetActive(false);
        BackToIdle();
    }

    public void OKButtonPressedForNoInternet()
    {
        NoInternetPopUp?.SetActive(false);
        BackToIdle();
    }

    private void BackToIdle()
    {
        Items?.EnableInteractiveItems();
        videoAdButton[btnIndex].SetActive(true);
    }

    /// <summary>The text component of the offer pop-up: child 1's child 0.</summary>
    private Text? OfferText()
    {
        var popUp = videoAdPopUp?.Transform;
        if (popUp is null || popUp.ChildCount < 2 || popUp.GetChild(1).ChildCount < 1) return null;
        return popUp.GetChild(1).GetChild(0).Owner.GetComponent<Text>();
    }
}
