/*
 * Gives an interstitial its timing rules, all measured against the close delay; the base class
 * keeps its state and the network calls these rules while it is open.
 */
namespace BrideStudio.Platform.AdNetwork;

/// <summary>An interstitial of the simulated network: a house-ad picture with a close button after the close delay.</summary>
public sealed class SimulatedInterstitialAd : SimulatedFullScreenAd, IInterstitialAd
{
    internal SimulatedInterstitialAd(SimulatedAdNetwork network, string adUnitId, string picture)
        : base(network, adUnitId, picture)
    {
    }

    /// <inheritdoc/>
    public override FullScreenAdKind Kind => FullScreenAdKind.Interstitial;

    /// <inheritdoc/>
    public void Show() => TryOpen();

    internal override bool CloseAvailableAfter(double elapsed, AdNetworkSettings settings) => elapsed >= settings.CloseDelay;

    /// <summary>
    /// Due as soon as the close button appears; consulted only when auto-close is on.
    /// </summary>
    internal override bool AutoCloseDue(double elapsed, AdNetworkSettings settings) => CloseAvailableAfter(elapsed, settings);

    /// <summary>
    /// Progress counts towards the close button: 2 of 5 seconds gives 0.4. A delay of zero or less
    /// gives 1, avoiding a division by zero.
    /// </summary>
    internal override FullScreenAdState Snapshot(double elapsed, AdNetworkSettings settings) => new(
        Kind, AdUnitId, Picture, elapsed,
        CloseAvailableAfter(elapsed, settings),
        settings.CloseDelay <= 0 ? 1 : Math.Clamp(elapsed / settings.CloseDelay, 0, 1),
        RewardEarned: false);
}
