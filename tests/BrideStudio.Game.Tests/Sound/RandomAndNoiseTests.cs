/*
 * Holds SynthRandom and the two noise sources to repeatable, well-spread output. A noise source
 * draws from the SynthRandom given to it, so the seed settles what it renders. With the seeds
 * fixed, the statistical limits give the same verdict on each run.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class RandomAndNoiseTests
{
    [Fact]
    public void Same_seed_gives_the_same_sequence_and_other_seeds_or_names_do_not()
    {
        // Drawing moves the generator on, so each call gets a new one; passing one instance twice
        // would compare different stretches of its sequence.
        static ulong[] Draw(SynthRandom r) => Enumerable.Range(0, 16).Select(_ => r.NextUInt64()).ToArray();

        Assert.Equal(Draw(new SynthRandom(42)), Draw(new SynthRandom(42)));
        Assert.NotEqual(Draw(new SynthRandom(42)), Draw(new SynthRandom(43)));
        Assert.Equal(Draw(SynthRandom.For(1, "pop")), Draw(SynthRandom.For(1, "pop")));
        Assert.NotEqual(Draw(SynthRandom.For(1, "pop")), Draw(SynthRandom.For(1, "click")));
        Assert.NotEqual(Draw(SynthRandom.For(1, "pop")), Draw(SynthRandom.For(2, "pop")));
    }

    [Fact]
    public void Draws_stay_in_their_ranges_and_spread_evenly()
    {
        var random = new SynthRandom(7);
        var values = Enumerable.Range(0, 20000).Select(_ => random.NextDouble()).ToArray();
        // InRange includes its limits, so the upper one sits just under 1 to make a draw of
        // exactly 1.0 fail.
        Assert.All(values, v => Assert.InRange(v, 0.0, 0.9999999999));
        Assert.InRange(values.Average(), 0.48, 0.52);

        var integers = Enumerable.Range(0, 5000).Select(_ => random.Next(5)).ToArray();
        // Next excludes its upper bound, giving 0 to 4 for 5, yet a bound of 0 still returns 0.
        Assert.Equal([0, 1, 2, 3, 4], integers.Distinct().Order());
        Assert.Equal(0, random.Next(0));
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.InRange(random.Range(-3, 2), -3, 2));
    }

    [Fact]
    public void White_noise_is_bounded_centred_and_uncorrelated()
    {
        var noise = new WhiteNoise(new SynthRandom(3)).Render(44100);

        Assert.True(SignalProbe.Peak(noise) <= 1.0);
        Assert.InRange(SignalProbe.Mean(noise), -0.02, 0.02);
        Assert.InRange(SignalProbe.LagOneCorrelation(noise), -0.05, 0.05);
        // Values spread evenly over -1 to 1 have an RMS of 1 / sqrt(3), about 0.577.
        Assert.InRange(SignalProbe.Rms(noise), 0.5, 0.65);
    }

    [Fact]
    public void Pink_noise_is_bounded_and_weighted_towards_low_frequencies()
    {
        var white = new WhiteNoise(new SynthRandom(3)).Render(8192);
        var pink = new PinkNoise(new SynthRandom(3)).Render(8192);

        Assert.True(SignalProbe.Peak(pink) <= 1.0);
        Assert.True(SignalProbe.Rms(pink) > 0.05, "pink noise should not be near silent");
        Assert.True(SignalProbe.LagOneCorrelation(pink) > 0.5);
        // Both bands are 300 Hz wide, so flat noise scores about 1, while an ideal 1/f spectrum
        // scores ln(4) / ln(8300 / 8000), about 38.
        static double Tilt(float[] s) => SignalProbe.BandEnergy(s, 44100, 100, 400) / SignalProbe.BandEnergy(s, 44100, 8000, 8300);
        Assert.True(Tilt(pink) > 20 * Tilt(white), $"pink tilt {Tilt(pink):F2}, white tilt {Tilt(white):F2}");
    }

    [Fact]
    public void Noise_from_the_same_seed_is_identical()
    {
        Assert.Equal(new PinkNoise(new SynthRandom(9)).Render(1000), new PinkNoise(new SynthRandom(9)).Render(1000));
        Assert.NotEqual(new WhiteNoise(new SynthRandom(9)).Render(100), new WhiteNoise(new SynthRandom(10)).Render(100));
    }
}
