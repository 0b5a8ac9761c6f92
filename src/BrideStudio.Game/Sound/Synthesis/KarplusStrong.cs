namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// Karplus–Strong plucked string: a burst of noise circulating in a delay line one period long,
/// softened a little on every pass. The delay is read with cubic interpolation so it can follow
/// a <see cref="PitchCurve"/> smoothly (slides), and is corrected for the loop filter's own delay
/// so notes are in tune.
/// </summary>
public sealed class KarplusStrong(int sampleRate)
{
    // Cubic interpolation reads two samples ahead of the read point, which must already be written.
    private const double ShortestDelay = 3.0;
    private const int EndFadeSamples = 64;
    private const double OnsetSeconds = 0.0015;

    public int SampleRate { get; } = sampleRate;

    /// <summary>A plucked note held for <paramref name="holdSeconds"/>, followed by its damped release.</summary>
    public float[] Render(PitchCurve pitch, double holdSeconds, PluckSettings settings, SynthRandom random)
    {
        var hold = (int)(Math.Max(0, holdSeconds) * SampleRate);
        var length = hold + (int)(Math.Max(0.01, settings.ReleaseSeconds) * SampleRate);
        var excitation = Excitation(pitch.Start, settings, random);

        var size = 1;
        while (size < SampleRate / pitch.Lowest + 8) size <<= 1;
        var line = new float[size];
        var mask = size - 1;

        // Weight of the previous sample in the two-tap loop filter: 0.5 is the classic dull average.
        var smoothing = 0.5 - 0.45 * Math.Clamp(settings.Brightness, 0, 1);
        var output = new float[length];
        var dcBlocker = new OnePoleHighPass(20, SampleRate);
        var lastFrequency = double.NaN;
        var lastReleasing = false;
        double delay = 0, gain = 0;
        float previous = 0;

        var settled = (int)Math.Ceiling(pitch.SettlesAt * SampleRate);
        for (var n = 0; n < length; n++)
        {
            var frequency = n >= settled ? pitch.End : pitch.At(n / (double)SampleRate);
            var releasing = n >= hold;
            if (frequency != lastFrequency || releasing != lastReleasing)
            {
                delay = Math.Max(ShortestDelay, SampleRate / frequency - smoothing);
                var ringSeconds = releasing ? settings.ReleaseSeconds : settings.DecaySeconds;
                gain = Math.Exp(Math.Log(0.001) / (Math.Max(0.01, ringSeconds) * frequency));
                lastFrequency = frequency;
                lastReleasing = releasing;
            }

            var read = ReadCubic(line, mask, n - delay);
            var filtered = (float)((1 - smoothing) * read + smoothing * previous);
            previous = read;
            var input = n < excitation.Length ? excitation[n] : 0f;
            var value = input + (float)gain * filtered;
            line[n & mask] = value;
            output[n] = dcBlocker.Process(value);
        }

        // A finger leaves the string over a moment; starting on a full-height sample would click.
        Signal.FadeIn(output, Signal.Samples(OnsetSeconds, SampleRate));
        Signal.FadeOut(output, Math.Min(EndFadeSamples, length));
        return output;
    }

    // One period of low-passed noise, notched by the pick position the way a real pluck is. The
    // period circulates in the loop, so it is filtered and notched as a circle: a jump where its
    // end meets its start would sound as a scratchy edge.
    private float[] Excitation(double frequency, PluckSettings settings, SynthRandom random)
    {
        var period = Math.Max(2, (int)Math.Round(SampleRate / frequency));
        var brightness = Math.Clamp(settings.Brightness, 0, 1);
        var noise = new WhiteNoise(random).Render(period);
        var cutoff = 200 + brightness * brightness * SampleRate * 0.15;
        Looping.ProcessCircular(noise, new OnePoleLowPass(cutoff, SampleRate));
        Looping.ProcessCircular(noise, new OnePoleLowPass(cutoff, SampleRate));

        var pick = Math.Max(1, (int)Math.Round(Math.Clamp(settings.PickPosition, 0.01, 0.5) * period));
        var shaped = new float[period];
        for (var i = 0; i < period; i++) shaped[i] = noise[i] - noise[(i - pick + period) % period];
        return shaped;
    }

    private static float ReadCubic(float[] line, int mask, double position)
    {
        var floor = Math.Floor(position);
        var i = (int)floor;
        var t = (float)(position - floor);
        var before = line[(i - 1) & mask];
        var at = line[i & mask];
        var next = line[(i + 1) & mask];
        var after = line[(i + 2) & mask];
        var c1 = 0.5f * (next - before);
        var c2 = before - 2.5f * at + 2f * next - 0.5f * after;
        var c3 = 0.5f * (after - before) + 1.5f * (at - next);
        return ((c3 * t + c2) * t + c1) * t + at;
    }
}
