namespace BrideStudio.Platform.AdNetwork;

/// <summary>A banner ad view at a fixed place of the screen. A loaded banner is on screen unless hidden.</summary>
public interface IBannerView
{
    /// <summary>The ad unit the view shows ads of.</summary>
    string AdUnitId { get; }

    /// <summary>The banner's size.</summary>
    AdSize Size { get; }

    /// <summary>Where on the screen the banner sits.</summary>
    AdPosition Position { get; }

    /// <summary>Raised on the main thread when an ad has loaded into the view.</summary>
    event Action? AdLoaded;

    /// <summary>Raised on the main thread when a load failed.</summary>
    event Action<AdError>? AdLoadFailed;

    /// <summary>Requests an ad for the view.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Puts the view on screen (once it holds an ad).</summary>
    void Show();

    /// <summary>Takes the view off screen; it keeps its ad.</summary>
    void Hide();

    /// <summary>Removes the view for good.</summary>
    void Destroy();
}
