/*
 * Rolls random looks on a seeded StudioStage and checks what she ends up wearing, what a pin holds
 * still and when a roll is refused. The tests call RandomiseLook on the studio script directly,
 * settle the stage where pieces need to finish, then read the active pieces or a captured look.
 * The seed given to the stage reseeds the world's random source, so a failing roll can be
 * repeated. The last tests count undo steps and vibrations instead of pieces, because a roll has
 * to register as one change or as none.
 */
using BrideStudio.Game.Studio;
using BrideStudio.Game.Tests.DressUp;
using BrideStudio.Platform.Core;
using static BrideStudio.Game.Tests.DressUp.SmallContent;

namespace BrideStudio.Game.Tests.Studio;

[Collection(DressUpCollection.Name)]
public class RandomiseTests
{
    /// <summary>
    /// Enough rolls for both a dress and separates to turn up with each of the seeds below; the
    /// range check on the dress count depends on it.
    /// </summary>
    private const int Rolls = 40;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_random_look_never_wears_a_locked_item_and_keeps_the_clash_and_whole_outfit_rules(int seed)
    {
        var s = new StudioStage(seed).Arrive();
        var script = s.Dress.Script;
        var dresses = 0;
        for (var roll = 0; roll < Rolls; roll++)
        {
            s.Script.RandomiseLook();
            s.Dress.Settle();
            Assert.False(script.dress[2].ActiveSelf, "the locked dress is worn");
            Assert.False(script.hat[1].ActiveSelf, "the locked hat is worn");
            Assert.False(script.background[3].ActiveSelf, "the locked background shows");
            var dress = s.Shows(script.dress);
            var separates = (s.Shows(script.shirts), s.Shows(script.skirt));
            // The exclusive or fails both when a dress is worn with a blouse or skirt and when
            // nothing is worn at all. The next check then rules out half a pair, which leaves a
            // dress alone or a blouse with a skirt.
            Assert.True(dress ^ (separates.Item1 || separates.Item2), $"roll {roll}: a dress with separates, or neither");
            Assert.True(dress || separates is (true, true), $"roll {roll}: a blouse without a skirt or a skirt without a blouse");
            Assert.False(script.defaultDressObject[0].ActiveSelf, "her own outfit stays under a random one");
            // Distinct keeps a piece that stands in both hair lists from being counted twice.
            Assert.Equal(1, script.hairs.Concat(script.longHair).Distinct().Count(h => h.ActiveSelf));
            Assert.Equal(1, script.background.Count(b => b.ActiveSelf));
            if (dress) dresses++;
        }
        // From 1 to 39 dresses in 40 rolls: both kinds of outfit must occur, or the checks above
        // would have tried only one of them.
        Assert.InRange(dresses, 1, Rolls - 1);
    }

    [Fact]
    public void An_item_unlocked_for_good_can_be_rolled()
    {
        // The setting is written in the stage's before hook, right after the reseed, so the unlock
        // is in place before the looks are rolled.
        var s = new StudioStage(5, w => w.Settings.SetInt(DressLock, 1)).Arrive();
        var worn = false;
        // Stops at the first roll that wears the dress; 80 is only the limit after which the test
        // gives up.
        for (var roll = 0; roll < 80 && !worn; roll++)
        {
            s.Script.RandomiseLook();
            worn = s.Dress.Script.dress[2].ActiveSelf;
        }
        Assert.True(worn, "an unlocked dress is never rolled");
    }

    [Theory]
    [InlineData(new[] { Hat, Background })]
    [InlineData(new[] { Dress })]
    [InlineData(new[] { Shirt })]
    [InlineData(new[] { Hair, Earrings, Eyes })]
    [InlineData(new[] { Skirt, Bangles, Lips })]
    public void Pinned_categories_keep_their_item_and_colourway(int[] pinned)
    {
        var s = new StudioStage(9).Arrive();
        // A first random look gives every category something to keep.
        s.Script.RandomiseLook();
        s.Dress.Settle();
        foreach (var c in pinned) s.Script.PinCategory(c);
        // The tuples compare by value, so a kept category must match in both its item and its
        // colourway after each roll.
        var kept = pinned.ToDictionary(c => c, c => (Item: s.Studio.WornItem(c), Colourway: s.Script.ColourwayOf(c)));
        for (var roll = 0; roll < 15; roll++)
        {
            s.Script.RandomiseLook();
            s.Dress.Settle();
            foreach (var c in pinned)
                Assert.Equal(kept[c], (s.Studio.WornItem(c), s.Script.ColourwayOf(c)));
        }
        // PinCategory toggles: a second call for the same category lifts the pin.
        s.Script.PinCategory(pinned[0]);
        Assert.DoesNotContain(pinned[0], s.Script.Pinned);
    }

    [Fact]
    public void The_same_seed_rolls_the_same_looks()
    {
        // Each call builds a new stage, so the two lists share only their seed and are compared
        // look by look.
        WornLookSequence(11).Zip(WornLookSequence(11)).ToList().ForEach(p => Assert.True(p.First.Equals(p.Second), "the looks of one seed differ"));
        // One differing look among the five pairs is enough to tell the seeds apart.
        Assert.False(WornLookSequence(11).Zip(WornLookSequence(12)).All(p => p.First.Equals(p.Second)), "two seeds roll the same looks");
    }

    private static List<BrideStudio.Game.Flow.WornLook> WornLookSequence(int seed)
    {
        var s = new StudioStage(seed).Arrive();
        var looks = new List<BrideStudio.Game.Flow.WornLook>();
        for (var roll = 0; roll < 5; roll++)
        {
            s.Script.RandomiseLook();
            s.Dress.Settle();
            looks.Add(s.Studio.CaptureLook());
        }
        return looks;
    }

    [Fact]
    public void A_random_look_is_one_step_and_chimes_once()
    {
        var s = new StudioStage().Arrive();
        var before = s.State();
        var vibrations = s.Dress.Device.VibrationCount;
        s.Script.RandomiseLook();
        // Read before the stage settles: the step and the vibration must both come from the call
        // itself, not from later frames.
        Assert.Equal(1, s.Script.Timeline.UndoCount);
        Assert.Equal(vibrations + 1, s.Dress.Device.VibrationCount);
        s.Dress.Settle();
        s.Script.Undo();
        StudioStage.AssertSame(before, s.State(), "after the undo of a random look");
    }

    [Fact]
    public void With_every_category_pinned_a_random_look_is_silent_and_chimes_again_once_a_pin_is_lifted()
    {
        var s = new StudioStage(3).Arrive();
        s.Script.RandomiseLook();
        s.Dress.Settle();
        foreach (var pin in s.Controls.Pins.Keys) s.Script.PinCategory(pin);
        // Both counts are taken after the pins are set, so only the three rolls that follow can
        // move them.
        var vibrations = s.Dress.Device.VibrationCount;
        var steps = s.Script.Timeline.UndoCount;
        for (var roll = 0; roll < 3; roll++) s.Script.RandomiseLook();
        Assert.Equal(vibrations, s.Dress.Device.VibrationCount);
        Assert.Equal(steps, s.Script.Timeline.UndoCount);

        s.Script.PinCategory(Background);
        s.Script.RandomiseLook();
        // With the background alone set free, one roll must add exactly one vibration and one
        // step.
        Assert.Equal((vibrations + 1, steps + 1), (s.Dress.Device.VibrationCount, s.Script.Timeline.UndoCount));
    }

    [Fact]
    public void Randomise_waits_while_a_category_opens_and_after_the_tick()
    {
        var s = new StudioStage().Arrive();
        s.Dress.Script.ContentPressed(Hat);
        // IgnoresPress gives the reason a press is refused, or null when it would be taken.
        Assert.Equal("a category is opening", s.Script.IgnoresPress(nameof(StudioScript.RandomiseLook), null));
        var look = s.Studio.CaptureLook();
        // Called directly, not through a button, so the method itself has to hold back while the
        // category opens.
        s.Script.RandomiseLook();
        Assert.True(look.Equals(s.Studio.CaptureLook()), "a random look during an opening");
        s.Dress.Settle();
        Assert.Null(s.Script.IgnoresPress(nameof(StudioScript.RandomiseLook), null));
        s.Dress.Script.TickButtonPressed();
        s.Dress.Step();
        Assert.Equal("the make-over is finished", s.Script.IgnoresPress(nameof(StudioScript.RandomiseLook), null));
        Assert.False(s.Controls.Toolbar.ActiveSelf);
    }
}
