/*
 * Checks the tools that control level: a soft limiter that works sample by sample, and the
 * Mastering and Signal functions that change a whole buffer in place. Because of that, tests keep
 * any value they want to compare before they make the call.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class LevelTests
{
    [Theory]
    [InlineData(0.0f)]
    [InlineData(0.3f)]
    [InlineData(-0.79f)]
    [InlineData(0.8f)]
    public void Limiter_leaves_quiet_samples_alone(float input)
    {
        // The comparison is exact, and 0.8 is the threshold itself, so the bend may only start
        // above it.
        Assert.Equal(input, new SoftLimiter(0.8f, 0.97f).Process(input));
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(1.5f)]
    [InlineData(-4f)]
    [InlineData(1000f)]
    public void Limiter_bends_loud_samples_below_the_ceiling_keeping_their_sign(float input)
    {
        var output = new SoftLimiter(0.8f, 0.97f).Process(input);

        Assert.True(Math.Abs(output) <= 0.97f && Math.Abs(output) > 0.8f);
        Assert.Equal(Math.Sign(input), Math.Sign(output));
    }

    [Fact]
    public void Limiter_curve_rises_steadily_without_kinks()
    {
        var limiter = new SoftLimiter(0.5f, 0.9f);
        // Inputs run from 0 to 2.999 in steps of 0.001, so the threshold of 0.5 falls at index
        // 500. slopes[499] is the last step of the straight part and slopes[501] lies just inside
        // the bend.
        var outputs = Enumerable.Range(0, 3000).Select(i => limiter.Process(i / 1000f)).ToArray();
        var slopes = Enumerable.Range(1, outputs.Length - 1).Select(i => outputs[i] - outputs[i - 1]).ToArray();

        Assert.All(slopes, s => Assert.True(s >= 0));
        // No step in slope where the bend begins.
        Assert.True(Math.Abs(slopes[501] - slopes[499]) < 1e-4);
    }

    /// <summary>
    /// The rows cover more than the order of the two values: a threshold of zero and a ceiling
    /// above 1 are refused as well.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.9f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(0.5f, 1.2f)]
    public void Limiter_refuses_a_ceiling_not_above_its_threshold(float threshold, float ceiling)
    {
        Assert.Throws<ArgumentException>(() => new SoftLimiter(threshold, ceiling));
    }

    [Fact]
    public void Finishing_sets_the_peak_and_keeps_silence_silent()
    {
        var sound = new[] { 0.1f, -2.0f, 0.5f };
        Mastering.Finish(sound, 0.5f);
        // The largest magnitude is 2, so every sample is scaled by 0.5 / 2 = 0.25 and the peak
        // keeps its sign.
        Assert.Equal([0.025f, -0.5f, 0.125f], sound);

        var silence = new float[10];
        // Silence has a peak of zero, and dividing by it would fill the buffer with NaN.
        Mastering.Finish(silence, 0.5f);
        Assert.All(silence, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Taming_peaks_rounds_off_a_lone_spike_but_not_the_body()
    {
        var sound = SignalProbe.Sine(100, 44100, 44100, amplitude: 0.1);
        sound[1000] = 3f;
        var body = sound[5000];
        Mastering.TamePeaks(sound, crestDb: 12);

        // 12 dB is about four times the RMS, here a ceiling near 0.28. The RMS is taken after
        // taming, so the check allows 5 percent of slack.
        var ceiling = SignalProbe.Rms(sound) * Math.Pow(10, 12 / 20.0);
        Assert.True(sound[1000] < 3f * 0.5f && sound[1000] <= ceiling * 1.05, $"spike left at {sound[1000]}");
        Assert.Equal(body, sound[5000]);
    }

    [Fact]
    public void Fades_run_from_and_to_silence()
    {
        var sound = Enumerable.Repeat(1f, 100).ToArray();
        Signal.FadeIn(sound, 10);
        Signal.FadeOut(sound, 10);

        Assert.Equal(0f, sound[0]);
        Assert.Equal(0f, sound[^1], 1e-6f);
        Assert.Equal(1f, sound[50]);
        // The fades cover samples 0 to 9 and 90 to 99, so sample 50 above stays untouched.
        Assert.True(sound[3] < sound[6] && sound[93] > sound[96]);
    }
}
