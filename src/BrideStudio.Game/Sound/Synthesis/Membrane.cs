namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A struck drum head as a few decaying sine modes. Every mode starts a little sharp and drops
/// to pitch, as a head does when the strike's extra tension relaxes.
/// </summary>
public static class Membrane
{
    private const double OnsetSeconds = 0.0008;
    private const int RetuneEvery = 8;
    // About -100 dB: below this a mode is inaudible and its loop can stop.
    private const double Silent = 1e-5;

    /// <summary>Adds a strike into <paramref name="output"/>; <paramref name="pitchDrop"/> is the starting excess (0.05 = 5 % sharp).</summary>
    public static void Strike(Span<float> output, int sampleRate, double frequency, ReadOnlySpan<MembraneMode> modes,
        double pitchDrop, double dropSeconds, float gain)
    {
        var onset = OnsetSeconds * sampleRate;
        var relax = Math.Exp(-1.0 / (Math.Max(1e-4, dropSeconds) * sampleRate));
        foreach (var mode in modes)
        {
            var fade = Math.Exp(-6.9 / (Math.Max(1e-3, mode.DecaySeconds) * sampleRate));
            var amplitude = mode.Amplitude * gain;
            var excess = pitchDrop;
            var modeHz = frequency * mode.Ratio;
            var sine = new SinePhasor(modeHz * (1.0 + excess), sampleRate);
            for (var n = 0; n < output.Length && amplitude > Silent; n++)
            {
                // The pitch settles slowly next to the sample rate, so retuning now and then is enough.
                if (n % RetuneEvery == 0 && excess > 1e-6) sine.SetFrequency(modeHz * (1.0 + excess), sampleRate);
                var ramp = n < onset ? n / onset : 1.0;
                output[n] += (float)(amplitude * ramp * sine.Next());
                amplitude *= fade;
                excess *= relax;
            }
        }
    }

    /// <summary>Adds the slap of the hand: a short burst of band-passed noise.</summary>
    public static void Slap(Span<float> output, int sampleRate, double centreHz, double seconds, float gain, SynthRandom random)
    {
        var band = Biquad.BandPass(centreHz, 1.2, sampleRate);
        var fade = Math.Exp(-6.9 / (Math.Max(1e-3, seconds) * sampleRate));
        var amplitude = (double)gain;
        var length = Math.Min(output.Length, (int)(seconds * sampleRate * 1.5));
        var onset = OnsetSeconds * sampleRate;
        for (var n = 0; n < length; n++)
        {
            var ramp = n < onset ? n / onset : 1.0;
            output[n] += (float)(amplitude * ramp * band.Process(random.NextSigned()));
            amplitude *= fade;
        }
    }
}
