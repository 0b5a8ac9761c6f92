namespace BrideStudio.Platform.AdNetwork;

/// <summary>A loaded full-screen ad: shown at most once, then closed by the player.</summary>
public interface IFullScreenAd
{
    /// <summary>The ad unit the ad was loaded for.</summary>
    string AdUnitId { get; }

    /// <summary>Raised on the main thread after the ad was closed.</summary>
    event Action? FullScreenContentClosed;

    /// <summary>Whether the ad can be shown now: loaded, never shown, not destroyed, and no other full-screen ad open.</summary>
    bool CanShow();

    /// <summary>Releases the ad; an open ad is taken off screen without a closed event.</summary>
    void Destroy();
}
