namespace BrideStudio.Platform.AdNetwork;

/// <summary>A full-screen ad that the player closes once its close button appears.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    /// <summary>Opens the ad over the game.</summary>
    void Show();
}
