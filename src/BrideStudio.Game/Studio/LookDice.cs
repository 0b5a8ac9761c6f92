using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Studio;

/// <summary>
/// A random whole look: an unlocked item, and one of its colourways, for every category that is not
/// pinned. The outfit is a dress or a blouse with a skirt, and the hair is hair or long hair, never
/// both halves of a clash; a pinned category keeps what it shows, and with it the rest of its clash.
/// </summary>
public sealed class LookDice(IDressUpStudio dressUp, ItemColourChoices colours, SeededRandom random)
{
    private IReadOnlyList<StudioCategory> Categories => dressUp.StudioCategories;

    public void Roll(IReadOnlySet<int> pinned)
    {
        // The look as it is going to be: pieces still drawing in are put on whole first, since a
        // dress takes off only a fully drawn blouse and skirt, and one caught half drawn would stay.
        dressUp.RestoreLook(dressUp.CaptureLook());
        RollOutfit(pinned);
        RollHair(pinned);
        for (var c = 0; c < Categories.Count; c++)
            if (!pinned.Contains(c) && Categories[c].Part is LookPart.Other or LookPart.Background) RollCategory(c);
    }

    private void RollOutfit(IReadOnlySet<int> pinned)
    {
        var dress = Find(LookPart.Dress);
        var blouse = Find(LookPart.Blouse);
        var skirt = Find(LookPart.Skirt);
        if (dress < 0 || blouse < 0 || skirt < 0) return;
        bool Worn(int c) => dressUp.WornItem(c) >= 0;
        bool wearDress;
        if (pinned.Contains(dress)) wearDress = Worn(dress);
        else if (pinned.Contains(blouse) || pinned.Contains(skirt))
            wearDress = !(pinned.Contains(blouse) && Worn(blouse) || pinned.Contains(skirt) && Worn(skirt));
        else wearDress = random.Range(0, 2) == 0;
        if (wearDress)
        {
            if (!pinned.Contains(dress)) RollCategory(dress);
            return;
        }
        if (!pinned.Contains(blouse)) RollCategory(blouse);
        if (!pinned.Contains(skirt)) RollCategory(skirt);
    }

    private void RollHair(IReadOnlySet<int> pinned)
    {
        var hair = Find(LookPart.Hair);
        var longHair = Find(LookPart.LongHair);
        if (hair < 0 && longHair < 0) return;
        // Either choice takes the other off, so a pin on one keeps both as they are.
        if (pinned.Contains(hair) || pinned.Contains(longHair)) return;
        var from = hair < 0 ? longHair : longHair < 0 ? hair : random.Range(0, 2) == 0 ? hair : longHair;
        RollCategory(from);
    }

    private void RollCategory(int category)
    {
        var unlocked = Enumerable.Range(0, Categories[category].ItemPictures.Count).Where(i => dressUp.IsUnlocked(category, i)).ToList();
        if (unlocked.Count == 0) return;
        var item = unlocked[random.Range(0, unlocked.Count)];
        colours.Set(category, item, random.Range(0, colours.CountOf(category, item)));
        dressUp.Wear(category, item);
    }

    private int Find(LookPart part)
    {
        for (var c = 0; c < Categories.Count; c++)
            if (Categories[c].Part == part) return c;
        return -1;
    }
}
