namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// Turns a canvas coverage value (−100 nothing transparent … +100 all transparent) into an
/// activity's progress from 0 to 1: from the value the canvas starts at to the value it has when
/// the activity is done.
/// </summary>
public readonly record struct CoverageScale(float Start, float Done)
{
    /// <summary>Wiping a picture away: done when every pixel is transparent.</summary>
    public static CoverageScale Wiping(ReadOnlySpan<byte> picture) => new(AlphaCoverage.Value(picture), 100);

    /// <summary>Revealing a picture over an empty canvas: done when the picture's own alpha is back.</summary>
    public static CoverageScale Revealing(ReadOnlySpan<byte> picture) => new(100, AlphaCoverage.Value(picture));

    /// <summary>Whether painting brings a picture in (rather than wiping one away).</summary>
    public bool Reveals => Done < Start;

    public float Progress(float value)
    {
        var span = Done - Start;
        if (MathF.Abs(span) < 1e-3f) return 1;
        return Math.Clamp((value - Start) / span, 0, 1);
    }
}
