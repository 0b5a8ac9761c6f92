/*
 * Measures the level, pitch and frequency content of sample buffers for the sound tests. The class
 * holds no state: its methods read samples and return numbers, and BandEnergy adds up what
 * Amplitude finds bin by bin. Window picks the stretch to measure, so a test can look at one
 * moment of a longer sound. Rms, Peak and Mean give 0 for an empty span, whereas Amplitude and
 * MeanStep need a few samples to work on.
 */
namespace BrideStudio.Game.Tests.Sound;

/// <summary>Independent measurements of test signals, so the tests do not judge the synthesis with its own tools.</summary>
internal static class SignalProbe
{
    /// <summary>The amplitude of the component at <paramref name="frequency"/> (Goertzel over a Hann window).</summary>
    public static double Amplitude(ReadOnlySpan<float> samples, double frequency, int sampleRate)
    {
        // At least three samples are needed: the window is zero at both ends, so a shorter input
        // leaves no weight to divide by.
        var n = samples.Length;
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / sampleRate);
        double previous = 0, beforePrevious = 0, windowSum = 0;
        for (var i = 0; i < n; i++)
        {
            var window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
            windowSum += window;
            var current = samples[i] * window + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        // The last two filter states give the squared magnitude. Rounding can take it just below
        // zero, where Sqrt would return NaN, hence the Max.
        var power = previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious;
        // Dividing by the window's sum undoes its damping, and the 2 restores the half of a sine
        // that lies at the negative frequency, so amplitude 0.5 reads as 0.5.
        return 2 * Math.Sqrt(Math.Max(0, power)) / windowSum;
    }

    /// <summary>Sum of squared amplitudes of the bins from <paramref name="lowHz"/> to <paramref name="highHz"/>.</summary>
    public static double BandEnergy(ReadOnlySpan<float> samples, int sampleRate, double lowHz, double highHz)
    {
        var binWidth = sampleRate / (double)samples.Length;
        double energy = 0;
        // Starts on the first whole bin at or above lowHz: 8192 samples at 44100 Hz give bins of
        // 5.38 Hz, so 100 Hz starts at bin 19, 102.3 Hz. Each bin costs a full pass over the
        // samples.
        for (var f = Math.Ceiling(lowHz / binWidth) * binWidth; f <= highHz; f += binWidth)
        {
            var a = Amplitude(samples, f, sampleRate);
            energy += a * a;
        }
        return energy;
    }

    /// <summary>The fundamental by normalised autocorrelation, refined between lags.</summary>
    public static double Pitch(ReadOnlySpan<float> samples, int sampleRate, double minHz, double maxHz)
    {
        var shortest = (int)Math.Floor(sampleRate / maxHz);
        var longest = (int)Math.Ceiling(sampleRate / minHz);
        // Room for one lag beyond the longest, as refining the winner needs a score on both sides:
        // 250 to 800 Hz at 44100 searches lags 55 to 177 but scores 54 to 178.
        var scores = new double[longest + 2];
        for (var lag = shortest - 1; lag <= longest + 1; lag++)
        {
            double sum = 0, energyA = 0, energyB = 0;
            for (var i = 0; i + lag < samples.Length; i++)
            {
                sum += samples[i] * (double)samples[i + lag];
                energyA += samples[i] * (double)samples[i];
                energyB += samples[i + lag] * (double)samples[i + lag];
            }
            // Dividing by the energy of both overlapping stretches keeps long lags, which have
            // fewer pairs, from scoring low. The tiny constant turns silence into 0 instead of
            // NaN.
            scores[lag] = sum / Math.Sqrt(energyA * energyB + 1e-30);
        }
        var best = shortest;
        for (var lag = shortest; lag <= longest; lag++)
        {
            if (scores[lag] > scores[best]) best = lag;
        }
        var (a, b, c) = (scores[best - 1], scores[best], scores[best + 1]);
        var denominator = a - 2 * b + c;
        // Takes the top of a parabola through the three scores: 0.8, 1.0 and 0.9 shift it by 0.5 *
        // -0.1 / -0.3, about 0.17 of a sample. A flat top stays unshifted.
        var shift = Math.Abs(denominator) < 1e-12 ? 0 : 0.5 * (a - c) / denominator;
        return sampleRate / (best + shift);
    }

    /// <summary>Frequency from rising zero crossings, interpolated between samples.</summary>
    public static double ZeroCrossingFrequency(ReadOnlySpan<float> samples, int sampleRate)
    {
        double first = -1, last = -1;
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                // Draws a straight line between the two samples: -0.25 then 0.75 crosses a quarter
                // of the way along.
                var at = i - 1 + samples[i - 1] / (double)(samples[i - 1] - samples[i]);
                // The first crossing only marks the start, so crossings counts whole periods and a
                // lone crossing yields 0.
                if (first < 0) first = at;
                else crossings++;
                last = at;
            }
        }
        return crossings == 0 ? 0 : crossings * sampleRate / (last - first);
    }

    public static double MeanStep(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        for (var i = 1; i < samples.Length; i++) sum += Math.Abs(samples[i] - samples[i - 1]);
        return sum / (samples.Length - 1);
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return samples.IsEmpty ? 0 : Math.Sqrt(sum / samples.Length);
    }

    public static double Peak(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Mean(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s;
        return samples.IsEmpty ? 0 : sum / samples.Length;
    }

    /// <summary>Correlation of each sample with the next: near 0 for white noise, near 1 for smooth signals.</summary>
    public static double LagOneCorrelation(ReadOnlySpan<float> samples)
    {
        double sum = 0, energy = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i - 1];
            energy += samples[i] * (double)samples[i];
        }
        return sum / energy;
    }

    public static float[] Sine(double frequency, int length, int sampleRate, double amplitude = 1) =>
        Enumerable.Range(0, length).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * frequency * i / sampleRate))).ToArray();

    public static ReadOnlySpan<float> Window(float[] samples, double fromSeconds, double seconds, int sampleRate)
    {
        var start = (int)(fromSeconds * sampleRate);
        // The span views the array without copying. Its length is cut to what is left, but a start
        // past the end throws.
        return samples.AsSpan(start, Math.Min((int)(seconds * sampleRate), samples.Length - start));
    }
}
