/*
 * Plays the rewarded offer through UnlockWorld by calling the same methods the pop-ups' buttons
 * call, then reads the outcome from object visibility, stored settings, log lines and analytics
 * events. Each test loads the scene first and then presses an offer button, which sets the index
 * that the later steps work on. YesPressed hands a success and a fail action to the ad manager,
 * and the tests invoke one of them, or the reward method itself, in place of a real video. With
 * the default scene, indexes 0, 1 and 2 stand for Lock_Lehenga, Lock_Saree and Lock_Veil.
 */
using BrideStudio.Game.Ads;
using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Tests.Ads.Rewards;

/// <summary>The offer's way from the press on an offer button to its end: declined, offline, requested, failed.</summary>
[Collection(GameWorldCollection.Name)]
public class RewardedOfferTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Pressing_an_offer_hides_its_button_and_the_items_and_opens_the_pop_up_naming_the_item(int index)
    {
        var w = new UnlockWorld().Load();

        w.Offers.VideoAdButtonPressed(index);

        Assert.Equal(index, w.Offers.btnIndex);
        Assert.False(w.Offers.videoAdButton[index].ActiveSelf);
        Assert.False(w.Panel.ActiveSelf);
        Assert.True(w.Offers.videoAdPopUp!.ActiveSelf);
        // The text sits at child 1's child 0 of the pop-up, so reordering the pop-up's children
        // breaks this lookup. The expected words come from the LockedItem the scene was built
        // with, "Item 2" for index 2.
        var text = w.Offers.videoAdPopUp.Transform.GetChild(1).GetChild(0).Owner.GetComponent<Platform.Ui.Text>()!;
        Assert.Equal($"Item {index}", text.Value);
    }

    [Fact]
    public void Declining_shows_the_offer_button_again_and_the_items_can_be_touched_again()
    {
        var w = new UnlockWorld().Load();
        w.Offers.VideoAdButtonPressed(2);

        w.Offers.NoPressed();

        Assert.False(w.Offers.videoAdPopUp!.ActiveSelf);
        Assert.True(w.Panel.ActiveSelf);
        Assert.True(w.Offers.videoAdButton[2].ActiveSelf);
        // Lock_Veil is the lock at index 2, and a value of 0 means that declining stored no
        // unlock.
        Assert.Equal(0, w.World.Settings.GetInt("Lock_Veil"));
    }

    [Fact]
    public void Accepting_offline_swaps_the_offer_for_the_no_internet_pop_up_and_requests_nothing()
    {
        var w = new UnlockWorld(online: false).Load();
        w.Offers.VideoAdButtonPressed(1);

        w.Offers.YesPressed();

        Assert.False(w.Offers.videoAdPopUp!.ActiveSelf);
        Assert.True(w.Offers.NoInternetPopUp!.ActiveSelf);
        // YesPressed fills successAction only when it makes a request, so null here, together with
        // the missing log line and event, shows that the offline path stopped before the ad
        // manager.
        Assert.Null(MobAdsNetwork.instance!.successAction);
        Assert.False(w.Logged("Rewarded Video Shown"));
        Assert.Empty(w.Analytics.Events);

        // Closing this pop-up has to undo what the press on the offer hid, just as declining does,
        // or the player would be left without the panel and the offer.
        w.Offers.OKButtonPressedForNoInternet();

        Assert.False(w.Offers.NoInternetPopUp.ActiveSelf);
        Assert.True(w.Offers.videoAdButton[1].ActiveSelf);
        Assert.True(w.Panel.ActiveSelf);
        Assert.Equal(0, w.World.Settings.GetInt("Lock_Saree"));
    }

    [Fact]
    public void Accepting_online_logs_reports_and_hands_both_outcomes_to_the_ad_manager_with_the_pop_up_still_open()
    {
        var w = new UnlockWorld().Load();
        w.Offers.VideoAdButtonPressed(1);

        w.Offers.YesPressed();

        Assert.True(w.Logged("Rewarded Video Shown"));
        Assert.True(w.Sent("RewardedAdShown", " Rewarded Ad Shown"));
        var ads = MobAdsNetwork.instance!;
        // The actions are compared by the name of the method they point to, which catches the two
        // outcomes being handed over in swapped order.
        Assert.Equal(nameof(w.Offers.RewardSuccessfull), ads.successAction!.Method.Name);
        Assert.Equal(nameof(w.Offers.RewardFailed), ads.failAction!.Method.Name);
        Assert.True(w.Offers.videoAdPopUp!.ActiveSelf);

        // Calling the action plays the part of a finished video; the index from the press, 1,
        // leads to Lock_Saree.
        ads.successAction();

        Assert.Equal(1, w.World.Settings.GetInt("Lock_Saree"));
    }

    [Fact]
    public void A_video_that_cannot_come_shows_the_not_available_pop_up_and_the_offer_can_be_tried_later()
    {
        var w = new UnlockWorld().Load();
        w.Offers.VideoAdButtonPressed(0);
        w.Offers.YesPressed();

        // Plays the part of a video that could not be shown, after YesPressed has registered the
        // action.
        MobAdsNetwork.instance!.failAction!();

        Assert.True(w.Logged("Rewarded Video Failed"));
        Assert.True(w.Sent("RewardedAdFailed", " Rewarded Ad Failed"));
        Assert.False(w.Offers.videoAdPopUp!.ActiveSelf);
        Assert.True(w.Offers.RewardedVideoNotAvailablePopUp!.ActiveSelf);

        w.Offers.OkButtonPressedForRewardedVideoNotAvailable();

        Assert.False(w.Offers.RewardedVideoNotAvailablePopUp.ActiveSelf);
        Assert.True(w.Offers.videoAdButton[0].ActiveSelf);
        Assert.True(w.Panel.ActiveSelf);
        Assert.Equal(0, w.World.Settings.GetInt("Lock_Lehenga"));
    }

    [Theory]
    [InlineData(0, "Lock_Lehenga")]
    [InlineData(1, "Lock_Saree")]
    [InlineData(2, "Lock_Veil")]
    public void The_reward_for_index_i_unlocks_item_i_for_good_with_its_sound_and_sparkles_at_the_lock(int index, string lockName)
    {
        var w = new UnlockWorld().Load();
        w.Offers.VideoAdButtonPressed(index);
        w.Offers.YesPressed();
        // Time is stopped first, so the scale of 1 asserted below can only come from the reward
        // restarting it.
        w.World.Time.TimeScale = 0;

        w.Offers.RewardSuccessfull();

        Assert.Equal(1, w.World.Settings.GetInt(lockName));
        Assert.Equal(Color.White, w.ItemImage(index).Color);
        Assert.True(w.ItemButton(index).Interactable);
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.Contains(SoundNames.Unlock, w.Played);
        var effect = w.Locks.unlockPS!;
        // The one effect is shared by the locks and has to be moved to the lock being opened, so
        // the positions are compared for each index.
        Assert.Equal(w.Locks.lockButton[index].Transform.Position, effect.Transform.Position);
        Assert.True(effect.AliveCount > 0);
        Assert.True(w.Sent("RewardGiven", " Rewarded Given"));
        Assert.True(w.Logged("Rewarded Video Successfull"));
        Assert.False(w.Offers.videoAdPopUp!.ActiveSelf);
        Assert.True(w.Panel.ActiveSelf);
        // The offer button stays hidden; the lock object stays until the scene calls DisableButton.
        Assert.False(w.Offers.videoAdButton[index].ActiveSelf);
        Assert.True(w.Locks.lockButton[index].ActiveSelf);
        Assert.Equal(index, w.Locks.index);
        // Covers the two other locked items; the free item at index 3 is usable from the start and
        // is left out.
        for (var other = 0; other < 3; other++)
            if (other != index) Assert.False(w.ItemButton(other).Interactable);
    }

    [Fact]
    public void The_unlock_sparkles_are_drawn_on_the_ui_where_the_lock_is_and_never_by_a_world_camera()
    {
        var w = new UnlockWorld().Load();
        w.Offers.VideoAdButtonPressed(1);
        // The reward needs only the index left by the press, so the test can skip YesPressed and
        // the ad manager.
        w.Offers.RewardSuccessfull();

        w.Step(2);

        var sparkles = w.Locks.unlockPS!.Object.GetComponent<UnlockSparkles>()!;
        Assert.True(sparkles.Shown > 0);
        // The effect's own drawing is off while its particles live on, and UnlockSparkles on the
        // same object shows them through its child objects. Turning this on would let a world
        // camera draw them as well.
        Assert.False(w.Locks.unlockPS.Enabled);
        var first = sparkles.Object.Transform.GetChild(0);
        Assert.True(first.Owner.ActiveSelf);
        // The sparkles have spread for two frames by now, so the first one is only required to be
        // within 40 units of the lock, not exactly on it.
        Assert.InRange(Vector2Distance(first.Position, w.Locks.lockButton[1].Transform.Position), 0, 40);
    }

    [Fact]
    public void DisableButton_hides_the_lock_object_of_the_item_unlocked_last()
    {
        var w = new UnlockWorld().Load();
        w.Offers.VideoAdButtonPressed(2);
        w.Offers.RewardSuccessfull();

        w.Locks.DisableButton();

        // DisableButton takes no argument and works on the index kept from the last unlock, here
        // 2, so lock 0 must stay visible.
        Assert.False(w.Locks.lockButton[2].ActiveSelf);
        Assert.True(w.Locks.lockButton[0].ActiveSelf);
    }

    /// <summary>
    /// Leaves Z out, since only the place on the screen matters: (3, 4, 9) and (0, 0, 0) are 5
    /// apart.
    /// </summary>
    private static float Vector2Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        System.Numerics.Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));
}
