using System.Numerics;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Ads.Overlay;

/// <summary>One banner on the overlay: the house-ad picture inside a thin gold frame. It swallows presses, as a banner does.</summary>
public sealed class BannerFrame(SceneObject root, Image frame, Image picture, SpriteCache pictures)
{
    private const float Border = 3;

    public SceneObject Root { get; } = root;

    /// <summary>The SDK banner drawn now, or null while unused.</summary>
    public SimulatedBanner? Banner { get; private set; }

    /// <summary>The art path drawn now.</summary>
    public string? Picture { get; private set; }

    public void Show(SimulatedBanner banner)
    {
        Banner = banner;
        var (centre, size) = BannerPlacement.Of(banner.Size, banner.Position);
        var rect = (RectTransform)Root.Transform;
        rect.LocalPosition = new Vector3(centre, 0);
        rect.Size = size;
        ((RectTransform)frame.Transform).Size = size;
        ((RectTransform)picture.Transform).Size = size - new Vector2(2 * Border);
        var art = HouseAdArt.For(banner.Picture);
        if (art != Picture)
        {
            Picture = art;
            picture.Sprite = pictures.Get(art);
        }
        Root.SetActive(true);
    }

    public void Clear()
    {
        Banner = null;
        Root.SetActive(false);
    }
}
