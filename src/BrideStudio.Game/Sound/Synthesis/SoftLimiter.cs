namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A memoryless soft limiter: untouched below the threshold, then bending smoothly (tanh) towards
/// a ceiling it never reaches, so sums of sounds can never clip. Having no memory, it keeps a
/// seamless loop seamless.
/// </summary>
public sealed class SoftLimiter : ISampleProcessor
{
    public SoftLimiter(float threshold = 0.8f, float ceiling = 0.97f)
    {
        if (threshold <= 0 || ceiling <= threshold || ceiling > 1) throw new ArgumentException("Need 0 < threshold < ceiling <= 1.");
        Threshold = threshold;
        Ceiling = ceiling;
    }

    public float Threshold { get; }
    public float Ceiling { get; }

    public float Process(float input)
    {
        var magnitude = Math.Abs(input);
        if (magnitude <= Threshold) return input;
        var room = Ceiling - Threshold;
        // Slope 1 at the threshold, so the bend does not add a kink.
        var limited = Threshold + room * MathF.Tanh((magnitude - Threshold) / room);
        return MathF.CopySign(Math.Min(limited, Ceiling), input);
    }
}
