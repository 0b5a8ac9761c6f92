using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Game.Ads.Overlay;

/// <summary>The art drawn for each house-ad picture of the simulated network.</summary>
public static class HouseAdArt
{
    public static string For(string housePicture) => housePicture switch
    {
        HouseAdPictures.Banner => "ads/banner_small",
        HouseAdPictures.MediumRectangle => "ads/banner_medium",
        HouseAdPictures.Rewarded => "ads/ad_nails",
        "house-ad-interstitial-1" => "ads/ad_cake",
        "house-ad-interstitial-2" => "ads/ad_garden",
        "house-ad-interstitial-3" => "ads/ad_nails",
        _ => "ads/ad_cake",
    };

    /// <summary>Every picture the overlay may draw, for getting them ready early.</summary>
    public static IEnumerable<string> All =>
    [
        "ads/banner_small", "ads/banner_medium", "ads/ad_cake", "ads/ad_garden", "ads/ad_nails",
        AdOverlayBuilder.ClosePicture, AdOverlayBuilder.CountdownPicture,
        AdOverlayBuilder.ProgressFramePicture, AdOverlayBuilder.ProgressFillPicture,
    ];
}
