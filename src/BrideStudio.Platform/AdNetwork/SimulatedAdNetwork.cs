using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.AdNetwork;

/// <summary>
/// An ad network of our own with the life cycle of a real one. Initialisation completes on a
/// thread-pool thread after <see cref="AdNetworkSettings.InitDelay"/>; loads complete after
/// <see cref="AdNetworkSettings.Latency"/>, with an ad (by fill rate) or an <see cref="AdError"/>.
/// All load completions, ad-loaded and closed events and reward callbacks are delivered on the
/// main thread in <see cref="Pump"/>, which the world calls once per frame. Times are the
/// world's real (frame-clock) time, so a headless run at a fixed step is repeatable.
/// Only one full-screen ad is open at a time; the overlay draws <see cref="CurrentFullScreen"/>
/// and the banners that are <see cref="SimulatedBanner.IsOnScreen"/>.
/// </summary>
public sealed class SimulatedAdNetwork : IAdSdk
{
    // Long enough for any sane completion handler, short enough that a stuck one cannot hang the game.
    private static readonly TimeSpan InitCallbackWait = TimeSpan.FromSeconds(2);

    private readonly object _gate = new();
    private readonly List<PendingAdOperation> _pending = new();
    private readonly List<Action> _deliveries = new();
    private readonly List<SimulatedBanner> _banners = new();
    private SimulatedFullScreenAd? _open;
    private long _sequence;
    private long _interstitialTurn;

    public SimulatedAdNetwork(World world, AdNetworkSettings settings)
    {
        World = world;
        Settings = settings;
    }

    /// <summary>The world whose clock, random draws, device and main thread the network uses.</summary>
    public World World { get; }

    /// <summary>The network's settings; a change applies to what happens from then on.</summary>
    public AdNetworkSettings Settings { get; set; }

    /// <summary>Initialisations asked for so far.</summary>
    public int InitializationsStarted { get; private set; }

    /// <summary>Initialisations whose completion callback has run.</summary>
    public int InitializationsCompleted { get; private set; }

    /// <summary>Loads (banner, interstitial, rewarded) asked for so far.</summary>
    public int LoadsRequested { get; private set; }

    /// <summary>The banner views that are not destroyed, in creation order.</summary>
    public IReadOnlyList<SimulatedBanner> Banners => _banners;

    /// <summary>Whether a full-screen ad covers the game (the host then keeps game input from the game).</summary>
    public bool IsFullScreenOpen => _open is not null;

    /// <summary>The open full-screen ad as of this frame, or null.</summary>
    public FullScreenAdState? CurrentFullScreen => _open?.Snapshot(Now - _open.OpenedAt, Settings);

    internal double Now => World.Time.RealTime;

    /// <inheritdoc/>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        InitializationsStarted++;
        if (Settings.InitNeverCompletes) return;
        Schedule(Settings.InitDelay, () => CompleteInitialization(onComplete));
    }

    /// <inheritdoc/>
    public void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        World.MainThread.Post(action);
    }

    /// <inheritdoc/>
    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new SimulatedBanner(this, adUnitId ?? "", size, position);
        _banners.Add(banner);
        return banner;
    }

    /// <inheritdoc/>
    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completion);
        ScheduleLoad(() =>
        {
            var error = LoadOutcome(adUnitId, Settings.IsInterstitialUnit, "interstitial");
            if (error is not null) completion(null, error);
            else completion(new SimulatedInterstitialAd(this, adUnitId, HouseAdPictures.Interstitial(_interstitialTurn++)), null);
        });
    }

    /// <inheritdoc/>
    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completion);
        ScheduleLoad(() =>
        {
            var error = LoadOutcome(adUnitId, Settings.IsRewardedUnit, "rewarded");
            if (error is not null) completion(null, error);
            else completion(new SimulatedRewardedAd(this, adUnitId), null);
        });
    }

    /// <summary>
    /// What the overlay's close button calls: closes the open full-screen ad if its close button is
    /// shown, and raises its closed event in the next <see cref="Pump"/>. A rewarded video closed
    /// before its end gives no reward. False when nothing was closed.
    /// </summary>
    public bool CloseFullScreen()
    {
        if (_open is not { } ad) return false;
        var elapsed = Now - ad.OpenedAt;
        if (!ad.CloseAvailableAfter(elapsed, Settings)) return false;
        // The video may have reached its end this very frame: the reward still comes first.
        if (ad is SimulatedRewardedAd rewarded && rewarded.TryEarn(elapsed, Settings, out var grant))
            Deliver(grant!);
        Dismiss(ad);
        ad.MarkClosed();
        Deliver(ad.RaiseClosed);
        return true;
    }

    /// <summary>Runs what is due this frame, on the main thread: queued events, finished loads and initialisations, the open ad's progress.</summary>
    /// <remarks>Due times are read from the world's real clock, which the frame has advanced already.</remarks>
    public void Pump(float realDelta)
    {
        var now = Now;
        lock (_gate)
        {
            // Nothing due is the common frame: take the lists only when there is work, so idle frames allocate nothing.
            if (_deliveries.Count > 0)
            {
                _deliveryBatch.AddRange(_deliveries);
                _deliveries.Clear();
            }
            for (var i = 0; i < _pending.Count; i++)
                if (_pending[i].Due <= now) _dueBatch.Add(_pending[i]);
            if (_dueBatch.Count > 0)
            {
                RemoveDue(now);
                _dueBatch.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
            }
        }
        try
        {
            foreach (var delivery in _deliveryBatch) World.GuardAction(delivery);
            foreach (var op in _dueBatch) World.GuardAction(op.Run);
        }
        finally
        {
            _deliveryBatch.Clear();
            _dueBatch.Clear();
        }
        AdvanceOpenAd(now);
    }

    private void RemoveDue(double now) => _pending.RemoveAll(p => p.Due <= now);

    private readonly List<Action> _deliveryBatch = new();
    private readonly List<PendingAdOperation> _dueBatch = new();

    private void AdvanceOpenAd(double now)
    {
        if (_open is not { } ad) return;
        var elapsed = now - ad.OpenedAt;
        if (ad is SimulatedRewardedAd rewarded && rewarded.TryEarn(elapsed, Settings, out var grant))
            World.GuardAction(grant!);
        if (_open == ad && Settings.AutoClose && ad.AutoCloseDue(elapsed, Settings))
        {
            Dismiss(ad);
            ad.MarkClosed();
            World.GuardAction(ad.RaiseClosed);
        }
    }

    private void CompleteInitialization(Action<InitializationStatus> onComplete)
    {
        var status = new InitializationStatus(true, "simulated ad network ready");
        Exception? failure = null;
        var done = new ManualResetEventSlim();
        // A real SDK answers on a thread of its own; the main thread waits for the hand-over so
        // that the posted work lands in a fixed frame and a run stays repeatable.
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try { onComplete(status); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        if (!done.Wait(InitCallbackWait))
            World.Log.Warn("Ad network: the initialisation callback is still running; going on without waiting.");
        InitializationsCompleted++;
        if (failure is not null) World.Report(failure, "the ad network's initialisation callback");
    }

    internal void ScheduleLoad(Action complete)
    {
        LoadsRequested++;
        Schedule(Settings.Latency, complete);
    }

    private void Schedule(double delay, Action run)
    {
        lock (_gate)
            _pending.Add(new PendingAdOperation(Now + Math.Max(0, delay), _sequence++, run));
    }

    private void Deliver(Action action)
    {
        lock (_gate) _deliveries.Add(action);
    }

    /// <summary>Null when a load of <paramref name="adUnitId"/> succeeds now, else why it fails.</summary>
    internal AdError? LoadOutcome(string? adUnitId, Func<string, bool> isUnitOfKind, string kind)
    {
        if (!World.Device.IsInternetReachable)
            return new AdError(AdErrorCode.NoInternet, "Network error: the internet is not reachable.");
        if (string.IsNullOrEmpty(adUnitId))
            return new AdError(AdErrorCode.InvalidAdUnitId, $"Invalid request: the {kind} ad unit id is empty.");
        if (!isUnitOfKind(adUnitId))
            return new AdError(AdErrorCode.InvalidAdUnitId, $"Invalid request: '{adUnitId}' is not a known {kind} ad unit id.");
        var fill = Settings.FillRate;
        // A certain outcome draws nothing, so it does not shift the game's random sequence.
        var filled = fill >= 1 || (fill > 0 && World.Random.Value() < fill);
        return filled ? null : new AdError(AdErrorCode.NoFill, $"No fill: no ad to show for unit '{adUnitId}'.");
    }

    internal void Open(SimulatedFullScreenAd ad) => _open = ad;

    internal void Dismiss(SimulatedFullScreenAd ad)
    {
        if (_open == ad) _open = null;
    }

    internal void Forget(SimulatedBanner banner) => _banners.Remove(banner);

    private sealed record PendingAdOperation(double Due, long Sequence, Action Run);
}
