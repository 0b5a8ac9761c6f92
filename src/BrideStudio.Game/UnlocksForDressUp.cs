using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Kit;

namespace BrideStudio.Game;

/// <summary>The rewarded offers of a built dress-up scene, over the lock objects its item strip made.</summary>
public static class UnlocksForDressUp
{
    public static UnlocksInScene Add(DressUpScene scene)
    {
        var unlocks = UnlocksBuilder.Add(new SceneKit(scene.Camera.World), scene.Camera,
            scene.Locks.Select(l => LockedItem.OfLock(l.Lock, l.OfferText)).ToList());
        // The offers lie over the rest of the studio, so Escape closes them first.
        scene.Camera.Object.RequireComponent<BackKeyScript>().popUps.InsertRange(0, UnlocksBuilder.BackKeys(unlocks.Offers));
        return unlocks;
    }
}
