using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Game.Ads;

public sealed partial class MobAdsNetwork
{
    /// <summary>(Re)creates the standard banner and loads it; it shows or hides itself once loaded.</summary>
    public void RequestBanner()
    {
        if (bannerView is not null)
        {
            var old = bannerView;
            bannerView = null;
            old.AdLoaded -= BannerAdLoaded;
            Retire(old);
        }
        var size = _bannerType == AdSizes.Banner ? AdSize.Banner : AdSize.SmartBanner;
        bannerView = Sdk.CreateBanner(bannerAdUnitId, size, _bannerPosition);
        bannerView.AdLoaded += BannerAdLoaded;
        bannerView.LoadAd(new AdRequest());
    }

    public void BannerAdLoaded()
    {
        if (statusOfBanner == BannerStatus.Hide) bannerView?.Hide();
        else ShowBanner();
    }

    public void ShowBanner()
    {
        statusOfBanner = BannerStatus.Show;
        if (bannerView is not null) bannerView.Show();
        else RequestBanner();
    }

    /// <summary>Hides the banner; one still loading is hidden as soon as it loads.</summary>
    public void HideBanner()
    {
        statusOfBanner = BannerStatus.Hide;
        bannerView?.Hide();
    }

    /// <summary>Destroys the standard banner; a later <see cref="ShowBanner"/> requests a fresh one.</summary>
    public void RemoveBanner()
    {
        if (bannerView is null) return;
        var old = bannerView;
        bannerView = null;
        old.AdLoaded -= BannerAdLoaded;
        Retire(old);
    }

    /// <summary>(Re)creates the medium-rectangle banner and loads it.</summary>
    public void RequestCustomBanner()
    {
        if (customBannerView is not null)
        {
            var old = customBannerView;
            customBannerView = null;
            old.AdLoaded -= CustomBannerAdLoaded;
            Retire(old);
        }
        customBannerView = Sdk.CreateBanner(customBannerAdUnitId, AdSize.MediumRectangle, _customBannerPosition);
        customBannerView.AdLoaded += CustomBannerAdLoaded;
        customBannerView.LoadAd(new AdRequest());
    }

    public void CustomBannerAdLoaded()
    {
        if (statusOfCustomBanner == BannerStatus.Hide) customBannerView?.Hide();
        else ShowCustomBanner();
    }

    public void ShowCustomBanner()
    {
        statusOfCustomBanner = BannerStatus.Show;
        if (customBannerView is not null) customBannerView.Show();
        else RequestCustomBanner();
    }

    public void HideCustomBanner()
    {
        statusOfCustomBanner = BannerStatus.Hide;
        customBannerView?.Hide();
    }

    /// <summary>Takes a banner out of use, hidden first: one whose destroy fails must not stay over the game's buttons.</summary>
    private void Retire(IBannerView banner)
    {
        TrySdk(banner.Hide);
        TrySdk(banner.Destroy);
    }
}
