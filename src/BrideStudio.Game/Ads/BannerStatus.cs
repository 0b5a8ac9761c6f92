namespace BrideStudio.Game.Ads;

/// <summary>The wanted visibility of a banner.</summary>
public enum BannerStatus
{
    Show = 0,
    Hide = 1,
}
