namespace BrideStudio.Game.Flow;

/// <summary>
/// The ad manager as the rest of the game reaches it: the menu starts it and shows the banner, the
/// loading screen and the dress-up group switches ask it for an interstitial.
/// </summary>
public interface IAdManager
{
    void InitializeAds();

    void ShowBanner();

    void ShowInterstitial();
}
