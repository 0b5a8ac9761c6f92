/*
 * Sends white noise through a vowel's formant filter and compares the energy left in chosen
 * frequency bands. Noise has energy everywhere, so the shape of the output shows the filter.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class FormantFilterTests
{
    private const int Rate = 44100;

    private static float[] Filtered(IReadOnlyList<Formant> vowel)
    {
        var filter = new FormantFilter(vowel, Rate);
        // The fixed seed gives each vowel the same noise, so only the filter differs.
        return new WhiteNoise(new SynthRandom(2)).Render(16384).Select(filter.Process).ToArray();
    }

    [Fact]
    public void Aah_puts_its_energy_in_the_first_two_formants()
    {
        var aah = Filtered(Vowels.SopranoA);

        // The three bands are each 550 Hz wide, so their energies compare directly.
        var formants = SignalProbe.BandEnergy(aah, Rate, 700, 1250);
        var between = SignalProbe.BandEnergy(aah, Rate, 1700, 2250);
        var high = SignalProbe.BandEnergy(aah, Rate, 6000, 6550);
        Assert.True(formants > 20 * between, $"formants {formants:E2}, between {between:E2}");
        Assert.True(formants > 100 * high, $"formants {formants:E2}, high {high:E2}");
    }

    [Fact]
    public void Different_vowels_colour_the_sound_differently()
    {
        // A ratio within one sound ignores how loud each vowel comes out.
        double LowShare(float[] s) => SignalProbe.BandEnergy(s, Rate, 350, 550) / SignalProbe.BandEnergy(s, Rate, 700, 900);

        Assert.True(LowShare(Filtered(Vowels.AltoO)) > 5 * LowShare(Filtered(Vowels.AltoA)));
    }
}
