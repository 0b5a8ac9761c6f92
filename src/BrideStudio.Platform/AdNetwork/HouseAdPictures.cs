namespace BrideStudio.Platform.AdNetwork;

/// <summary>The names of the pictures the simulated network's ads show; the overlay maps them to art.</summary>
public static class HouseAdPictures
{
    /// <summary>The picture of a standard or smart banner.</summary>
    public const string Banner = "house-ad-banner";

    /// <summary>The picture of a medium-rectangle banner.</summary>
    public const string MediumRectangle = "house-ad-rectangle";

    /// <summary>The picture of a rewarded video.</summary>
    public const string Rewarded = "house-ad-rewarded";

    /// <summary>How many interstitial pictures there are; loads take them in turn.</summary>
    public const int InterstitialCount = 3;

    /// <summary>The interstitial picture of turn <paramref name="turn"/> (any integer): "house-ad-interstitial-1" to "-3".</summary>
    public static string Interstitial(long turn) => $"house-ad-interstitial-{(int)(((turn % InterstitialCount) + InterstitialCount) % InterstitialCount) + 1}";

    /// <summary>The picture of a banner of <paramref name="size"/>.</summary>
    public static string ForBanner(AdSize size) => size == AdSize.MediumRectangle ? MediumRectangle : Banner;
}
