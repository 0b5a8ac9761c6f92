/*
 * Drives the loading screen frame by frame and checks its bar, ads, tip text, picture preparation
 * and final scene change. Ready builds a world with stub target scenes and an ad manager, and
 * Enter stores a scene number and steps into the loading screen. From there the bar fills, armed
 * ads open as it passes half way, and the target scene loads one frame after it is full. The ad
 * flags and the pause flag are static fields of GameManager, so the tests set them before entering
 * and after the world is built.
 */
using BrideStudio.Game.Ads;
using BrideStudio.Game.Ads.Overlay;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Flow.Loading;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Tests.Flow.Loading;

public class LoadingSceneTests
{
    /// <summary>
    /// The log line written on the scene change, counted to show that the change happens once and
    /// not too early.
    /// </summary>
    private const string Loaded = ".....................Loading The Desired Scene.....................";

    /// <summary>A world whose ad manager has its three slots filled, with small scenes under the table's names.</summary>
    private static ShellWorld Ready(bool online = true)
    {
        var w = new ShellWorld(online: online);
        foreach (var name in new[] { SceneNames.MainMenu, SceneNames.Selection, SceneNames.DressUp1, SceneNames.DressUp2 })
            w.Scene(name, kit => ShellWorld.Basics(kit));
        w.Open("Start", kit =>
        {
            ShellWorld.Basics(kit);
            AdsKit.AddAdManager(kit);
        });
        // Waiting for the third slot makes sure an ad can open later. Offline that wait has
        // nothing to end it, so a fixed second passes instead.
        if (online) w.Until(() => MobAdsNetwork.instance!.interstitial3 is not null);
        else w.Seconds(1);
        return w;
    }

    /// <summary>Loads the loading screen for <paramref name="number"/>; its start runs in the next frame.</summary>
    private static LoadingScene Enter(ShellWorld w, int number)
    {
        // The change takes effect in the next frame, so the loading scene can only be found after
        // it.
        LoadingScene.LoadScene(number);
        w.Frame();
        Assert.Equal(SceneNames.Loading, w.World.Scenes.ActiveSceneName);
        return Assert.Single(w.World.FindAll<LoadingScene>());
    }

    [Theory]
    [InlineData(true, false, "inside me", 1)]
    [InlineData(false, true, "inside me 2", 1)]
    [InlineData(false, false, null, 0)]
    public void An_armed_flag_shows_one_interstitial_when_the_bar_passes_half_way(bool showAds, bool onHome, string? line, int opened)
    {
        var w = Ready();
        GameManager.showAds = showAds;
        GameManager.showAdsOnHome = onHome;
        var loading = Enter(w, SceneTable.Selection);
        w.Frame();
        Assert.Equal(showAds, loading.loadingAd!.ActiveSelf);
        Assert.Equal(!showAds, loading.loading!.ActiveSelf);
        // Stopping just short of half pins the moment down: nothing may be open at 0.49, and the
        // ad must be open once 0.5 is reached.
        w.Until(() => loading.LoadingBar!.FillAmount >= 0.49f);
        Assert.False(w.Ads.IsFullScreenOpen);
        w.Until(() => loading.LoadingBar!.FillAmount >= 0.5f);
        Assert.Equal(opened == 1, w.Ads.IsFullScreenOpen);
        // Showing the ad uses up the flag, so the next loading screen does not show another one.
        Assert.False(GameManager.showAds || GameManager.showAdsOnHome);
        Assert.Equal(opened, line is null ? 0 : w.LogCount(line));
        w.Until(() => w.World.Scenes.ActiveSceneName == SceneNames.Selection);
        Assert.Equal(1, w.LogCount(Loaded));
        // With no line expected the count above compares 0 with 0, so this is the check that
        // neither ad branch ran.
        if (line is null) Assert.DoesNotContain(w.LogTexts, t => t.StartsWith("inside me", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bar_is_full_after_a_third_of_ten_seconds_and_the_change_follows_one_frame_later()
    {
        var w = Ready();
        var loading = Enter(w, SceneTable.Selection);
        var start = w.World.Time.Time;
        w.Until(() => loading.LoadingBar!.FillAmount >= 1);
        // Ten seconds divided by three is 3.33, and the range leaves room for the length of a
        // frame on either side.
        Assert.InRange(w.World.Time.Time - start, 3.30, 3.36);
        Assert.Equal(SceneNames.Loading, w.World.Scenes.ActiveSceneName);
        // A full bar alone does not set barFilled; the following frame sets it and changes the
        // scene.
        Assert.False(loading.barFilled);
        w.Frame();
        Assert.True(loading.barFilled);
        Assert.Equal("100%", loading.percentageText!.Value);
        Assert.Equal(SceneNames.Selection, w.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_frame_that_jumps_from_below_half_to_full_still_shows_the_ad_and_changes_in_the_next_frame()
    {
        var w = Ready();
        GameManager.showAds = true;
        var loading = Enter(w, SceneTable.Selection);
        w.Frame();
        // Lets one frame advance by up to ten seconds, so that the five-second frame below is not
        // cut short and passes both half way and the end, which takes only 3.33 seconds.
        w.World.Time.MaxStep = 10;
        w.Frame(5f);
        Assert.Equal(1f, loading.LoadingBar!.FillAmount);
        Assert.Equal(1, w.LogCount("inside me"));
        Assert.True(w.Ads.IsFullScreenOpen);
        // The ad and the scene change must not share a frame, even when the bar jumps straight to
        // full.
        Assert.Equal(0, w.LogCount(Loaded));
        Assert.Equal("100%", loading.percentageText!.Value);
        w.Frame();
        Assert.Equal(1, w.LogCount(Loaded));
        Assert.Equal(SceneNames.Selection, w.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Both_flags_fire_in_the_same_frame_and_the_second_call_leaves_the_open_ad_alone()
    {
        var w = Ready();
        GameManager.showAds = true;
        GameManager.showAdsOnHome = true;
        var ads = MobAdsNetwork.instance!;
        // The other two slots are remembered to show afterwards that the refused second call
        // neither used nor replaced their ads.
        var (second, third) = (ads.interstitial2, ads.interstitial3);
        var loading = Enter(w, SceneTable.Selection);
        w.Until(() => w.Ads.IsFullScreenOpen);
        var lines = w.LogTexts.ToList();
        // Exactly one other log line lies between the two, which fixes their order and how close
        // together they run.
        Assert.Equal(lines.IndexOf("inside me") + 2, lines.IndexOf("inside me 2"));
        Assert.Contains("Interstitial not shown: a full-screen ad is already on screen", lines);
        Assert.False(GameManager.showAds || GameManager.showAdsOnHome);
        Assert.Same(second, ads.interstitial2);
        Assert.Same(third, ads.interstitial3);
        // The bar has barely passed half, so both flags fired at the crossing and not some frames
        // later.
        Assert.True(loading.LoadingBar!.FillAmount < 0.51f);
    }

    [Theory]
    [InlineData(SceneTable.MainMenu, SceneNames.MainMenu, null)]
    [InlineData(SceneTable.Selection, SceneNames.Selection, null)]
    [InlineData(SceneTable.DressUp2, SceneNames.DressUp2, null)]
    [InlineData(SceneTable.DressUp1, SceneNames.DressUp1, null)]
    [InlineData(SceneTable.MoreGames, SceneNames.Selection, "Scene number 10 is not in the scene table; loading the model selection")]
    [InlineData(7, SceneNames.MainMenu, "Scene number 7 is not in the scene table; loading the main menu")]
    [InlineData(-1, SceneNames.MainMenu, "Scene number -1 is not in the scene table; loading the main menu")]
    public void The_stored_number_picks_the_scene_loaded_when_the_bar_is_full(int number, string scene, string? warning)
    {
        var w = Ready();
        Enter(w, number);
        // The number is stored as given, even 7 or -1; the fallback is only chosen when the scene
        // is loaded.
        Assert.Equal(number, LoadingScene.TargetSceneNumber);
        w.Until(() => w.World.Scenes.ActiveSceneName == scene);
        if (warning is not null) Assert.Contains(warning, w.LogTexts);
    }

    [Fact]
    public void A_target_missing_from_the_build_falls_back_to_the_main_menu()
    {
        // Only the main menu and the start scene are added to this world, so the selection scene
        // has a number in the table but nothing to load.
        var lone = new ShellWorld(loadingOnly: true);
        lone.Scene(SceneNames.MainMenu, kit => ShellWorld.Basics(kit));
        lone.Open("Start", kit => ShellWorld.Basics(kit));
        LoadingScene.LoadScene(SceneTable.Selection);
        lone.Frame();
        lone.Until(() => lone.World.Scenes.ActiveSceneName == SceneNames.MainMenu);
        Assert.Contains("Scene \"3. Women Selection Scene\" is not part of this build; loading the main menu", lone.LogTexts);
    }

    /// <summary>
    /// The 0.005 case expects 1%, so half a percent goes up and not to the nearest even number. As
    /// a result 100% is shown from 0.995 on, slightly before the bar is full.
    /// </summary>
    [Theory]
    [InlineData(0.0f, "0%")]
    [InlineData(0.004f, "0%")]
    [InlineData(0.005f, "1%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.994f, "99%")]
    [InlineData(0.995f, "100%")]
    [InlineData(1f, "100%")]
    public void The_percentage_is_the_rounded_whole_percent_with_no_space(float fill, string text) =>
        Assert.Equal(text, LoadingScene.Percentage(fill));

    [Fact]
    public void Without_a_line_the_typewriter_empties_its_text_after_a_fifth_of_a_second()
    {
        var w = Ready();
        var loading = Enter(w, SceneTable.Selection);
        // Turned off before the typewriter has picked a tip, which leaves it without a line to
        // type.
        loading.typeTips = false;
        loading.textComp!.Value = "left over";
        w.Frame();
        // Still under the fifth of a second, so the old text must stay; the further 0.1 seconds
        // below pass that mark.
        w.Seconds(0.15);
        Assert.Equal("left over", loading.textComp.Value);
        w.Seconds(0.1);
        Assert.Equal("", loading.textComp.Value);
        w.Seconds(2);
        Assert.Equal("", loading.textComp.Value);
    }

    [Fact]
    public void The_tip_is_typed_letter_by_letter_and_complete_before_the_bar_is_full()
    {
        var w = Ready();
        var loading = Enter(w, SceneTable.Selection);
        w.Frame();
        w.Seconds(0.3);
        var partial = loading.textComp!.Value;
        Assert.InRange(partial.Length, 1, 4);
        // Checked just before the bar is full, because the loading screen is gone soon after that.
        w.Until(() => loading.LoadingBar!.FillAmount >= 0.98f);
        Assert.Contains(loading.textComp.Value, LoadingTips.Lines);
        // The early letters must begin the finished tip, which shows that one tip was typed
        // through and not swapped on the way.
        Assert.StartsWith(partial, loading.textComp.Value);
    }

    [Fact]
    public void While_filling_it_hands_the_next_scenes_pictures_to_a_renderer_that_can_prepare_them()
    {
        var w = Ready();
        var preparer = new RecordingPreparer();
        // The renderer is replaced before entering, so the loading screen meets one that can
        // prepare pictures.
        w.World.Renderer = preparer;
        var pictures = Enumerable.Range(1, 10).Select(i => $"backgrounds/test_{i}").ToList();
        // The first picture is listed a second time, and the result below still has ten entries,
        // so repeats are dropped and the order is kept.
        w.Scene(SceneNames.Selection, _ => { }, () => pictures.Append("backgrounds/test_1"));
        Assert.Equal(pictures, LoadingScene.NextScenePictures(w.World, SceneTable.Selection));
        // This number falls back to the selection scene, and the pictures must follow the same
        // fallback as the load.
        Assert.Equal(pictures, LoadingScene.NextScenePictures(w.World, SceneTable.MoreGames));
        w.Scene("Test Scene", _ => { });
        Assert.Empty(w.World.Scenes.PicturesOf("Test Scene"));
        var loading = Enter(w, SceneTable.Selection);
        w.Frame();
        // Only four pictures have been handed over by now, so the work is spread over frames and
        // does not hold up a single one.
        Assert.Equal(4, preparer.Prepared.Count);
        w.Frames(5);
        // The house ad pictures come before those of the next scene, and each list keeps its
        // order.
        Assert.Equal([.. HouseAdArt.All, .. pictures], preparer.Prepared);
        Assert.Equal(0, loading.PicturesWaiting);
    }

    /// <summary>
    /// Implements both interfaces on one object, since the loading screen looks for the preparing
    /// ability on the world's renderer. It draws nothing and only marks camera targets as rendered.
    /// </summary>
    private sealed class RecordingPreparer : IRenderBackend, IPicturePreparer
    {
        public List<string> Prepared { get; } = new();
        public void Prepare(string picture) => Prepared.Add(picture);
        public void Render(Platform.World world) { }
        public void RenderCamera(Platform.World world, Camera camera, RenderTarget target) => target.MarkRendered();
    }
    [Fact]
    public void A_pause_left_behind_by_the_scene_left_does_not_stop_the_bar()
    {
        var w = Ready();
        // Leaves time stopped, as a paused scene would. Entering must set the scale back to 1, or
        // the bar would never fill and the change would never come.
        w.World.Time.TimeScale = 0;
        GameManager.gamePaused = true;
        Enter(w, SceneTable.Selection);
        Assert.Equal(1, w.World.Time.TimeScale);
        Assert.False(GameManager.gamePaused);
        w.Until(() => w.World.Scenes.ActiveSceneName == SceneNames.Selection, 5);
    }
}
