using BrideStudio.Game.Ads.Consent;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Ads;

/// <summary>The ad manager and the consent pop-ups, for the main menu.</summary>
public sealed class MenuAds : IMenuAds
{
    public void AddAdManager(SceneKit kit) => AdsKit.AddAdManager(kit);

    public MenuConsent AddConsent(SceneKit kit, Transform canvas, LinkSettings links, IEnumerable<SceneObject> menuButtons)
    {
        var ads = new AdsScript { privacyPolicyAddress = links.PrivacyPolicyAddress, showBannerAd = true };
        var privacy = ConsentBuilder.PrivacyPopUp(kit, canvas, ads);
        var consent = ConsentBuilder.Build(kit, canvas, privacy);
        // Attached after the consent panel's script, so it starts after it and a first launch asks first.
        kit.World.CreateObject("Ads").AddComponent(ads);
        ads.UIButtons.AddRange(menuButtons);
        return new MenuConsent(
            button => button.Bind(ads, nameof(AdsScript.PrivacyPolicyButtonPressed), ads.PrivacyPolicyButtonPressed),
            ConsentBuilder.BackKeys(consent, privacy, ads).ToList());
    }
}
