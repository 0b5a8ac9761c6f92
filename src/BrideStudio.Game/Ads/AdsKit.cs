using BrideStudio.Game.Ads.Overlay;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Game.Ads;

/// <summary>Puts the ad manager with its overlay into the first scene.</summary>
public static class AdsKit
{
    /// <summary>
    /// Adds the ad manager and its overlay, both kept across scene changes; built again when the first
    /// scene is loaded again, the copies remove themselves. Unit ids and package name come from the
    /// SDK's settings. The medium rectangle is loaded but kept hidden: shown for good it would cover
    /// the game's controls.
    /// </summary>
    public static MobAdsNetwork AddAdManager(SceneKit kit)
    {
        var settings = (kit.World.Ads as SimulatedAdNetwork)?.Settings ?? AdNetworkSettings.Default;
        var manager = kit.World.CreateObject("MobAdsNetwork").AddComponent(new MobAdsNetwork
        {
            _bannerType = AdSizes.Banner,
            _bannerPosition = AdPosition.Bottom,
            statusOfBanner = BannerStatus.Show,
            _customBannerPosition = AdPosition.Center,
            statusOfCustomBanner = BannerStatus.Hide,
        });
        manager.ApplySettings(settings);
        AdOverlayBuilder.Build(kit);
        return manager;
    }
}
