namespace BrideStudio.Platform.AdNetwork;

/// <summary>A rectangle in canvas units, origin at the top left, y growing downwards.</summary>
public readonly record struct AdRect(float X, float Y, float Width, float Height);

/// <summary>Where a banner of a size and position lies on a canvas.</summary>
public static class AdPlacement
{
    /// <summary>The banner's rectangle on a canvas of <paramref name="canvasWidth"/> × <paramref name="canvasHeight"/>.</summary>
    public static AdRect Rectangle(AdSize size, AdPosition position, float canvasWidth, float canvasHeight)
    {
        var w = size.WidthOn(canvasWidth);
        var h = size.Height;
        var centreX = (canvasWidth - w) / 2;
        var (x, y) = position switch
        {
            AdPosition.Top => (centreX, 0f),
            AdPosition.Bottom => (centreX, canvasHeight - h),
            AdPosition.TopLeft => (0f, 0f),
            AdPosition.TopRight => (canvasWidth - w, 0f),
            AdPosition.BottomLeft => (0f, canvasHeight - h),
            AdPosition.BottomRight => (canvasWidth - w, canvasHeight - h),
            _ => (centreX, (canvasHeight - h) / 2),
        };
        return new AdRect(x, y, w, h);
    }
}
