namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Air rushing past: pink noise through a band-pass that sweeps while the sound swells and fades.</summary>
public static class Whoosh
{
    private const int RetuneEvery = 16;

    /// <param name="peakAt">Where the swell is loudest, as a fraction 0..1 of the length.</param>
    public static float[] Render(int sampleRate, double seconds, double fromHz, double toHz, double q, double peakAt, SynthRandom random)
    {
        var length = Signal.Samples(seconds, sampleRate);
        var output = new float[length];
        var noise = new PinkNoise(random);
        var band = Biquad.BandPass(fromHz, q, sampleRate);
        var second = Biquad.BandPass(fromHz, q, sampleRate);
        peakAt = Math.Clamp(peakAt, 0.05, 0.95);
        for (var n = 0; n < length; n++)
        {
            var t = n / (double)length;
            if (n % RetuneEvery == 0)
            {
                var centre = fromHz * Math.Pow(toHz / fromHz, t);
                band.SetBandPass(centre, q);
                second.SetBandPass(centre, q);
            }
            output[n] = second.Process(band.Process(noise.Next())) * (float)Swell(t, peakAt);
        }
        return output;
    }

    /// <summary>0 at both ends and 1 at <paramref name="peakAt"/>, smooth all the way.</summary>
    public static double Swell(double t, double peakAt)
    {
        var s = t < peakAt ? Math.Sin(0.5 * Math.PI * t / peakAt) : Math.Cos(0.5 * Math.PI * (t - peakAt) / (1 - peakAt));
        return s * s;
    }
}
