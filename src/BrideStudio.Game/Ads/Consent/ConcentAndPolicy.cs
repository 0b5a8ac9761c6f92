using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Ads.Consent;

/// <summary>
/// The consent panel: accept or decline is stored and advertising is initialised either way; a
/// stored answer keeps the panel away on later starts.
/// </summary>
public sealed class ConcentAndPolicy : Behaviour
{
    public SceneObject? consentPanel;
    public SceneObject? privacyPanel;

    /// <summary>The consent panel is on screen, waiting for an answer.</summary>
    public bool IsAsking => consentPanel is { ActiveInHierarchy: true };

    protected override void Start()
    {
        if (World.Settings.HasKey(AdsScript.ConsentSetKey))
        {
            MobAdsNetwork.instance!.InitializeAds();
            consentPanel?.SetActive(false);
        }
        else consentPanel?.SetActive(true);
    }

    public void Accept() => Answer(1);

    public void Decline() => Answer(0);

    public void ShowPrivacy() => privacyPanel?.SetActive(true);

    public void PrivacyOkay() => privacyPanel?.SetActive(false);

    private void Answer(int consent)
    {
        World.Settings.SetInt(AdsScript.ConsentSetKey, consent);
        consentPanel?.SetActive(false);
        MobAdsNetwork.instance!.InitializeAds();
    }
}
