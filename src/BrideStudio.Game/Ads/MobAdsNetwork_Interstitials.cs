using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Game.Ads;

public sealed partial class MobAdsNetwork
{
    public void RequestInterstitial1() => RequestInterstitial(1);
    public void RequestInterstitial2() => RequestInterstitial(2);
    public void RequestInterstitial3() => RequestInterstitial(3);

    /// <summary>
    /// Shows the first slot that can show; with none ready, reloads all three and shows nothing. While
    /// one of the manager's full-screen ads is on screen the request is dropped: a reload then would
    /// destroy the ad the player is looking at.
    /// </summary>
    public void ShowInterstitial()
    {
        if (FullScreenOnScreen)
        {
            Log.Info("Interstitial not shown: a full-screen ad is already on screen");
            return;
        }
        TrySdk(() =>
        {
            for (var slot = 1; slot <= 3; slot++)
            {
                if (Slot(slot) is { } ad && ad.CanShow())
                {
                    ad.Show();
                    _onScreen = ad;
                    return;
                }
            }
            // A slot passed over keeps its ad; only a full miss reloads, and then all three.
            RequestInterstitial1();
            RequestInterstitial2();
            RequestInterstitial3();
        });
    }

    private void RequestInterstitial(int slot)
    {
        var adUnitId = UnitOf(slot);
        if (Slot(slot) is { } old)
        {
            SetSlot(slot, null);
            if (_onScreen == old) _onScreen = null;
            TrySdk(old.Destroy);
        }
        Sdk.LoadInterstitial(adUnitId, new AdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Error($"interstitial ad{slot} failed to load an ad with error : {error}");
                return;
            }
            Log.Info($"Interstitial ad{slot} loaded with response : ");
            SetSlot(slot, ad);
            ad.FullScreenContentClosed += () =>
            {
                if (_onScreen == ad) _onScreen = null;
                Log.Info($"Interstitial ad{slot} full screen content closed.");
                RequestInterstitial(slot);
            };
        });
    }

    private IInterstitialAd? Slot(int slot) => slot switch
    {
        1 => interstitial1,
        2 => interstitial2,
        _ => interstitial3,
    };

    private void SetSlot(int slot, IInterstitialAd? ad)
    {
        switch (slot)
        {
            case 1: interstitial1 = ad; break;
            case 2: interstitial2 = ad; break;
            default: interstitial3 = ad; break;
        }
    }

    private string UnitOf(int slot) => slot switch
    {
        1 => interstitialAdUnitId1,
        2 => interstitialAdUnitId2,
        _ => interstitialAdUnitId3,
    };
}
