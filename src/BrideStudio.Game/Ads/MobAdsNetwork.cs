using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Ads;

/// <summary>The game's single point of contact with the advertising SDK.</summary>
public sealed class MobAdsNetwork : Behaviour
{
    public static MobAdsNetwork? instance;

    internal static void ResetStatics() => instance = null;

    protected override void Awake() => instance ??= this;

    public void InitializeAds() { }

    public void ShowBanner() { }

    public void ShowInterstitial() { }
}
