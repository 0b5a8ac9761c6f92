namespace BrideStudio.Art;

/// <summary>
/// Raster scales in half-octave steps. A picture drawn at scale s is rasterised at the smallest
/// step not below s, so it is never magnified and at most about 1.41 times minified (still crisp
/// with bilinear filtering), and a zoom re-rasterises only when it crosses a step.
/// </summary>
public static class ScaleBuckets
{
    /// <summary>Steps per doubling of the scale.</summary>
    public const int StepsPerOctave = 2;

    /// <summary>The smallest scale a picture is rasterised at.</summary>
    public const float MinScale = 1f / 64f;

    /// <summary>The largest scale a picture is rasterised at (tiles keep the textures small).</summary>
    public const float MaxScale = 64f;

    /// <summary>The bucket whose scale is the smallest step not below <paramref name="scale"/>.</summary>
    public static int BucketFor(float scale)
    {
        if (float.IsNaN(scale)) scale = 1f;
        var s = Math.Clamp(scale, MinScale, MaxScale);
        // The small tolerance keeps a scale that is a step up to rounding in that step.
        return (int)MathF.Ceiling(MathF.Log2(s) * StepsPerOctave - 1e-3f);
    }

    /// <summary>The raster scale of a bucket.</summary>
    public static float ScaleOf(int bucket) => MathF.Pow(2f, bucket / (float)StepsPerOctave);
}
