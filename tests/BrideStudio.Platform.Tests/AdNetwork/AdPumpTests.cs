/*
 * Checks when the world pumps its ad SDK within a frame and with how much time. PumpRecorder
 * stands in for the SDK and writes into the same journal as a Recorder component, so the order of
 * starts, pumps and updates can be read from one list. Three steps follow: a normal one, one with
 * the game paused and one that stalls.
 */
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Tests.Core;

namespace BrideStudio.Platform.Tests.AdNetwork;

public class AdPumpTests
{
    /// <summary>An SDK that only notes its pumps, with what the frame's behaviours had done by then.</summary>
    private sealed class PumpRecorder(List<string> journal) : IAdSdk
    {
        public List<float> Deltas { get; } = new();

        public void Pump(float realDelta)
        {
            Deltas.Add(realDelta);
            journal.Add("pump");
        }

        public void Initialize(Action<InitializationStatus> onComplete) { }
        public void RunOnMainThread(Action action) { }
        /// <summary>
        /// A banner has to be returned here, so this throws; the void members can simply do
        /// nothing, as this test uses none of them.
        /// </summary>
        public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => throw new NotSupportedException();
        public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion) { }
        public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> completion) { }
        public bool IsFullScreenOpen => false;
    }

    [Fact]
    public void Any_sdk_is_pumped_once_a_frame_with_the_frames_real_seconds_between_the_starts_and_the_updates()
    {
        var journal = new List<string>();
        var sdk = new PumpRecorder(journal);
        var world = new World(new WorldServices(Ads: sdk));
        world.CreateObject("o").AddComponent(new Recorder { Journal = journal, Label = "r" });
        // Drops whatever was noted while the component was being added, so the journal begins with
        // the first step.
        journal.Clear();

        world.Step(1f / 60);
        // A paused game still pumps the SDK by real time; a stalled frame by the capped step.
        world.Time.TimeScale = 0;
        world.Step(1f / 144);
        world.Time.TimeScale = 1;
        world.Step(2f);

        // The second delta is the full 1/144 although the time scale was 0, and the 2 second stall
        // arrives as MaxStep.
        Assert.Equal(new[] { 1f / 60, 1f / 144, world.Time.MaxStep }, sdk.Deltas);
        // The start comes once, ahead of the first pump. Updates go on in the paused frame too,
        // each after that frame's pump.
        Assert.Equal(new[] { "r.Start", "pump", "r.Update", "pump", "r.Update", "pump", "r.Update" }, journal);
    }
}
