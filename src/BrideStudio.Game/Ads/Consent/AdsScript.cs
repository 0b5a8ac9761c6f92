using System.Collections;
using BrideStudio.Game.Shell;
using BrideStudio.Game.Shell.Menu;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Ads.Consent;

/// <summary>
/// The first contact with advertising: in the main menu, the privacy pop-up of the first launch
/// (buttons, the scene's sounds, the time scale, the stored "Consent"); in every scene, the shared
/// banner flag; and the link to the privacy-policy page.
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

    /// <summary>The privacy-policy page.</summary>
    public string privacyPolicyAddress = LinkSettings.DefaultPrivacyPolicyAddress;

    protected override void Start()
    {
        if (World.Scenes.ActiveSceneName == SceneNames.MainMenu)
        {
            if (World.Device.IsInternetReachable)
            {
                World.Settings.SetInt(ConsentSetKey, 1);
                GameManager.mobAdsInitialized = true;
            }
            for (var i = 0; i < UIButtons.Count; i++)
            {
                if (!UIButtons[i].ActiveSelf) buttonsWhichAreFalse.Add(i);
                UIButtons[i].SetActive(false);
            }
            var consent = World.Settings.GetInt(ConsentKey, 0);
            if (consent == 0)
            {
                if (GameManager.showPopUp) StartRoutine(StopAnimations());
                else RestoreButtons();
            }
            else if (consent == 1) RestoreButtons();
        }
        if (GameManager.mobAdsInitialized) GameManager.isBannerHide = !showBannerAd;
        PrivacyPolicyPopUpButtonPressed();
    }

    public void PrivacyPolicyPopUpButtonPressed()
    {
        RestoreButtons();
        if (World.Settings.GetInt(ConsentKey, 0) == 0) SetOtherVolumes(0.5f);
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
            if (Array.IndexOf(Spared, source.Object.Name) < 0) source.Volume = volume;
    }
}
