namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>A short tone that glides in pitch and dies away: the stuff of clicks, pops and ticks.</summary>
public static class Blip
{
    /// <summary>
    /// Adds a tone at <paramref name="offset"/> that slides from <paramref name="startHz"/> to
    /// <paramref name="endHz"/> over <paramref name="sweepSeconds"/> (evenly in pitch) and falls
    /// 60 dB in <paramref name="ringSeconds"/>.
    /// </summary>
    public static void Add(Span<float> output, int offset, int sampleRate, Waveform waveform, double startHz, double endHz,
        double sweepSeconds, double ringSeconds, float gain, double attackSeconds = 0.001)
    {
        var oscillator = new Oscillator(waveform, sampleRate);
        var fade = Math.Exp(-6.9 / (Math.Max(1e-3, ringSeconds) * sampleRate));
        var attack = Math.Max(1, attackSeconds * sampleRate);
        var sweep = Math.Max(1, sweepSeconds * sampleRate);
        // Gliding evenly in pitch means a fixed frequency ratio per sample.
        var glide = Math.Pow(endHz / startHz, 1.0 / sweep);
        var frequency = startHz;
        var amplitude = (double)gain;
        for (var n = 0; offset + n < output.Length && amplitude > 1e-5; n++)
        {
            if (n < sweep) frequency *= glide;
            var value = oscillator.Next(frequency) * amplitude * Math.Min(1.0, n / attack);
            if (offset + n >= 0) output[offset + n] += (float)value;
            if (n >= attack) amplitude *= fade;
        }
    }
}
