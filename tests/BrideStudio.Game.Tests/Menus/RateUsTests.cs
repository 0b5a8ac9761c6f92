/*
 * Checks when the rating pop-up appears, what it pauses and what each answer does to later starts.
 * The nested Fixture registers a scene with the pop-up and one interactive item, and its Start
 * method loads that scene anew and lets time pass. The static RateUsScript.IterationCounter lives
 * across those loads and decides whether a start asks: at 0 it does. Tests either go through the
 * quiet starts of a launch or set the counter to 0 to have the next start ask.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Game.Menus;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Menus;

public class RateUsTests
{
    private const string Scene = "Rate Fixture";

    /// <summary>
    /// The constructor only registers the scenes. RateUs and Item stay null until the first Start,
    /// and are replaced by new objects on each later one.
    /// </summary>
    private sealed class Fixture
    {
        public Fixture(bool online = true)
        {
            W = new ShellWorld(online: online);
            W.Scene("Elsewhere", kit => ShellWorld.Basics(kit));
            W.Scene(Scene, kit =>
            {
                var canvas = ShellWorld.Basics(kit).Transform;
                Item = kit.Rect(canvas, "Item", new(-500, 0), new(50, 50));
                ShellKit.AddItemsSwitch(kit.World.CreateObject("Items"), true, Item);
                RateUs = RateUsPopUpBuilder.Build(kit, canvas, LinkSettings.Default);
            });
        }

        public ShellWorld W { get; }
        public RateUsScript RateUs { get; private set; } = null!;
        public SceneObject Item { get; private set; } = null!;
        public bool Shown => RateUs.rateUsPopUp!.ActiveSelf;

        /// <summary>Loads the scene (again) and lets <paramref name="seconds"/> pass.</summary>
        public void Start(double seconds = 2.5)
        {
            // The default 2.5 seconds covers the 1.55-second wait and the dimmer's half-second
            // fade, so a pop-up that is due is up when Start returns.
            W.Load(Scene);
            W.Seconds(seconds);
        }
    }

    [Fact]
    public void The_first_two_starts_of_a_launch_pass_quietly_and_the_third_asks_after_1_55_seconds_pausing_the_game()
    {
        var f = new Fixture();
        f.Start();
        f.Start();
        Assert.False(f.Shown);
        Assert.Equal(0, RateUsScript.IterationCounter);

        // 1.53 seconds falls just short of 1.55 and the next 0.04 makes 1.57, just past it. By
        // then the game is paused and the dimmer blocks presses, but the pop-up waits for the
        // fade: another 0.52 gives 2.09, past its end at about 2.05.
        f.Start(1.53);
        Assert.False(GameManager.gamePaused);
        f.W.Seconds(0.04);
        Assert.True(GameManager.gamePaused);
        Assert.False(f.Item.ActiveSelf);
        Assert.True(f.RateUs.blackTexture!.RaycastTarget);
        Assert.False(f.Shown);
        f.W.Seconds(0.52);
        Assert.True(f.Shown);
        Assert.Equal(0, f.W.World.Time.TimeScale);
        Assert.Equal(0.5f, f.RateUs.blackTexture.Color.A, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Later_resumes_and_lets_as_many_starts_pass_as_set_before_asking_again(int afterHowMuchIteration)
    {
        var f = new Fixture();
        RateUsScript.IterationCounter = 0;
        f.Start();
        // Set on this scene's script only. The next Start builds a new one, so the chosen number
        // has to be carried over by state that outlives the scene.
        f.RateUs.afterHowMuchIteration = afterHowMuchIteration;
        f.RateUs.WillRateUsLaterButton();
        Assert.Equal(1, f.W.World.Time.TimeScale);
        Assert.False(f.Shown);
        Assert.False(GameManager.gamePaused);
        Assert.True(f.Item.ActiveSelf);
        Assert.False(f.RateUs.blackTexture!.RaycastTarget);
        // With 4, four starts stay quiet and the fifth asks; with 0 the loop is skipped and the
        // very next start asks.
        for (var i = 0; i < afterHowMuchIteration; i++)
        {
            f.Start();
            Assert.False(f.Shown);
        }
        f.Start();
        Assert.True(f.Shown);
    }

    [Fact]
    public void Rating_stores_the_flag_opens_the_store_page_and_no_later_start_asks()
    {
        var f = new Fixture();
        RateUsScript.IterationCounter = 0;
        f.Start();
        f.W.Press(nameof(RateUsScript.RateUsButton));
        Assert.Equal(1, f.W.World.Settings.GetInt(RateUsScript.RatedKey));
        Assert.Equal("https://store.example.com/store/apps/details?id=com.example.bridestudio", Assert.Single(f.W.Device.OpenedUrls));
        Assert.Contains(f.W.Analytics.Events, e => e.Name == "GamePlay" && e.HasParameter("RateUs", "RateUs Button Clicked From PopUp"));
        Assert.False(f.Shown);
        // The counter alone could let a later start ask; the stored flag has to prevent it.
        f.Start();
        Assert.False(f.Shown);
        Assert.False(GameManager.gamePaused);
    }

    [Fact]
    public void Offline_the_pop_up_does_not_show_and_the_attempt_leaves_the_counter_alone()
    {
        var f = new Fixture(online: false);
        RateUsScript.IterationCounter = 0;
        f.Start();
        Assert.False(f.Shown);
        Assert.False(GameManager.gamePaused);
        // The counter still stands at 0, the value at which a start asks, so the offline attempt
        // has not used up its turn.
        Assert.Equal(0, RateUsScript.IterationCounter);
    }

    [Fact]
    public void Leaving_within_the_wait_means_that_start_never_shows_it()
    {
        var f = new Fixture();
        RateUsScript.IterationCounter = 0;
        // One second is within the 1.55-second wait. The two seconds spent in the other scene
        // carry the clock well past the due time, so a wait that outlived its scene would show up
        // as a paused game.
        f.Start(1.0);
        f.W.Load("Elsewhere");
        f.W.Seconds(2);
        Assert.False(GameManager.gamePaused);
        Assert.Equal(1, f.W.World.Time.TimeScale);
    }
    [Theory]
    [InlineData(0.5)] // the pick comes before the pop-up is due
    [InlineData(1.57)] // the pick comes while the dimmer fades in (presses past it, as the Enter key does)
    public void A_scene_being_left_never_opens_the_pop_up_nor_stops_time(double pickAt)
    {
        var f = new Fixture();
        // Two quiet starts come first, so the third is one that would ask.
        f.Start();
        f.Start();
        f.Start(pickAt);
        SceneFlow.Leave(f.RateUs, SceneFlow.FadeThenLoad(SceneTable.MainMenu));
        // Long enough for the pop-up to have opened in both cases: 0.5 + 1.2 = 1.7 is past the
        // 1.55-second wait, and 1.57 + 1.2 = 2.77 is past the end of the fade.
        f.W.Seconds(1.2);
        Assert.False(f.Shown);
        Assert.Equal(1, f.W.World.Time.TimeScale);
        Assert.False(GameManager.gamePaused);
        // In the 1.57 case the wait had already ended, which pauses the game and hides the item,
        // so leaving has to undo both and not merely cancel the wait.
        Assert.True(f.Item.ActiveSelf);
    }

    [Fact]
    public void The_next_start_of_the_scene_asks_again_once_the_leave_is_over()
    {
        var f = new Fixture();
        f.Start();
        f.Start();
        f.Start(0.5);
        SceneFlow.Leave(f.RateUs, SceneFlow.FadeThenLoad(SceneTable.MainMenu));
        f.W.Seconds(1.2);
        // The interrupted start was the one due to ask, and it never showed the pop-up. The next
        // start must ask in its place.
        f.Start();
        Assert.True(f.Shown);
    }
}
