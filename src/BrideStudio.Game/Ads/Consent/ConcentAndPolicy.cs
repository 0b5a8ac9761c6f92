using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Ads.Consent;

/// <summary>
/// The consent panel: accept or decline is stored and advertising is initialised either way; a
/// stored answer keeps the panel away on later starts. Nothing else stores the answer, so the panel
/// asks at every start until the player has answered.
/// </summary>
public sealed class ConcentAndPolicy : Behaviour
{
    public SceneObject? consentPanel;
    public SceneObject? privacyPanel;

    /// <summary>The privacy pop-up that follows the answer; shown again at start until it is acknowledged.</summary>
    public SceneObject? privacyPopUp;

    /// <summary>The consent panel is on screen, waiting for an answer.</summary>
    public bool IsAsking => consentPanel is { ActiveInHierarchy: true };

    protected override void Start()
    {
        if (World.Settings.HasKey(AdsScript.ConsentSetKey))
        {
            MobAdsNetwork.instance!.InitializeAds();
            consentPanel?.SetActive(false);
            // A player who left before the pop-up's OK has not seen it through.
            if (World.Settings.GetInt(AdsScript.ConsentKey, 0) != 1) privacyPopUp?.SetActive(true);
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
