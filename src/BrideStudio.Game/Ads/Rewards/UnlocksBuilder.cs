using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Ads.Rewards;

/// <summary>
/// An item that opens with a rewarded video: its UI button, the stored key of its lock, and the
/// offer's text naming it. <see cref="Lock"/> is the item's lock object when the scene made one
/// itself (its single child, named by the key); otherwise the builder makes it.
/// </summary>
public sealed record LockedItem(SceneObject Item, string LockName, string OfferText)
{
    public SceneObject? Lock { get; init; }

    /// <summary>An item whose scene already gave it its lock object.</summary>
    public static LockedItem OfLock(SceneObject lockObject, string offerText) =>
        new(lockObject.Transform.Parent?.Owner ?? throw new ArgumentException($"lock '{lockObject.Name}' has no item", nameof(lockObject)),
            lockObject.Name, offerText) { Lock = lockObject };
}

/// <summary>What <see cref="UnlocksBuilder.Add"/> put into a scene.</summary>
public sealed record UnlocksInScene(RewardedVideoScript Offers, ItemUnlockingScript Locks, SceneObject Canvas);

/// <summary>
/// Adds rewarded unlocks to a scene being built. Call it once, after the main camera (carrying the
/// scene's <see cref="EnableDisableItems"/>) and the item buttons exist, with the items that are
/// locked: <c>UnlocksBuilder.Add(kit, mainCamera, lockedItems)</c>. For each item it adds the lock
/// object as the item's only child (unless the item brings its own, see <see cref="LockedItem.OfLock"/>),
/// an offer button inside it that covers the item, and greys the item; then the offer pop-ups on a canvas of their own, the unlock's
/// sound and sparkles, <see cref="ItemUnlockingScript"/> on the main camera's object and
/// <see cref="RewardedVideoScript"/>. Lock names are stored-settings keys: give every lockable item
/// one name, the same in every scene that shows it, so an unlock holds everywhere.
/// </summary>
public static class UnlocksBuilder
{
    /// <summary>Above the scene's own canvases, below the ad overlay.</summary>
    public const int DefaultCanvasOrder = 40;

    /// <summary>The pictures the offers draw, for the scene's list the loading screen prepares.</summary>
    public static IEnumerable<string> Pictures =>
    [
        "ui/popup_window", "ui/popup_backdrop", "ui/button_green", "ui/button_red", "ui/video", "ui/lock_badge",
        "ui/no_internet", UnlockSparkles.DefaultPicture,
    ];

    public static UnlocksInScene Add(SceneKit kit, Camera mainCamera, IReadOnlyList<LockedItem> items, int canvasOrder = DefaultCanvasOrder)
    {
        var cameraObject = mainCamera.Object;
        if (cameraObject.GetComponent<EnableDisableItems>() is null) cameraObject.AddComponent<EnableDisableItems>();
        var canvas = kit.Canvas("RewardCanvas", canvasOrder);
        var offers = canvas.AddComponent<RewardedVideoScript>();
        var locks = cameraObject.AddComponent(new ItemUnlockingScript
        {
            unlockSound = GameSounds.Get(SoundNames.Unlock),
            unlockPS = UnlockSparklesOn(kit, canvas),
        });
        var offerButtons = new SceneObject[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            var (lockObject, offer) = UnlocksOfferButtons.Add(kit, items[i], i, offers);
            locks.lockButton.Add(lockObject);
            locks.toUnlockItem.Add(items[i].Item);
            locks.unlockingText.Add(items[i].OfferText);
            offerButtons[i] = offer;
        }
        offers.videoAdButton = offerButtons;
        offers.videoAdPopUp = UnlocksPopUps.Offer(kit, canvas.Transform, offers);
        offers.NoInternetPopUp = UnlocksPopUps.NoInternet(kit, canvas.Transform, offers);
        offers.RewardedVideoNotAvailablePopUp = UnlocksPopUps.NotAvailable(kit, canvas.Transform, offers);
        return new UnlocksInScene(offers, locks, canvas);
    }

    /// <summary>What the Escape key closes of the offers, topmost first: a message answers OK, the offer itself No.</summary>
    public static IEnumerable<BackKeyTarget> BackKeys(RewardedVideoScript offers)
    {
        yield return new("video not available", () => offers.RewardedVideoNotAvailablePopUp is { ActiveInHierarchy: true }, offers.OkButtonPressedForRewardedVideoNotAvailable);
        yield return new("no internet", () => offers.NoInternetPopUp is { ActiveInHierarchy: true }, offers.OKButtonPressedForNoInternet);
        yield return new("unlock offer", () => offers.videoAdPopUp is { ActiveInHierarchy: true }, offers.NoPressed);
    }

    private static ParticleEffect UnlockSparklesOn(SceneKit kit, SceneObject canvas)
    {
        var obj = kit.Rect(canvas.Transform, "UnlockSparkles", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10, 10));
        var effect = obj.AddComponent(new ParticleEffect
        {
            Count = 28,
            Lifetime = 0.9f,
            MinSpeed = 140,
            MaxSpeed = 380,
            Gravity = 420,
            StartColor = Color.FromHex("#fff1b0"),
            EndColor = Color.FromHex("#f2c94c").WithAlpha(0),
            Enabled = false,
        });
        obj.AddComponent(new UnlockSparkles { effect = effect });
        return effect;
    }
}
