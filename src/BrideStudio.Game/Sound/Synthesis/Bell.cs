namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A small bell or celesta tone: a fundamental with a soft octave and two bar-like inharmonic
/// partials that die away faster, so it sparkles at the strike and rings sweetly after.
/// </summary>
public static class Bell
{
    private const double HighestPartialHz = 12000;

    private static readonly MembraneMode[] Partials =
        [new(1.0, 1.0, 1.0), new(2.0, 0.3, 0.5), new(2.76, 0.16, 0.3), new(5.4, 0.06, 0.15)];

    /// <summary>Adds a strike at <paramref name="offset"/>; <paramref name="ringSeconds"/> is the fundamental's time to fall 60 dB.</summary>
    public static void Strike(Span<float> output, int offset, int sampleRate, double frequency, float gain, double ringSeconds)
    {
        if (offset >= output.Length) return;
        var target = output[Math.Max(0, offset)..];
        Span<MembraneMode> scaled = stackalloc MembraneMode[Partials.Length];
        var count = 0;
        foreach (var partial in Partials)
        {
            // Very high partials pierce rather than sparkle (and above the Nyquist limit they fold back).
            if (partial.Ratio * frequency >= Math.Min(HighestPartialHz, sampleRate * 0.45)) continue;
            scaled[count++] = partial with { DecaySeconds = partial.DecaySeconds * ringSeconds };
        }
        Membrane.Strike(target, sampleRate, frequency, scaled[..count], pitchDrop: 0, dropSeconds: 1, gain);
    }
}
