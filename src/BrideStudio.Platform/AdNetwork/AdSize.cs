namespace BrideStudio.Platform.AdNetwork;

/// <summary>A banner size in canvas units; a full-width size spans the canvas.</summary>
public readonly record struct AdSize(int Width, int Height, bool FullWidth = false)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static AdSize Banner => new(320, 50);

    /// <summary>The smart banner: the full canvas width × 50.</summary>
    public static AdSize SmartBanner => new(0, 50, FullWidth: true);

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static AdSize MediumRectangle => new(300, 250);

    /// <summary>The width on a canvas <paramref name="canvasWidth"/> units wide.</summary>
    public float WidthOn(float canvasWidth) => FullWidth ? canvasWidth : Width;
}
