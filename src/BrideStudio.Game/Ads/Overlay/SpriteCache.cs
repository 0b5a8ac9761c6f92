using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Ads.Overlay;

/// <summary>One sprite per art path, so swapping pictures frame after frame allocates nothing.</summary>
public sealed class SpriteCache(GameLog log)
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public Sprite Get(string picture)
    {
        if (!_sprites.TryGetValue(picture, out var sprite))
            _sprites[picture] = sprite = PictureCatalog.Get(picture, log);
        return sprite;
    }
}
