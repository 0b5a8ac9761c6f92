namespace BrideStudio.Platform.AdNetwork;

/// <summary>A loaded full-screen ad of the simulated network: loaded, then open once, then closed or destroyed.</summary>
public abstract class SimulatedFullScreenAd : IFullScreenAd
{
    private protected enum AdState { Loaded, Open, Closed, Destroyed }

    private protected SimulatedFullScreenAd(SimulatedAdNetwork network, string adUnitId, string picture)
    {
        Network = network;
        AdUnitId = adUnitId;
        Picture = picture;
    }

    private protected SimulatedAdNetwork Network { get; }
    private protected AdState State { get; set; } = AdState.Loaded;

    /// <inheritdoc/>
    public string AdUnitId { get; }

    /// <summary>The house-ad picture the ad shows.</summary>
    public string Picture { get; }

    /// <summary>Interstitial or rewarded.</summary>
    public abstract FullScreenAdKind Kind { get; }

    /// <summary>The real time at which the ad opened.</summary>
    internal double OpenedAt { get; private set; }

    /// <summary>Whether the ad was ever shown.</summary>
    public bool WasShown => State is AdState.Open or AdState.Closed;

    /// <summary>Whether the ad was destroyed.</summary>
    public bool IsDestroyed => State == AdState.Destroyed;

    /// <inheritdoc/>
    public event Action? FullScreenContentClosed;

    /// <inheritdoc/>
    public bool CanShow() => State == AdState.Loaded && !Network.IsFullScreenOpen;

    /// <inheritdoc/>
    public void Destroy()
    {
        if (State == AdState.Open) Network.Dismiss(this);
        State = AdState.Destroyed;
    }

    private protected bool TryOpen()
    {
        if (Network.Settings.FailShow)
            throw new AdSdkException($"Simulated failure while showing the {Kind.ToString().ToLowerInvariant()} ad.");
        if (!CanShow())
        {
            Network.World.Log.Warn($"Ad network: the {Kind.ToString().ToLowerInvariant()} ad of unit '{AdUnitId}' cannot be shown now ({WhyNot()}).");
            return false;
        }
        State = AdState.Open;
        OpenedAt = Network.Now;
        Network.Open(this);
        return true;
    }

    private string WhyNot() => State switch
    {
        AdState.Open or AdState.Closed => "it was shown already",
        AdState.Destroyed => "it was destroyed",
        _ => "another full-screen ad is open",
    };

    internal void MarkClosed() => State = AdState.Closed;

    internal void RaiseClosed() => FullScreenContentClosed?.Invoke();

    /// <summary>Whether the close button is shown after <paramref name="elapsed"/> seconds.</summary>
    internal abstract bool CloseAvailableAfter(double elapsed, AdNetworkSettings settings);

    /// <summary>Whether the ad closes by itself (auto-close) after <paramref name="elapsed"/> seconds.</summary>
    internal abstract bool AutoCloseDue(double elapsed, AdNetworkSettings settings);

    internal abstract FullScreenAdState Snapshot(double elapsed, AdNetworkSettings settings);
}
