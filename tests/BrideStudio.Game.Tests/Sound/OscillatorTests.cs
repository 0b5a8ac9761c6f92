/*
 * Checks Oscillator and SinePhasor by measuring what they put out. Static Render calls produce
 * whole buffers for SignalProbe to measure. The last two tests instead step an instance with Next,
 * where the phase carried from call to call decides the result.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class OscillatorTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine, 220.0)]
    [InlineData(Waveform.Sine, 3000.0)]
    [InlineData(Waveform.Triangle, 440.0)]
    [InlineData(Waveform.Saw, 440.0)]
    [InlineData(Waveform.Saw, 2500.0)]
    [InlineData(Waveform.Square, 330.0)]
    public void Plays_at_its_frequency_within_full_scale_and_centred(Waveform waveform, double frequency)
    {
        var samples = Oscillator.Render(waveform, frequency, Rate, Rate);

        Assert.InRange(SignalProbe.ZeroCrossingFrequency(samples, Rate), frequency * 0.995, frequency * 1.005);
        // Band limiting overshoots a little at the jumps, never much.
        Assert.InRange(SignalProbe.Peak(samples), 0.85, 1.12);
        Assert.InRange(SignalProbe.Mean(samples), -0.01, 0.01);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    public void Smooth_shapes_start_at_zero_and_rise(Waveform waveform)
    {
        // A quarter period at 100 Hz lasts about 110 samples, so the ten rendered here lie on the
        // first upward slope of either shape.
        var samples = Oscillator.Render(waveform, 100, 10, Rate);

        Assert.Equal(0f, samples[0], 1e-6f);
        Assert.True(samples[1] > 0 && samples[2] > samples[1]);
    }

    [Fact]
    public void Band_limited_saw_folds_back_far_less_than_a_naive_saw()
    {
        // At 3 kHz the 8th harmonic (24 kHz) would fold back to 20.1 kHz, between true harmonics.
        const double frequency = 3000;
        const double alias = Rate - 8 * frequency;
        var limited = Oscillator.Render(Waveform.Saw, frequency, 8192, Rate);
        // Sampling the ramp directly leaves every harmonic in, so the 8th, near 2 / (8 pi) = 0.08,
        // folds back in full for comparison.
        var naive = Enumerable.Range(0, 8192).Select(i => (float)(2 * (i * frequency / Rate % 1.0) - 1)).ToArray();

        var limitedAlias = SignalProbe.Amplitude(limited, alias, Rate);
        var naiveAlias = SignalProbe.Amplitude(naive, alias, Rate);

        Assert.True(limitedAlias < 0.5 * naiveAlias, $"band-limited {limitedAlias:F4} vs naive {naiveAlias:F4}");
        Assert.InRange(SignalProbe.Amplitude(limited, frequency, Rate), 0.55, 0.7); // 2/pi for a saw
    }

    [Fact]
    public void Changing_frequency_keeps_the_wave_continuous()
    {
        var oscillator = new Oscillator(Waveform.Sine, Rate);
        var samples = Enumerable.Range(0, 2000).Select(i => oscillator.Next(i < 1000 ? 300 : 900)).ToArray();
        var largestStep = Enumerable.Range(1, samples.Length - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));

        // A sine's steepest step is 2 pi f / Rate, about 0.128 at 900 Hz; working the phase out
        // afresh from time at sample 1000 would jump by about 1.5.
        Assert.True(largestStep <= 2 * Math.PI * 900 / Rate + 1e-4);
    }

    [Fact]
    public void Sine_phasor_matches_a_sine_over_a_long_run()
    {
        var phasor = new SinePhasor(441, Rate, phaseRadians: 0.3);
        for (var n = 0; n < 200_000; n++)
        {
            var expected = Math.Sin(0.3 + 2 * Math.PI * 441 * n / Rate);
            var actual = phasor.Next();
            // Next runs on each pass to stay in step with n, but only 21 values are compared. The
            // period is 100 samples, so a stride of 9973 lands on a different phase each time.
            if (n % 9973 == 0) Assert.Equal(expected, actual, 1e-6);
        }
    }
}
