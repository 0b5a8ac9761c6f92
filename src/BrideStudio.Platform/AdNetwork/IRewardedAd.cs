namespace BrideStudio.Platform.AdNetwork;

/// <summary>A full-screen video that rewards the player for watching it to the end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>
    /// Opens the video over the game; <paramref name="onUserEarnedReward"/> runs on the main thread
    /// when the video has played to its end, before the closed event. Closed early: no reward.
    /// </summary>
    void Show(Action<Reward> onUserEarnedReward);
}
