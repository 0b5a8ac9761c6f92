using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Game.Ads;

public sealed partial class MobAdsNetwork
{
    // The latest completed rewarded load failed and no new load has started since.
    private bool _rewardedLoadFailed;

    /// <summary>(Re)loads the rewarded ad.</summary>
    public void CreateAndLoadRewardedAd()
    {
        if (rewardedAd is not null)
        {
            var old = rewardedAd;
            rewardedAd = null;
            if (_onScreen == old) _onScreen = null;
            TrySdk(old.Destroy);
        }
        _rewardedLoadFailed = false;
        Sdk.LoadRewarded(rewardedAdUnitId, new AdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Error($"Rewarded ad failed to load an ad with error : {error}");
                isRewardedAdLoaded = false;
                _rewardedLoadFailed = true;
                return;
            }
            Log.Info("Rewarded ad loaded with response : ");
            rewardedAd = ad;
            isRewardedAdLoaded = true;
            ad.FullScreenContentClosed += () =>
            {
                if (_onScreen == ad) _onScreen = null;
                // The reload comes before the closed line.
                CreateAndLoadRewardedAd();
                Log.Info("Rewarded ad full screen content closed.");
            };
        });
    }

    /// <summary>
    /// Shows the rewarded ad for a caller that wants the outcome. The reward runs whatever
    /// <see cref="successAction"/> holds when it is earned. <see cref="failAction"/> runs when the
    /// video cannot come: the latest load failed (a new load is then started for the next offer) or
    /// the SDK failed while showing. An ad still loading, or one that cannot show now, calls neither.
    /// </summary>
    public void ShowRewardedAd(Action? success, Action? fail)
    {
        successAction = success;
        failAction = fail;
        if (!isRewardedAdLoaded)
        {
            if (_rewardedLoadFailed)
            {
                Log.Info("Rewarded ad not available: the last load failed");
                CreateAndLoadRewardedAd();
                failAction?.Invoke();
            }
            return;
        }
        var shown = TrySdk(() =>
        {
            if (rewardedAd is { } ad && ad.CanShow())
            {
                ad.Show(OnUserEarnedReward);
                _onScreen = ad;
            }
        });
        if (!shown) failAction?.Invoke();
    }

    /// <summary>Shows the rewarded ad with no reward handling, or reloads it when there is none to show.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd is null || !rewardedAd.CanShow())
        {
            CreateAndLoadRewardedAd();
            return;
        }
        rewardedAd.Show(_ => { });
        _onScreen = rewardedAd;
    }

    private void OnUserEarnedReward(Reward reward) => successAction?.Invoke();
}
