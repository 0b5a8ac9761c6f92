/*
 * Checks how two stored settings steer the start of a scene: which panel appears, what happens to
 * volumes and menu buttons, and when advertising is initialised. ConsentSetKey holds the player's
 * answer, 1 for accept and 0 for decline, and ConsentKey holds the acknowledgement of the privacy
 * pop-up. Fixture builds a scene with the ad manager, sounds, buttons, panels and AdsScript, loads
 * it and runs one frame, so a test body begins after the scene has started. Loading the scene
 * again stands for the next start of the game, with the settings kept.
 */
using BrideStudio.Game.Ads;
using BrideStudio.Game.Ads.Consent;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Ads.Consent;

public class ConsentTests
{
    /// <summary>
    /// Differs from the 0.5, 0 and 1 that the tests look for, so a restored volume cannot be
    /// mistaken for a lowered, silenced or full one.
    /// </summary>
    private const float PropVolume = 0.8f;

    private sealed class Fixture
    {
        /// <summary>
        /// The before callback runs ahead of the scene load, because the start logic reads the
        /// stored settings and time scale during that load and its first frame.
        /// </summary>
        public Fixture(bool online = true, string scene = SceneNames.MainMenu, Action<World>? before = null, AdNetworkSettings? ads = null)
        {
            W = new ShellWorld(ads, online);
            before?.Invoke(W.World);
            W.Scene(scene, kit =>
            {
                var canvas = ShellWorld.Basics(kit).Transform;
                AdsKit.AddAdManager(kit);
                ShellKit.AddSoundManager(kit);
                foreach (var name in new[] { SceneSounds.MusicObject, "GuitarMusic", "Prop" })
                    Sources[name] = kit.Source(null, name, null);
                Sources["Prop"].Volume = PropVolume;
                for (var i = 0; i < 3; i++) Buttons.Add(kit.Rect(canvas, $"Button{i}", new(i * 100, 0), new(50, 50)));
                // Switched off before AdsScript receives the list, so the tests can tell restoring
                // a button's own state from simply activating all of them.
                Buttons[1].SetActive(false);
                var consentRoot = kit.World.CreateObject("Consent");
                Consent = consentRoot.AddComponent(new ConcentAndPolicy
                {
                    consentPanel = kit.World.CreateObject("ConsentPanel", consentRoot.Transform),
                    privacyPanel = kit.World.CreateObject("PrivacyPanel", consentRoot.Transform),
                    privacyPopUp = kit.World.CreateObject("PrivacyPopUp"),
                });
                // The panels start hidden, so one found active later was shown by the code under
                // test.
                Consent.consentPanel!.SetActive(false);
                Consent.privacyPanel!.SetActive(false);
                Consent.privacyPopUp!.SetActive(false);
                Ads = kit.World.CreateObject("Ads").AddComponent(new AdsScript { showBannerAd = false });
                Ads.UIButtons.AddRange(Buttons);
            });
            W.Load(scene);
            // The tests look at the result of the scene's first frame, so this frame has to run
            // before the constructor returns.
            W.Frame();
        }

        public ShellWorld W { get; }
        public Dictionary<string, AudioSource> Sources { get; } = new();
        public List<SceneObject> Buttons { get; } = new();
        public ConcentAndPolicy Consent { get; private set; } = null!;
        public AdsScript Ads { get; private set; } = null!;
        public SoundManager Sounds => SoundManager.instance!;
        /// <summary>
        /// Gives -1 for a missing key, which keeps "never answered" apart from a stored decline, 0.
        /// </summary>
        public int Stored(string key) => W.World.Settings.GetInt(key, -1);
    }

    [Fact]
    public void A_first_start_online_stores_no_answer_halves_the_scene_at_once_and_silences_it_a_second_later()
    {
        // A scale other than 1 is set beforehand, so the later check for 1 proves that the start
        // resets it.
        var f = new Fixture(before: w => w.Time.TimeScale = 0.5f);
        Assert.False(f.W.World.Settings.HasKey(AdsScript.ConsentSetKey));
        Assert.False(f.W.World.Settings.HasKey(AdsScript.ConsentKey));
        Assert.True(GameManager.mobAdsInitialized);
        Assert.True(GameManager.isBannerHide);
        Assert.Equal(1, f.W.World.Time.TimeScale);
        // The volume is set to 0.5 and not multiplied: half of the prop's 0.8 would be 0.4. The
        // music objects and the effect source stay at 1.
        Assert.Equal(0.5f, f.Sources["Prop"].Volume);
        Assert.Equal(1, f.Sources[SceneSounds.MusicObject].Volume);
        Assert.Equal(1, f.Sources["GuitarMusic"].Volume);
        Assert.Equal(1, f.Sounds.effectSource!.Volume);
        Assert.True(f.Consent.consentPanel!.ActiveSelf);

        // With the constructor's single frame this stays just short of one second. The next 0.15 s
        // brings the total past 1.05 s, so the two checks bracket the moment of silencing.
        f.W.Seconds(0.9);
        Assert.Equal(0.5f, f.Sources["Prop"].Volume);
        f.W.Seconds(0.15);
        Assert.Equal(0, f.Sources["Prop"].Volume);
        Assert.Equal(1, f.Sources["GuitarMusic"].Volume);
    }

    [Theory]
    [InlineData(1.5)] // after the sounds were silenced
    [InlineData(0.5)] // before: the silencing does not come afterwards
    public void The_pop_ups_OK_stores_the_acknowledgement_and_brings_the_scenes_sounds_back(double okAt)
    {
        var f = new Fixture();
        f.W.Seconds(okAt);
        f.Ads.PrivacyPolicyPopUpButtonPressed();
        Assert.Equal(1, f.Stored(AdsScript.ConsentKey));
        Assert.Equal(PropVolume, f.Sources["Prop"].Volume);
        // In the 0.5 s case this runs on to about 2 s, past the one-second mark, so a silencing
        // still pending would show up as volume 0.
        f.W.Seconds(1.5);
        Assert.Equal(PropVolume, f.Sources["Prop"].Volume);
        Assert.Equal(1, f.Sources[SceneSounds.MusicObject].Volume);
    }

    [Fact]
    public void Until_the_player_answers_every_start_asks_again()
    {
        var f = new Fixture();
        f.W.Seconds(0.5);
        // The constructor already made the first start; this load is the second, with still no
        // answer stored.
        f.W.Load(SceneNames.MainMenu);
        f.W.Frame();
        Assert.True(f.Consent.consentPanel!.ActiveSelf);
        Assert.False(f.W.World.Settings.HasKey(AdsScript.ConsentSetKey));
    }

    /// <summary>
    /// Accept and decline behave alike here: the presence of ConsentSetKey keeps the consent panel
    /// away, and the absence of ConsentKey brings up the pop-up.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void An_answer_whose_privacy_pop_up_was_left_unacknowledged_shows_the_pop_up_at_the_next_start(int answer)
    {
        var f = new Fixture(before: w => w.Settings.SetInt(AdsScript.ConsentSetKey, answer));
        Assert.False(f.Consent.consentPanel!.ActiveSelf);
        Assert.True(f.Consent.privacyPopUp!.ActiveSelf);
        Assert.Equal(answer, f.Stored(AdsScript.ConsentSetKey));
        // Stores ConsentKey, so the next start finds both keys and shows neither the panel nor the
        // pop-up.
        f.Ads.PrivacyPolicyPopUpButtonPressed();
        f.W.Load(SceneNames.MainMenu);
        f.W.Frame();
        Assert.False(f.Consent.privacyPopUp!.ActiveSelf);
    }

    [Fact]
    public void A_menu_button_inactive_in_the_scene_stays_inactive_while_the_others_are_restored()
    {
        var f = new Fixture();
        Assert.True(f.Buttons[0].ActiveSelf);
        Assert.False(f.Buttons[1].ActiveSelf);
        Assert.True(f.Buttons[2].ActiveSelf);
        f.Ads.PrivacyPolicyPopUpButtonPressed();
        Assert.False(f.Buttons[1].ActiveSelf);
    }

    [Fact]
    public void Later_starts_change_no_volume_and_keep_the_consent_panel_away()
    {
        // Both keys are present, which is the state after a player has answered and acknowledged;
        // the answer is a decline, so the check below can prove it is not turned into 1.
        var f = new Fixture(before: w =>
        {
            w.Settings.SetInt(AdsScript.ConsentKey, 1);
            w.Settings.SetInt(AdsScript.ConsentSetKey, 0);
        });
        f.W.Seconds(1.5);
        Assert.Equal(PropVolume, f.Sources["Prop"].Volume);
        Assert.False(f.Consent.consentPanel!.ActiveSelf);
        Assert.False(f.Consent.privacyPopUp!.ActiveSelf);
        // A decline stays a decline, online or not.
        Assert.Equal(0, f.Stored(AdsScript.ConsentSetKey));
    }

    /// <summary>
    /// The panel and the missing keys match a first start online; the difference is that
    /// advertising is not reported as initialised.
    /// </summary>
    [Fact]
    public void Offline_the_panel_asks_and_nothing_claims_consent_until_it_is_answered()
    {
        var f = new Fixture(online: false);
        Assert.True(f.Consent.consentPanel!.ActiveSelf);
        Assert.False(f.W.World.Settings.HasKey(AdsScript.ConsentSetKey));
        Assert.False(GameManager.mobAdsInitialized);
        Assert.False(f.W.World.Settings.HasKey(AdsScript.ConsentKey));
    }

    [Theory]
    [InlineData(nameof(ConcentAndPolicy.Accept), 1)]
    [InlineData(nameof(ConcentAndPolicy.Decline), 0)]
    public void Either_answer_is_stored_hides_the_panel_for_good_and_initialises_advertising(string answer, int stored)
    {
        // The SDK never answers here, so every initialisation asked for is counted.
        var f = new Fixture(online: false, ads: AdNetworkSettings.Default with { InitDelay = 60 });
        // The scene's own start may already have begun an initialisation, so the test compares
        // against this count and expects exactly one more.
        var before = f.W.Ads.InitializationsStarted;
        // Looks up the public method by the name given in the test data. Both methods take no
        // arguments, hence the null.
        typeof(ConcentAndPolicy).GetMethod(answer)!.Invoke(f.Consent, null);
        Assert.Equal(stored, f.Stored(AdsScript.ConsentSetKey));
        Assert.False(f.Consent.consentPanel!.ActiveSelf);
        Assert.Equal(before + 1, f.W.Ads.InitializationsStarted);
        f.W.Load(SceneNames.MainMenu);
        f.W.Frame();
        Assert.False(f.Consent.consentPanel!.ActiveSelf);
    }

    /// <summary>
    /// The restoring of button states belongs to the main menu: under any other scene name used
    /// here, Button1, inactive when built, ends up active, and the prop keeps 0.8.
    /// </summary>
    [Fact]
    public void In_another_scene_every_listed_button_is_made_active_and_nothing_is_stored()
    {
        var f = new Fixture(scene: "Other Scene");
        Assert.All(f.Buttons, b => Assert.True(b.ActiveSelf));
        Assert.Equal(PropVolume, f.Sources["Prop"].Volume);
        Assert.False(f.W.World.Settings.HasKey(AdsScript.ConsentKey));
        Assert.False(f.W.World.Settings.HasKey(AdsScript.ConsentSetKey));
    }

    [Fact]
    public void The_privacy_links_open_the_page_or_the_details_without_storing_anything()
    {
        var f = new Fixture();
        // The number of keys is compared, so a setting added under any name would be noticed.
        var keys = f.W.World.Settings.Keys.Count;
        f.Ads.PrivacyPolicyButtonPressed();
        Assert.Equal(LinkSettings.DefaultPrivacyPolicyAddress, Assert.Single(f.W.Device.OpenedUrls));
        f.Consent.ShowPrivacy();
        Assert.True(f.Consent.privacyPanel!.ActiveSelf);
        f.Consent.PrivacyOkay();
        Assert.False(f.Consent.privacyPanel.ActiveSelf);
        Assert.Equal(keys, f.W.World.Settings.Keys.Count);
    }
}
