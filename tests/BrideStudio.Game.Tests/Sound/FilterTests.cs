/*
 * Checks one-pole and biquad filters by how much of a sine they let through, then by how they
 * treat a constant input and a change of tuning while running. The response test builds a filter
 * from a name in the table, and Gain feeds it one second of sine and compares output with input at
 * that frequency. Filters remember past samples, so each case needs a new one.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class FilterTests
{
    private const int Rate = 44100;

    /// <summary>Steady-state gain of a filter for a sine, measured after the start-up transient.</summary>
    private static double Gain(ISampleProcessor filter, double frequency)
    {
        var input = SignalProbe.Sine(frequency, Rate, Rate);
        var output = input.Select(filter.Process).ToArray();
        // Only the second half is measured on both sides, when the filter has settled; the
        // start-up would otherwise distort the ratio.
        return SignalProbe.Amplitude(output.AsSpan(Rate / 2), frequency, Rate) / SignalProbe.Amplitude(input.AsSpan(Rate / 2), frequency, Rate);
    }

    /// <summary>
    /// At the cutoff a gain near 0.707 is expected. A second-order slope three octaves away gives
    /// about (1/8)^2 = 0.016, hence the 0.03 limits at 8000 and 125 Hz. The band-pass with q 4
    /// gives about 0.067 two octaves off centre.
    /// </summary>
    public static TheoryData<string, double, double, double> Responses => new()
    {
        // filter, test frequency, lowest and highest gain allowed
        { "one-pole low-pass 1k", 100, 0.98, 1.0 },
        { "one-pole low-pass 1k", 1000, 0.65, 0.76 },
        { "one-pole low-pass 1k", 10000, 0.0, 0.15 },
        { "one-pole high-pass 1k", 100, 0.0, 0.15 },
        { "one-pole high-pass 1k", 10000, 0.9, 1.0 },
        { "biquad low-pass 1k", 200, 0.98, 1.02 },
        { "biquad low-pass 1k", 1000, 0.68, 0.73 },
        { "biquad low-pass 1k", 8000, 0.0, 0.03 },
        { "biquad high-pass 1k", 125, 0.0, 0.03 },
        { "biquad high-pass 1k", 1000, 0.68, 0.73 },
        { "biquad band-pass 1k q4", 1000, 0.98, 1.02 },
        { "biquad band-pass 1k q4", 4000, 0.0, 0.1 },
        { "biquad band-pass 1k q4", 250, 0.0, 0.1 },
        { "biquad peaking 1k +6dB", 1000, 1.97, 2.02 },
        { "biquad peaking 1k +6dB", 10000, 0.98, 1.05 },
    };

    [Theory]
    [MemberData(nameof(Responses))]
    public void Filters_pass_and_stop_the_frequencies_they_should(string filter, double frequency, double lowest, double highest)
    {
        // A Q of sqrt(0.5) gives the flat response with no bump at the cutoff, and 20 * log10(2)
        // dB is exactly a doubling, which the peaking rows expect at 1000 Hz.
        ISampleProcessor processor = filter switch
        {
            "one-pole low-pass 1k" => new OnePoleLowPass(1000, Rate),
            "one-pole high-pass 1k" => new OnePoleHighPass(1000, Rate),
            "biquad low-pass 1k" => Biquad.LowPass(1000, Math.Sqrt(0.5), Rate),
            "biquad high-pass 1k" => Biquad.HighPass(1000, Math.Sqrt(0.5), Rate),
            "biquad band-pass 1k q4" => Biquad.BandPass(1000, 4, Rate),
            "biquad peaking 1k +6dB" => Biquad.Peaking(1000, 1, 20 * Math.Log10(2), Rate),
            _ => throw new ArgumentException(filter),
        };

        Assert.InRange(Gain(processor, frequency), lowest, highest);
    }

    [Fact]
    public void High_pass_removes_a_constant_offset()
    {
        var dcBlocker = new OnePoleHighPass(20, Rate);
        // A constant is a 0 Hz signal, so the output should die away; one second is long compared
        // with the few milliseconds a 20 Hz filter needs.
        var output = Enumerable.Range(0, Rate).Select(_ => dcBlocker.Process(0.5f)).ToArray();

        Assert.True(Math.Abs(output[^1]) < 1e-3);
    }

    [Fact]
    public void Retuning_a_biquad_mid_stream_keeps_it_stable_and_continuous()
    {
        var filter = Biquad.BandPass(300, 2, Rate);
        var noise = new WhiteNoise(new SynthRandom(1));
        var output = new float[Rate];
        for (var n = 0; n < output.Length; n++)
        {
            // Every 16 samples the centre moves along an exponential sweep from 300 Hz towards
            // 6000 Hz, passing about 1342 Hz halfway. The filter keeps its history through each
            // change, which is where a bad update would blow up.
            if (n % 16 == 0) filter.SetBandPass(300 * Math.Pow(20, n / (double)Rate), 2);
            output[n] = filter.Process(noise.Next());
        }

        Assert.All(output, s => Assert.True(float.IsFinite(s) && Math.Abs(s) < 2));
    }
}
