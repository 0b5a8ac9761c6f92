using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Kit;

namespace BrideStudio.Game;

/// <summary>The rewarded offers of a built dress-up scene, over the lock objects its item strip made.</summary>
public static class UnlocksForDressUp
{
    public static UnlocksInScene Add(DressUpScene scene) =>
        UnlocksBuilder.Add(new SceneKit(scene.Camera.World), scene.Camera,
            scene.Locks.Select(l => LockedItem.OfLock(l.Lock, l.OfferText)).ToList());
}
