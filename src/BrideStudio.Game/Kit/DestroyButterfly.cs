using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Kit;

/// <summary>A catcher at the edge of the screen: a butterfly that flies into it is removed.</summary>
public sealed class DestroyButterfly : Behaviour, IContactListener2D
{
    public void OnCollisionEnter2D(Collider2D other)
    {
        var butterfly = other.Object;
        if (butterfly.Tag != ButterflySpawnerScript.ButterflyTag) return;
        Camera.Main(World)?.Object.GetComponent<ButterflySpawnerScript>()?.LeftPlaneDestroyed(butterfly);
        World.Destroy(butterfly);
    }
}
