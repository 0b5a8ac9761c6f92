namespace BrideStudio.Platform.AdNetwork;

/// <summary>The kind of a full-screen ad.</summary>
public enum FullScreenAdKind
{
    Interstitial,
    Rewarded,
}

/// <summary>What the overlay draws for the open full-screen ad, as of the current frame.</summary>
/// <param name="Kind">Interstitial or rewarded video.</param>
/// <param name="AdUnitId">The ad's unit.</param>
/// <param name="Picture">The house-ad picture to draw (<see cref="HouseAdPictures"/>).</param>
/// <param name="Elapsed">Real seconds since the ad opened.</param>
/// <param name="CloseAvailable">Whether the close button is shown (and <see cref="SimulatedAdNetwork.CloseFullScreen"/> works).</param>
/// <param name="VideoProgress">0 to 1: a rewarded video's play position; for an interstitial, the way to its close button.</param>
/// <param name="RewardEarned">Whether a rewarded video has played to its end.</param>
public sealed record FullScreenAdState(
    FullScreenAdKind Kind,
    string AdUnitId,
    string Picture,
    double Elapsed,
    bool CloseAvailable,
    double VideoProgress,
    bool RewardEarned);
