namespace BrideStudio.Platform.AdNetwork;

/// <summary>
/// The advertising SDK, with the life cycle of a mobile one: asynchronous initialisation whose
/// completion may arrive on another thread (hand it to <see cref="RunOnMainThread"/>), banner
/// views, and full-screen interstitial and rewarded ads that are loaded, shown once and destroyed.
/// Every other callback and event reaches the game on the main thread.
/// </summary>
public interface IAdSdk
{
    /// <summary>
    /// Starts an initialisation; <paramref name="onComplete"/> runs once it has finished, on a
    /// thread other than the main thread. Each call starts one more initialisation.
    /// </summary>
    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>The SDK's main-thread executor: runs <paramref name="action"/> on the main thread during a later frame. Safe from any thread.</summary>
    void RunOnMainThread(Action action);

    /// <summary>Creates a banner view; it stays empty until <see cref="IBannerView.LoadAd"/> succeeds.</summary>
    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Loads an interstitial; <paramref name="completion"/> gets the ad, or null and the error.</summary>
    void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion);

    /// <summary>Loads a rewarded ad; <paramref name="completion"/> gets the ad, or null and the error.</summary>
    void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> completion);

    /// <summary>
    /// Runs the SDK's main-thread work of one frame (its due callbacks and events, the open ad's
    /// progress); the world calls it once per frame with the frame's real seconds.
    /// </summary>
    void Pump(float realDelta);

    /// <summary>Whether a full-screen ad covers the game now (the game yields to it).</summary>
    bool IsFullScreenOpen { get; }
}
