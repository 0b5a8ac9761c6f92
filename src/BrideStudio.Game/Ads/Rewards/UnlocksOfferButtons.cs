using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Ads.Rewards;

/// <summary>
/// The lock object and the offer button of one locked item. The lock object is the item's single
/// child, named by its stored key and drawing nothing itself; the offer button inside it covers the
/// whole item, so it catches every press on a locked item, and shows the lock and video badges.
/// Hiding the offer button takes the whole look of the lock off the item.
/// </summary>
internal static class UnlocksOfferButtons
{
    /// <summary>How a locked item is drawn until it is unlocked.</summary>
    public static readonly Color Greyed = new(0.7f, 0.7f, 0.7f, 1f);

    private static readonly Color Dim = new(0.18f, 0.03f, 0.09f, 0.16f);

    public static (SceneObject Lock, SceneObject Offer) Add(SceneKit kit, LockedItem item, int index, RewardedVideoScript offers)
    {
        var itemRect = item.Item.Transform as RectTransform
            ?? throw new ArgumentException($"locked item '{item.Item.Name}' is not a UI object", nameof(item));
        var lockObject = item.Lock ?? NewLock(kit, item, itemRect);
        if (itemRect.ChildCount != 1 || itemRect.GetChild(0) != lockObject.Transform || lockObject.Name != item.LockName)
            throw new ArgumentException($"the lock '{item.LockName}' must be the only child of its item '{item.Item.Name}', named by its key", nameof(item));
        var size = itemRect.Size;
        // Pictures the scene drew on its own lock move onto the offer, which takes them away with it.
        var drawnOnLock = lockObject.Transform.Children.ToArray();
        var offer = kit.Button(lockObject.Transform, "VideoAdButton", Vector2.Zero, null, offers,
            nameof(RewardedVideoScript.VideoAdButtonPressed), index, () => offers.VideoAdButtonPressed(index), size);
        offer.GetComponent<Image>()!.Color = Dim;
        foreach (var picture in drawnOnLock) picture.SetParent(offer.Transform, keepWorld: false);
        var badge = MathF.Min(size.X, size.Y);
        if (drawnOnLock.Length == 0)
            kit.Image(offer.Transform, "LockBadge", size * 0.5f - new Vector2(badge * 0.2f), "ui/lock_badge", new Vector2(badge * 0.42f), raycast: false);
        var video = kit.Image(offer.Transform, "VideoBadge", new Vector2(0, -size.Y * 0.12f), "ui/video", new Vector2(badge * 0.5f), raycast: false);
        Clips.Animate(video.Object, Clips.Pulse(0.1f, 1f));
        Hints.Name(offer.Object, "Unlock with a video", TooltipSide.Above);
        Grey(item.Item);
        return (lockObject, offer.Object);
    }

    private static SceneObject NewLock(SceneKit kit, LockedItem item, RectTransform itemRect)
    {
        if (itemRect.ChildCount != 0)
            throw new ArgumentException($"locked item '{item.Item.Name}' already has children; its lock must be its only child", nameof(item));
        return kit.Rect(itemRect, item.LockName, itemRect.RectCenter, itemRect.Size);
    }

    /// <summary>Greyed and unusable, as a scene shows a locked item.</summary>
    public static void Grey(SceneObject item)
    {
        if (item.GetComponent<Image>() is { } image) image.Color = Greyed;
        if (item.GetComponent<Button>() is { } button) button.Interactable = false;
        var renderers = new List<SpriteRenderer>();
        item.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.Color = Greyed;
    }
}
