using System.Collections;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Ads.Consent;

/// <summary>
/// The first contact with advertising: in the main menu, the privacy pop-up of the first launch
/// (buttons, the scene's sounds, the time scale, the stored "Consent", written only when the player
/// acknowledges it); in every scene, the shared banner flag; and the link to the privacy-policy page.
/// </summary>
public sealed class AdsScript : Behaviour
{
    public const string ConsentKey = "Consent";
    public const string ConsentSetKey = "ConsentSet";
    private static readonly string[] Spared = { SceneSounds.MusicObject, SceneSounds.EffectsObject, "GuitarMusic" };

    public List<SceneObject> UIButtons = new();
    public bool showBannerAd;
    public AudioSource[] audios = Array.Empty<AudioSource>();
    public List<int> buttonsWhichAreFalse = new();

    // What the pop-up lowered, and to what it goes back when the pop-up is acknowledged.
    private readonly Dictionary<AudioSource, float> _volumesBefore = new();
    private Routine? _muting;

    /// <summary>The privacy-policy page.</summary>
    public string privacyPolicyAddress = LinkSettings.DefaultPrivacyPolicyAddress;

    protected override void Start()
    {
        if (World.Scenes.ActiveSceneName == SceneNames.MainMenu)
        {
            // Reachability starts advertising but answers nothing: only the consent panel stores "ConsentSet".
            if (World.Device.IsInternetReachable) GameManager.mobAdsInitialized = true;
            for (var i = 0; i < UIButtons.Count; i++)
            {
                if (!UIButtons[i].ActiveSelf) buttonsWhichAreFalse.Add(i);
                UIButtons[i].SetActive(false);
            }
            var consent = World.Settings.GetInt(ConsentKey, 0);
            if (consent == 0)
            {
                if (GameManager.showPopUp) _muting = StartRoutine(StopAnimations());
                else RestoreButtons();
            }
            else if (consent == 1) RestoreButtons();
        }
        if (GameManager.mobAdsInitialized) GameManager.isBannerHide = !showBannerAd;
        RestoreButtons();
        // Lowered only where the pop-up's OK will bring the sounds back.
        if (_muting is not null) SetOtherVolumes(0.5f);
        Time.TimeScale = 1;
    }

    /// <summary>The privacy pop-up's OK: stored only now, when the player has seen it; the scene's sounds come back with it.</summary>
    public void PrivacyPolicyPopUpButtonPressed()
    {
        RestoreButtons();
        StopRoutine(_muting);
        _muting = null;
        foreach (var (source, volume) in _volumesBefore)
            if (!source.IsDestroyed) source.Volume = volume;
        _volumesBefore.Clear();
        World.Settings.SetInt(ConsentKey, 1);
        Time.TimeScale = 1;
    }

    public void PrivacyPolicyButtonPressed() => World.Device.OpenUrl(privacyPolicyAddress);

    public IEnumerator StopAnimations()
    {
        yield return new WaitSeconds(1);
        SetOtherVolumes(0);
    }

    private void RestoreButtons()
    {
        for (var i = 0; i < UIButtons.Count; i++)
            if (!buttonsWhichAreFalse.Contains(i)) UIButtons[i].SetActive(true);
    }

    private void SetOtherVolumes(float volume)
    {
        audios = SceneSounds.Active(World).ToArray();
        foreach (var source in audios)
        {
            if (Array.IndexOf(Spared, source.Object.Name) >= 0) continue;
            _volumesBefore.TryAdd(source, source.Volume);
            source.Volume = volume;
        }
    }
}
