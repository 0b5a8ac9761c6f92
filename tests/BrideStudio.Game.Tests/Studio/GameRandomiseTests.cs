/*
 * Rolls random looks in the full game and checks each against the rules of an outfit: unlocked
 * items, valid colourways, no dress together with separates, and one head of hair. GameStudio
 * starts the world with a seed, RandomiseLook changes the look, and Settle lets the pieces finish
 * moving before AssertAWholeLook examines them. Other tests check that a seed repeats its looks,
 * that pins hold, and that fast presses don't break the rules. AssertAWholeLook is also used by
 * the undo sequence test.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Game.Studio;
using BrideStudio.Game.Tests.DressUp;

namespace BrideStudio.Game.Tests.Studio;

/// <summary>Random looks in each bride's studio of the whole game, with its real categories, locks and colourways.</summary>
[Collection(DressUpCollection.Name)]
public class GameRandomiseTests
{
    /// <summary>
    /// Two brides with five seeds each give ten cases.
    /// </summary>
    public static TheoryData<int, int> BridesAndSeeds()
    {
        var data = new TheoryData<int, int>();
        foreach (var bride in new[] { 0, 1 })
        foreach (var seed in new[] { 1, 2, 3, 17, 99 })
            data.Add(bride, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(BridesAndSeeds))]
    public void A_random_look_wears_only_unlocked_items_in_range_keeps_the_rules_and_pins_and_repeats_by_seed(int bride, int seed)
    {
        using var g = new GameStudio(bride, seed);
        var categories = g.Studio.StudioCategories;
        var looks = new List<WornLook>();
        for (var roll = 0; roll < 12; roll++)
        {
            // Rolls 0 to 5 run without pins and rolls 6 to 11 with them. The step of 2 leaves the
            // categories between free, so both kinds are rolled together.
            if (roll == 6)
                // Pin every other category with items, from a look that wears something in each.
                for (var c = 0; c < categories.Count; c += 2)
                    if (categories[c].Part != LookPart.Activity) g.Tools.PinCategory(c);
            // Taken before the roll, with the colourway beside the item, since a pin has to hold
            // both.
            var kept = g.Tools.Pinned.ToDictionary(c => c, c => (g.Studio.WornItem(c), g.Tools.ColourwayOf(c)));
            g.Tools.RandomiseLook();
            g.Settle();
            g.Step();
            looks.Add(g.Studio.CaptureLook());
            foreach (var (c, was) in kept) Assert.Equal(was, (g.Studio.WornItem(c), g.Tools.ColourwayOf(c)));
            AssertAWholeLook(g, $"bride {bride}, seed {seed}, roll {roll}");
        }
        // A second world with the same seed must give the same looks. It stops after six rolls
        // because from the seventh on the first world had pins, which this one never sets.
        using var again = new GameStudio(bride, seed);
        for (var roll = 0; roll < 6; roll++)
        {
            again.Tools.RandomiseLook();
            again.Settle();
            again.Step();
            Assert.True(looks[roll].Equals(again.Studio.CaptureLook()), $"roll {roll} of seed {seed} differs the second time");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_every_category_pinned_a_random_look_changes_nothing_and_is_no_step(int bride)
    {
        using var g = new GameStudio(bride, seed: 7);
        // One roll first, so that there is a look for the pins to hold.
        g.Tools.RandomiseLook();
        g.Settle();
        g.Step();
        // The keys of the pin controls are the categories that can be pinned, so nothing is left
        // free to change.
        foreach (var pin in g.Tools.Controls!.Pins.Keys) g.Tools.PinCategory(pin);
        var look = g.Studio.CaptureLook();
        var colourways = g.Tools.Colours.Copy();
        var steps = g.Tools.Timeline.UndoCount;
        for (var roll = 0; roll < 5; roll++)
        {
            g.Tools.RandomiseLook();
            g.Settle();
            g.Step();
        }
        Assert.True(look.Equals(g.Studio.CaptureLook()), "a random look changed a pinned category");
        Assert.True(g.Tools.Colours.SameAs(colourways), "a random look changed a pinned colourway");
        // A roll that changes nothing must not add a step, or the player would have to press undo
        // with no visible effect.
        Assert.Equal(steps, g.Tools.Timeline.UndoCount);
    }

    /// <summary>R pressed again and again while the last random look still draws in (each piece takes a second).</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 12)]
    [InlineData(1, 30)]
    [InlineData(1, 50)]
    public void Random_looks_in_quick_succession_keep_the_clash_and_whole_outfit_rules(int bride, int frames)
    {
        // The gap between presses also serves as the seed, so each case rolls its own looks.
        using var g = new GameStudio(bride, seed: frames);
        for (var roll = 0; roll < 24; roll++)
        {
            g.Tools.RandomiseLook();
            g.Step(frames);
            // Checks after every fourth roll, six times in 24. The rolls between are never left to
            // settle, so each lands on the unfinished one before it.
            if (roll % 4 != 3) continue;
            g.Settle();
            g.Step(2);
            AssertAWholeLook(g, $"bride {bride}, {frames} frames apart, roll {roll}");
        }
    }

    /// <summary>
    /// With wholeOutfit false an outfit may be incomplete and the background unset, as in a
    /// make-over built up piece by piece, but pieces that clash still fail.
    /// </summary>
    internal static void AssertAWholeLook(GameStudio g, string when, bool wholeOutfit = true)
    {
        var categories = g.Studio.StudioCategories;
        for (var c = 0; c < categories.Count; c++)
        {
            var item = g.Studio.WornItem(c);
            // Below zero means nothing is worn in this category, so there is no lock or colourway
            // to check.
            if (item < 0) continue;
            Assert.True(g.Studio.IsUnlocked(c, item), $"{when}: {categories[c].Name} wears locked item {item}");
            Assert.InRange(g.Tools.ColourwayOf(c), 0, g.Tools.ColourwayCount(c, item) - 1);
        }
        // A category the bride doesn't have counts as not worn.
        bool Worn(LookPart part) => g.Find(part) is >= 0 and var c && g.Studio.WornItem(c) >= 0;
        // Exactly one side must be true, so wearing nothing fails and so does wearing all three. A
        // dress with only a blouse gives true ^ false and passes here; the next check catches
        // that.
        if (wholeOutfit) Assert.True(Worn(LookPart.Dress) ^ (Worn(LookPart.Blouse) && Worn(LookPart.Skirt)), $"{when}: not a dress or a blouse with a skirt");
        Assert.False(Worn(LookPart.Dress) && (Worn(LookPart.Blouse) || Worn(LookPart.Skirt)), $"{when}: a dress with separates");
        // The first item of both is her own hair, one object.
        Assert.Equal(1, g.Dress.hairs.Concat(g.Dress.longHair).Distinct().Count(h => h.ActiveSelf));
        if (wholeOutfit) Assert.True(Worn(LookPart.Background), $"{when}: no background chosen");
    }
}
