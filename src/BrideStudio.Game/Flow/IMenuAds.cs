using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Flow;

/// <summary>What the main menu carries of the ads: the ad manager, and the privacy pop-up with the consent panel.</summary>
public interface IMenuAds
{
    /// <summary>Adds the ad manager with its overlay; first in the scene, as the menu's start code reaches it.</summary>
    void AddAdManager(SceneKit kit);

    /// <summary>
    /// Adds the privacy pop-up and the consent panel on <paramref name="canvas"/>, with the script that
    /// hides <paramref name="menuButtons"/> while they are open.
    /// </summary>
    MenuConsent AddConsent(SceneKit kit, Transform canvas, LinkSettings links, IEnumerable<SceneObject> menuButtons);
}

/// <summary>The consent parts the menu wires up: its privacy-policy button's binding and the pop-ups' places in the Escape key's list.</summary>
public sealed record MenuConsent(Action<Button> BindPrivacyPolicy, IReadOnlyList<BackKeyTarget> BackKeys);
