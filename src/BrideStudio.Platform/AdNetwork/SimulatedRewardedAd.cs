namespace BrideStudio.Platform.AdNetwork;

/// <summary>
/// A rewarded video of the simulated network: the reward is earned once it has played the video
/// length; its close button appears after the close delay (or at the end, if that comes first).
/// </summary>
public sealed class SimulatedRewardedAd : SimulatedFullScreenAd, IRewardedAd
{
    /// <summary>The reward every video grants.</summary>
    public static readonly Reward StandardReward = new("reward", 1);

    private Action<Reward>? _onReward;

    internal SimulatedRewardedAd(SimulatedAdNetwork network, string adUnitId)
        : base(network, adUnitId, HouseAdPictures.Rewarded)
    {
    }

    /// <inheritdoc/>
    public override FullScreenAdKind Kind => FullScreenAdKind.Rewarded;

    /// <summary>Whether the video has played to its end.</summary>
    public bool RewardEarned { get; private set; }

    /// <inheritdoc/>
    public void Show(Action<Reward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        if (TryOpen()) _onReward = onUserEarnedReward;
    }

    /// <summary>Grants the reward once, when the video has played long enough; false when nothing was granted.</summary>
    internal bool TryEarn(double elapsed, AdNetworkSettings settings, out Action? grant)
    {
        grant = null;
        if (RewardEarned || elapsed < settings.VideoLength) return false;
        RewardEarned = true;
        var handler = _onReward;
        grant = () => handler?.Invoke(StandardReward);
        return true;
    }

    internal override bool CloseAvailableAfter(double elapsed, AdNetworkSettings settings) =>
        elapsed >= Math.Min(settings.CloseDelay, settings.VideoLength);

    internal override bool AutoCloseDue(double elapsed, AdNetworkSettings settings) => RewardEarned;

    internal override FullScreenAdState Snapshot(double elapsed, AdNetworkSettings settings) => new(
        Kind, AdUnitId, Picture, elapsed,
        CloseAvailableAfter(elapsed, settings),
        settings.VideoLength <= 0 ? 1 : Math.Clamp(elapsed / settings.VideoLength, 0, 1),
        RewardEarned);
}
