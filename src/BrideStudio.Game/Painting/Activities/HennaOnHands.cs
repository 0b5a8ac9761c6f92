using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// The henna on the bride's own hands in the finished look (and so in the photo): it comes in as
/// the mehndi's meter fills and stays once the close-up is put away.
/// </summary>
public sealed class HennaOnHands : Behaviour
{
    public CoverageMeter? meter;
    public SpriteRenderer? stain;

    protected override void Update()
    {
        if (meter is null || stain is null) return;
        stain.Color = Color.White.WithAlpha(meter.progress);
    }
}
