using System.Globalization;
using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Painting;

/// <summary>How big a paint canvas is, with the log lines the rules write on the way.</summary>
public static class CanvasSizeRules
{
    /// <summary>1 / 480: the adjustment is given at the design's reference height.</summary>
    public const float ReferenceHeightFactor = 0.0020833334f;

    public const int MaxOverride = 8192;
    public const int MinSize = 4;
    public const int MaxSize = 4096;

    public const string ClampError = "overrideWidth or overrideWidth is invalid - clamping to 4 or 4096";
    public const string ScalerWarning = "Cannot use resolutionScaler with OverrideResolution, setting resolutionScaler to default (1)";
    public const string OverrideIgnoredWarning = "overrideResolution is not used, when canvas texture is assiged to material, we need to use the texture size";

    /// <summary>The start-up checks of the override: a width or height outside 0 … 8192 becomes 1, and the scaler becomes 1.</summary>
    public static void ValidateOverride(bool overrideResolution, ref int overrideWidth, ref int overrideHeight, ref float resolutionScaler, GameLog log)
    {
        if (!overrideResolution) return;
        if (overrideWidth < 0 || overrideWidth > MaxOverride)
        {
            log.Warn("Invalid overrideWidth:" + overrideWidth.ToString(CultureInfo.InvariantCulture));
            overrideWidth = 1;
        }
        if (overrideHeight < 0 || overrideHeight > MaxOverride)
        {
            log.Warn("Invalid overrideHeight:" + overrideHeight.ToString(CultureInfo.InvariantCulture));
            overrideHeight = 1;
        }
        if (resolutionScaler != 1f)
        {
            log.Warn(ScalerWarning);
            resolutionScaler = 1f;
        }
    }

    /// <summary>The adjustment scaled to the screen height, in single precision.</summary>
    public static Vector2 ScaleAdjustment(Vector2 canvasSizeAdjust, float scaleAdjust, float screenHeight) =>
        canvasSizeAdjust * scaleAdjust * (screenHeight * ReferenceHeightFactor);

    /// <summary>
    /// The size before a picture in the material replaces it: the override clamped to 4 … 4096, or
    /// the scaled screen plus the adjustment (at least one pixel, since a texture cannot be empty).
    /// </summary>
    public static (int Width, int Height) FromSettings(
        bool overrideResolution, int overrideWidth, int overrideHeight,
        float resolutionScaler, Vector2 canvasSizeAdjust, Vector2 screenSize, GameLog log)
    {
        if (overrideResolution)
        {
            if (overrideHeight < 0 || overrideHeight > MaxSize || overrideWidth < 0 || overrideWidth > MaxSize)
                log.Error(ClampError);
            return (Math.Clamp(overrideWidth, MinSize, MaxSize), Math.Clamp(overrideHeight, MinSize, MaxSize));
        }
        var w = (int)(resolutionScaler * screenSize.X + canvasSizeAdjust.X);
        var h = (int)(resolutionScaler * screenSize.Y + canvasSizeAdjust.Y);
        return (Math.Max(w, 1), Math.Max(h, 1));
    }
}
