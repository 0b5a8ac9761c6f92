namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A sustained chord tone: two slightly detuned oscillators (a gentle chorus) through a low-pass
/// that opens as the note swells, like a soft horn or string section.
/// </summary>
public static class PadTone
{
    private const double DetuneCents = 6;
    private const int RetuneEvery = 32;

    public static void Add(Span<float> output, int offset, int sampleRate, Waveform waveform, double frequency,
        Adsr envelope, double gate, float gain, double cutoffStartHz, double cutoffEndHz)
    {
        var spread = Math.Pow(2, DetuneCents / 1200);
        var low = new Oscillator(waveform, sampleRate);
        var high = new Oscillator(waveform, sampleRate, 0.37);
        var filter = Biquad.LowPass(cutoffStartHz, 0.7, sampleRate);
        var length = Signal.Samples(envelope.Length(gate), sampleRate);
        var opening = Math.Max(1e-3, envelope.Attack + envelope.Decay);
        for (var n = 0; n < length && offset + n < output.Length; n++)
        {
            var time = n / (double)sampleRate;
            if (n % RetuneEvery == 0)
            {
                filter.SetLowPass(cutoffStartHz * Math.Pow(cutoffEndHz / cutoffStartHz, Math.Min(1.0, time / opening)), 0.7);
            }
            var source = 0.5f * (low.Next(frequency / spread) + high.Next(frequency * spread));
            var value = filter.Process(source) * (float)envelope.Level(time, gate) * gain;
            if (offset + n >= 0) output[offset + n] += value;
        }
    }
}
