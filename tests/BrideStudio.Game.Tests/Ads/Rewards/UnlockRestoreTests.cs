/*
 * Checks what a starting scene does with unlocks kept in the settings, where the name of the lock
 * object is the key and 1 is the value that counts. UnlockWorld serves the tests that load or
 * reload whole scenes, and LockTable those that look at single colliders, buttons and sprites.
 * Stored values must be in place before the scene starts, because that is when they are applied.
 */
using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Ads.Rewards;

/// <summary>What a scene start makes of stored unlocks, and where restoring differs from unlocking.</summary>
[Collection(GameWorldCollection.Name)]
public class UnlockRestoreTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_1_restores_an_unlock_when_the_scene_starts(int stored, bool unlocked)
    {
        var w = new UnlockWorld();
        // Written before Load(), as the start of the scene is what reads it.
        w.World.Settings.SetInt("Lock_Saree", stored);

        w.Load();

        Assert.Equal(!unlocked, w.Locks.lockButton[1].ActiveInHierarchy);
        Assert.Equal(unlocked, w.ItemButton(1).Interactable);
        Assert.Equal(unlocked ? Color.White : UnlocksOfferButtons.Greyed, w.ItemImage(1).Color);
        // The others are left as the scene built them.
        Assert.True(w.Locks.lockButton[0].ActiveInHierarchy);
        Assert.True(w.Offers.videoAdButton[0].ActiveInHierarchy);
        Assert.False(w.ItemButton(0).Interactable);
    }

    [Fact]
    public void An_unlock_stays_after_the_scene_is_loaded_again_and_the_item_is_usable_without_any_ad()
    {
        var w = new UnlockWorld().Load();
        w.Offers.VideoAdButtonPressed(0);
        w.Offers.RewardSuccessfull();

        // Loading builds new objects and replaces Items and Unlocks in the same UnlockWorld, so
        // the asserts below look at the new scene while the settings carry over.
        w.Load();

        Assert.False(w.Locks.lockButton[0].ActiveInHierarchy);
        Assert.False(w.Offers.videoAdButton[0].ActiveInHierarchy);
        Assert.True(w.ItemButton(0).Interactable);
        Assert.True(w.ItemButton(0).Press());
    }

    [Fact]
    public void Two_scenes_with_a_lock_of_the_same_name_share_one_unlock()
    {
        // Lock_Saree is at index 1 in the first scene and at index 0 in the second, so an unlock
        // stored by index instead of by name would fail here.
        var w = new UnlockWorld(locks: ["Lock_Lehenga", "Lock_Saree"], otherSceneLocks: ["Lock_Saree"]).Load();
        w.Offers.VideoAdButtonPressed(1);
        w.Offers.RewardSuccessfull();

        w.Load(UnlockWorld.SceneB);

        Assert.Equal("Lock_Saree", w.Locks.lockButton[0].Name);
        Assert.False(w.Locks.lockButton[0].ActiveInHierarchy);
        Assert.True(w.ItemButton(0).Interactable);
    }

    /// <summary>
    /// The make-ups differ in which of own collider, inner colliders and button exist, which
    /// decides the way an unlock takes.
    /// </summary>
    public enum ItemKind { EggMachineWithOwnCollider, ColliderAndButton, ButtonOnly }

    [Theory]
    // kind, enabled after the unlock (own collider, inner colliders, button), then after a restore
    [InlineData(ItemKind.EggMachineWithOwnCollider, "inner", "own,inner")]
    [InlineData(ItemKind.ColliderAndButton, "own", "own,button")]
    [InlineData(ItemKind.ButtonOnly, "button", "button")]
    public void The_unlock_takes_the_first_way_to_make_an_item_usable_and_a_restore_takes_every_way(ItemKind kind, string afterUnlock, string afterRestore)
    {
        // Two separate tables are used, one unlocked while running and one restored at its start.
        // For the egg machine the first ends with "inner" alone, its own collider still off, and
        // the second with "own,inner".
        var unlock = new LockTable(kind);
        unlock.Locks.UnlockItemViaRewardedVideo(0);
        Assert.Equal(afterUnlock, unlock.Enabled());

        var restore = new LockTable(kind, storedUnlocked: true);
        Assert.Equal(afterRestore, restore.Enabled());
        Assert.False(restore.Lock.ActiveSelf);
    }

    [Fact]
    public void Unlocking_whitens_every_sprite_of_the_item_inactive_ones_included()
    {
        var t = new LockTable(ItemKind.EggMachineWithOwnCollider);
        t.Locks.UnlockItemViaRewardedVideo(0);

        // Sprites holds those of Bowl and of the inactive Inner, so an unlock that reached active
        // objects alone would leave one grey.
        Assert.All(t.Sprites, s => Assert.Equal(Color.White, s.Color));
        Assert.Equal(1, t.World.Settings.GetInt("Lock_Egg"));
    }
}
