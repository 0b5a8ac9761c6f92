/*
 * Checks the objects UnlocksBuilder leaves on locked items, the starting state of its pop-ups, the
 * pictures it lists and the items it refuses. The layout tests go through UnlockWorld, which
 * builds valid scenes, while the refusal test drives SceneKit and the builder directly to hand
 * over an item with a wrong child. The layout matters because other code finds objects by
 * position, such as the lock as the item's only child.
 */
using System.Numerics;
using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Game.Capture;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Ads.Rewards;

/// <summary>What the unlock builder puts on a locked item, with a lock of its own making or the scene's.</summary>
[Collection(GameWorldCollection.Name)]
public class UnlocksBuilderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_item_has_its_lock_as_only_child_and_an_offer_covering_it_with_the_lock_pictures(bool sceneMakesLocks)
    {
        var w = new UnlockWorld(sceneMakesLocks: sceneMakesLocks).Load();

        var item = w.Items[0];
        Assert.Equal(1, item.Transform.ChildCount);
        var lockObject = item.Transform.GetChild(0).Owner;
        Assert.Equal("Lock_Lehenga", lockObject.Name);
        Assert.Same(lockObject, w.Locks.lockButton[0]);
        var offer = w.Offers.videoAdButton[0];
        // The offer hangs under the lock, so hiding the lock object takes the offer with it.
        Assert.Same(lockObject.Transform, offer.Transform.Parent);
        Assert.Equal(((RectTransform)item.Transform).Size, ((RectTransform)offer.Transform).Size);
        // A lock drawn by the scene starts with a badge of its own. One badge on the offer and no
        // other child under the lock show that the builder neither doubled that badge nor left it
        // behind.
        Assert.Equal(1, offer.Transform.Children.Count(c => c.Owner.GetComponent<Image>()?.Sprite?.Picture == "ui/lock_badge"));
        Assert.Equal(0, lockObject.Transform.Children.Count(c => c.Owner != offer));
        Assert.Equal(UnlocksOfferButtons.Greyed, w.ItemImage(0).Color);
        Assert.False(w.ItemButton(0).Interactable);
        // The free item is left alone.
        Assert.Equal(0, w.Items[3].Transform.ChildCount);
        Assert.True(w.ItemButton(3).Interactable);
    }

    [Fact]
    public void Pop_ups_start_hidden_and_the_offer_pop_up_holds_its_text_at_child_1s_child_0()
    {
        var w = new UnlockWorld().Load();

        Assert.False(w.Offers.videoAdPopUp!.ActiveSelf);
        Assert.False(w.Offers.NoInternetPopUp!.ActiveSelf);
        Assert.False(w.Offers.RewardedVideoNotAvailablePopUp!.ActiveSelf);
        // This path is how the offer's text is found, so a new child placed before it in the
        // pop-up would break the naming of the item.
        Assert.NotNull(w.Offers.videoAdPopUp.Transform.GetChild(1).GetChild(0).Owner.GetComponent<Text>());
        Assert.Equal(["Item 0", "Item 1", "Item 2"], w.Locks.unlockingText);
    }

    /// <summary>
    /// The path is passed as the assert's message, so a failure names the missing picture.
    /// </summary>
    [Fact]
    public void Every_picture_the_offer_and_photo_builders_list_is_in_the_art_folder() =>
        Assert.All(UnlocksBuilder.Pictures.Concat(PhotoBuilder.Pictures), p => Assert.True(PictureCatalog.Exists(p), p));

    /// <summary>
    /// In the first case the item's only child is called "Elsewhere" while the lock name is set to
    /// "Lock_A", so the two do not match. In the second the builder is to make the lock itself, but
    /// the item already holds a "Thumbnail".
    /// </summary>
    [Theory]
    [InlineData("Elsewhere", "must be the only child")]
    [InlineData(null, "already has children")]
    public void An_item_whose_children_break_the_one_lock_rule_is_refused_with_a_clear_message(string? lockName, string message)
    {
        var kit = new SceneKit(GameWorlds.New());
        var camera = kit.Camera("Main Camera", 5, new Vector3(0, 0, -10), Color.Black);
        var item = kit.Rect(kit.Canvas().Transform, "Item", Vector2.Zero, new Vector2(100, 100));
        var child = kit.Rect(item.Transform, lockName ?? "Thumbnail", Vector2.Zero, new Vector2(100, 100));
        var locked = lockName is null ? new LockedItem(item, "Lock_A", "A") : LockedItem.OfLock(child, "A") with { LockName = "Lock_A" };

        var e = Assert.Throws<ArgumentException>(() => UnlocksBuilder.Add(kit, camera, [locked]));

        Assert.Contains(message, e.Message);
    }
}
