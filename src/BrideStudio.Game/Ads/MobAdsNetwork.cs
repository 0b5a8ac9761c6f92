using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Ads;

/// <summary>The game's single point of contact with the advertising SDK.</summary>
public sealed class MobAdsNetwork : Behaviour
{
    public static MobAdsNetwork? instance;

    public Action? successAction;
    public Action? failAction;

    internal static void ResetStatics() => instance = null;

    public void ShowInterstitial() { }

    // Stand-in until the ad manager lands: records the outcome callbacks of the latest request.
    public void ShowRewardedAd(Action? success, Action? fail)
    {
        successAction = success;
        failAction = fail;
    }
}
