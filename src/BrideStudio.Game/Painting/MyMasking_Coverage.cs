// The canvas keeps the namespace its scenes know it by, not its folder's.
using BrideStudio.Game.Painting;

namespace ImageMasking;

public sealed partial class MyMasking
{
    public const int StampsPerMeasurement = 30;

    /// <summary>Stamps left until the next measurement.</summary>
    public int checkAlphaValue = StampsPerMeasurement;

    /// <summary>Raised on every 30th stamp with the coverage value.</summary>
    public event onAlphaChange? OnPrecentageAlphaChange;

    /// <summary>Counts one stamp; every 30th measures the transparent share of the whole buffer.</summary>
    internal void CheckAlphaPrecentage()
    {
        if (--checkAlphaValue != 0) return;
        checkAlphaValue = StampsPerMeasurement;
        if (pixels is null) return;
        var handlers = OnPrecentageAlphaChange;
        if (handlers is null) return;
        handlers(AlphaCoverage.Value(pixels));
    }
}
