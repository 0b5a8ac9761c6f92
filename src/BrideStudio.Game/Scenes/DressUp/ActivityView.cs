using System.Numerics;

namespace BrideStudio.Game.Scenes.DressUp;

/// <summary>
/// A painting activity's view in world units, relative to its framing's centre: the whole view, and
/// the band between the top of the screen and the raised item strip, where no UI takes a drag.
/// </summary>
internal readonly record struct ActivityView(float UnitsPerCanvasUnit)
{
    public const float CanvasHeight = 720;
    public const float CanvasWidth = 1280;
    private const float Margin = 12;

    public static ActivityView Of(CameraFraming camera) => new(2 * camera.OrthoSize / CanvasHeight);

    public Vector2 Size => new Vector2(CanvasWidth, CanvasHeight) * UnitsPerCanvasUnit;

    private static float FreeTop => CanvasHeight / 2 - Margin;
    private static float FreeBottom => ItemStripBuilder.RaisedTop + Margin;

    public float FreeHeight => (FreeTop - FreeBottom) * UnitsPerCanvasUnit;

    public Vector2 FreeCentre => new(0, (FreeTop + FreeBottom) / 2 * UnitsPerCanvasUnit);

    /// <summary>A point in canvas units from the screen's centre, in world units from the framing's centre.</summary>
    public Vector2 ToWorld(Vector2 canvasPoint) => canvasPoint * UnitsPerCanvasUnit;
}
