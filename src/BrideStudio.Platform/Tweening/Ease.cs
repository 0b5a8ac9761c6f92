/*
 * Turns a tween's linear progress into an eased fraction. Tween.Advance passes the time moved over
 * the duration, and the value tweens blend from start to end by the result. The back and elastic
 * curves leave 0..1 on the way, so users of the result must accept overshoot.
 */
namespace BrideStudio.Platform.Tweening;

/// <summary>The curve a tween follows from its start value (0) to its end value (1).</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InBack, OutBack, InOutBack,
    OutBounce,
    OutElastic,
}

/// <summary>Evaluates the curves of <see cref="Ease"/>; each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    private const float Back = 1.70158f;
    /// <summary>
    /// The factor 1.525 keeps the dip of InOutBack near 0.1, like that of InBack, although each
    /// half of the curve is scaled by half.
    /// </summary>
    private const float BackInOut = Back * 1.525f;

    /// <summary>
    /// Does not clamp t except in OutElastic, whose formula alone would end near 1.0005 at t = 1.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Cube(1 - t),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * Cube(1 - t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
        Ease.OutBack => 1 + (Back + 1) * Cube(t - 1) + Back * (t - 1) * (t - 1),
        Ease.InOutBack => t < 0.5f
            ? 2 * t * t * ((BackInOut + 1) * 2 * t - BackInOut)
            : 1 + 2 * (t - 1) * (t - 1) * ((BackInOut + 1) * 2 * (t - 1) + BackInOut),
        Ease.OutBounce => Bounce(t),
        Ease.OutElastic => t <= 0 ? 0 : t >= 1 ? 1 : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
        _ => t,
    };

    private static float Cube(float x) => x * x * x;

    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // Recentres t on this arc's low point: t = 0.5 becomes about -0.045, giving 0.0156 + 0.75
        // = 0.7656.
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
