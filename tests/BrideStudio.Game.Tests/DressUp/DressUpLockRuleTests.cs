/*
 * Pins down when an item button can be pressed after its panel opens. The stored setting is
 * written before the stage is built, the panel is opened once or re-opened, and the button's state
 * is read. A stored 1 unlocks, while 0 and 2 do not. Backgrounds follow their lock key on both
 * kinds of opening, but an ordinary panel reads a different key the first time than it does later,
 * so the two theories expect different results for the same lock.
 */
namespace BrideStudio.Game.Tests.DressUp;

/// <summary>Which item buttons an opening makes pressable, by panel, place and the stored lock values.</summary>
[Collection(DressUpCollection.Name)]
public class DressUpLockRuleTests
{
    private const int Bg = SmallContent.Background;
    private const int Hat = SmallContent.Hat;

    /// <summary>
    /// The hook runs the write ahead of the scene's own set-up, so the scene finds the value
    /// already there. A null key leaves the settings untouched.
    /// </summary>
    private static DressUpStage Stage(string? key, int value) =>
        new(before: w => { if (key is not null) w.Settings.SetInt(key, value); });

    // A first opening of an ordinary panel reads the setting named by the item button itself ("hat_2"),
    // so a locked item is pressable there whatever its lock says.
    [Theory]
    [InlineData(Bg, 0, null, 0, false)]
    [InlineData(Bg, 1, null, 0, true)]
    [InlineData(Bg, 3, SmallContent.BackgroundLock, 0, false)]
    [InlineData(Bg, 3, SmallContent.BackgroundLock, 1, true)]
    [InlineData(Bg, 3, SmallContent.BackgroundLock, 2, false)]
    [InlineData(Hat, 0, null, 0, true)]
    [InlineData(Hat, 1, SmallContent.HatLock, 0, true)]
    [InlineData(Hat, 1, "hat_2", 1, true)]
    [InlineData(Hat, 1, "hat_2", 2, false)]
    public void First_opening(int category, int position, string? key, int value, bool pressable)
    {
        var stage = Stage(key, value).Arrive().Open(category);

        Assert.Equal(pressable, DressUpStage.Interactable(stage.Item(category, position)));
    }

    /// <summary>
    /// Compare the hat's second item with its lock at 0: pressable on a first opening, not
    /// pressable here, because re-opening goes by the lock key. A value of 2 also keeps it shut, so
    /// the test is for exactly 1, not for anything above zero.
    /// </summary>
    [Theory]
    [InlineData(Bg, 0, null, 0, false)]
    [InlineData(Bg, 1, null, 0, true)]
    [InlineData(Bg, 3, SmallContent.BackgroundLock, 0, false)]
    [InlineData(Bg, 3, SmallContent.BackgroundLock, 1, true)]
    [InlineData(Hat, 0, null, 0, true)]
    [InlineData(Hat, 1, SmallContent.HatLock, 0, false)]
    [InlineData(Hat, 1, SmallContent.HatLock, 1, true)]
    [InlineData(Hat, 1, SmallContent.HatLock, 2, false)]
    public void Re_opening(int category, int position, string? key, int value, bool pressable)
    {
        // The purse panel is opened in between so that the category is left and then truly opened
        // a second time.
        var stage = Stage(key, value).Arrive().Open(category).Open(SmallContent.Purse).Open(category);

        Assert.Equal(pressable, DressUpStage.Interactable(stage.Item(category, position)));
    }

    [Fact]
    public void After_background_choices_the_first_background_button_follows_the_lock_rules_and_the_chosen_one_stays_as_it_is()
    {
        var stage = new DressUpStage().Arrive().Open(Bg);
        var s = stage.Script;
        // The button steps through the backgrounds and takes no index; two presses leave entry 1
        // chosen.
        s.BackgroundButtonPressed();
        stage.Settle();
        s.BackgroundButtonPressed();
        Assert.Equal(1, s.previousIndex[Bg]);

        stage.Open(SmallContent.Purse).Open(Bg);

        // Item 0 has no lock and is no longer the choice, so it comes back on. Item 1 is the
        // current choice and stays off, and item 2 is free.
        Assert.True(DressUpStage.Interactable(stage.Item(Bg, 0)));
        Assert.False(DressUpStage.Interactable(stage.Item(Bg, 1)));
        Assert.True(DressUpStage.Interactable(stage.Item(Bg, 2)));
    }

    [Fact]
    public void A_locked_item_carries_one_child_named_by_its_key_with_the_badge_until_unlocked()
    {
        var locked = new DressUpStage();
        var unlocked = Stage(SmallContent.DressLock, 1);

        foreach (var (stage, shown) in new[] { (locked, true), (unlocked, false) })
        {
            var item = stage.Item(SmallContent.Dress, 2);
            // The count is the same for both stages, so unlocking hides the cover and does not
            // remove it.
            Assert.Equal(1, item.Transform.ChildCount);
            var cover = item.Transform.GetChild(0).Owner;
            Assert.Equal(SmallContent.DressLock, cover.Name);
            Assert.Equal(shown, cover.ActiveSelf);
            // The cover draws nothing itself and the badge hangs below it, so switching the cover
            // off hides the badge as well.
            Assert.Null(cover.GetComponent<Platform.Ui.Graphic>());
            Assert.Equal("Badge", cover.Transform.GetChild(0).Owner.Name);
            Assert.Contains(stage.Scene.Locks, l => l.Lock == cover && l.Item == item);
        }
    }
}
