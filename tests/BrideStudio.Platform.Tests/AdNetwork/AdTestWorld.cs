/*
 * Gives the ad tests a world whose ads come from the simulated network, along with ways to move
 * its time on and to obtain loaded ads. Nothing runs in the background: loads, timers and
 * callbacks advance only when Frames, Seconds or Loaded steps the world. Seconds rounds up to
 * whole frames, so 0.25 becomes 15 frames.
 */
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Device;

namespace BrideStudio.Platform.Tests.AdNetwork;

/// <summary>A world with the simulated ad network, stepped at 1/60 s like the headless host.</summary>
public sealed class AdTestWorld
{
    public const float Step = 1f / 60;

    /// <summary>
    /// Device is set by its initialiser, which runs before this body, so it is ready to be handed
    /// over. The thread that builds the world is recorded as the main thread, so the same thread
    /// should step it.
    /// </summary>
    public AdTestWorld(AdNetworkSettings settings, ErrorPolicy policy = ErrorPolicy.Stop, int seed = 1)
    {
        World = new World(new WorldServices(Seed: seed, Device: Device, AdSettings: settings, ErrorPolicy: policy));
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public FakeDevice Device { get; } = new();
    public World World { get; }
    public SimulatedAdNetwork Ads => (SimulatedAdNetwork)World.Ads;
    public int MainThreadId { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step(Step);
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Step));

    /// <summary>
    /// Starts a load and steps until it reports an ad or an error, for at most 1000 frames, about
    /// 17 seconds. A failed load trips the null check, and one that never reports trips the type
    /// check, since the ad is still null.
    /// </summary>
    public T Loaded<T>(Action<Action<T?, AdError?>> load) where T : class
    {
        T? ad = null;
        AdError? error = null;
        load((a, e) => { ad = a; error = e; });
        for (var i = 0; i < 1000 && ad is null && error is null; i++) World.Step(Step);
        Assert.Null(error);
        return Assert.IsAssignableFrom<T>(ad);
    }

    public IInterstitialAd Interstitial() =>
        Loaded<IInterstitialAd>(done => Ads.LoadInterstitial(AdNetworkSettings.TestInterstitialUnitId, new AdRequest(), done));

    public IRewardedAd Rewarded() =>
        Loaded<IRewardedAd>(done => Ads.LoadRewarded(AdNetworkSettings.TestRewardedUnitId, new AdRequest(), done));
}
