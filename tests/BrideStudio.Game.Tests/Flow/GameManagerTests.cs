/*
 * Checks the static pacing state of GameManager, which decides on which scene changes an ad is
 * armed. Scene opens a world with one manager, and the tests then set the limit and the
 * reachability and call ShowAdsOnScene once per change. The fields are static and outlive a test,
 * so the tests rely on a new ShellWorld putting them back to their start values.
 */
using BrideStudio.Game.Flow;

namespace BrideStudio.Game.Tests.Flow;

public class GameManagerTests
{
    private static (ShellWorld World, GameManager Manager) Scene()
    {
        var w = new ShellWorld();
        GameManager? manager = null;
        w.Open("Pacing", kit => manager = ShellKit.AddGameManager(kit));
        Assert.Same(manager, GameManager.instance);
        return (w, manager!);
    }

    [Theory]
    // maxSceneCounter 0: every eligible change arms when online and clears the arming when offline.
    [InlineData(0, "+++", "TTT", "000")]
    [InlineData(0, "+-+", "TFT", "000")]
    // maxSceneCounter 2: two changes only count, the third arms and resets the counter.
    [InlineData(2, "+++", "FFT", "120")]
    [InlineData(2, "++++++", "FFTTTT", "120120")]
    [InlineData(2, "+++--+", "FFTTTT", "120120")]
    [InlineData(2, "+++++-", "FFTTTF", "120120")]
    public void The_pacing_step_arms_every_max_plus_first_change_by_reachability(int max, string online, string armed, string counters)
    {
        var (w, manager) = Scene();
        GameManager.maxSceneCounter = max;
        for (var i = 0; i < online.Length; i++)
        {
            w.Device.IsInternetReachable = online[i] == '+';
            // With a limit of 2 the counter goes 1, 2, 0. Only the change that returns it to 0
            // looks at reachability, so in "+++--+" the two offline changes just count and the
            // arming from the third stays.
            manager.ShowAdsOnScene();
            Assert.Equal(armed[i] == 'T', GameManager.showAds);
            Assert.Equal(counters[i] - '0', GameManager.sceneCounter);
        }
    }

    [Fact]
    public void Counting_changes_leave_a_pending_arming_alone()
    {
        var (w, manager) = Scene();
        GameManager.maxSceneCounter = 1;
        GameManager.showAds = true;
        // Offline would clear the arming on an eligible change, but with a limit of 1 the first
        // change only raises the counter from 0 to 1.
        w.Device.IsInternetReachable = false;
        manager.ShowAdsOnScene();
        Assert.True(GameManager.showAds);
        Assert.Equal(1, GameManager.sceneCounter);
    }

    [Fact]
    public void The_shared_state_starts_at_its_application_start_values()
    {
        GameManager.showAds = true;
        GameManager.gameSpeed = 3;
        GameManager.musicState = false;
        // Building the world is what resets the statics; no scene is opened, so instance stays
        // null.
        _ = new ShellWorld();
        Assert.False(GameManager.showAds);
        Assert.Equal(0.5f, GameManager.gameSpeed);
        Assert.True(GameManager.musicState);
        Assert.True(GameManager.soundState);
        Assert.True(GameManager.showPopUp);
        Assert.Equal(1f, GameManager.bgMusicVolume);
        Assert.Equal(0, GameManager.maxSceneCounter);
        Assert.Null(GameManager.instance);
    }
}
