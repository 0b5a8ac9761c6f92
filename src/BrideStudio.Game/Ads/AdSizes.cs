namespace BrideStudio.Game.Ads;

/// <summary>The size of the standard banner.</summary>
public enum AdSizes
{
    Banner = 0,
    SmartBanner = 1,
}
