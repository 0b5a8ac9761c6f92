using System.Numerics;
using BrideStudio.Platform.AdNetwork;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Ads.Overlay;

/// <summary>Where a banner of the SDK is drawn on the 1280 x 720 canvas.</summary>
public static class BannerPlacement
{
    /// <summary>
    /// Canvas units per SDK unit. The SDK's sizes are a phone's density-independent units, and a
    /// phone held sideways is about 640 of them wide: half the canvas.
    /// </summary>
    public const float Scale = 2f;

    /// <summary>The banner's centre (offset from the canvas centre, y up) and size, in canvas units.</summary>
    public static (Vector2 Centre, Vector2 Size) Of(AdSize size, AdPosition position)
    {
        var r = AdPlacement.Rectangle(size, position, CanvasSpace.ReferenceWidth / Scale, CanvasSpace.ReferenceHeight / Scale);
        var w = r.Width * Scale;
        var h = r.Height * Scale;
        // The SDK measures from the top left with y down; the canvas from its centre with y up.
        var x = r.X * Scale + w / 2 - CanvasSpace.ReferenceWidth / 2;
        var y = CanvasSpace.ReferenceHeight / 2 - (r.Y * Scale + h / 2);
        return (new Vector2(x, y), new Vector2(w, h));
    }
}
