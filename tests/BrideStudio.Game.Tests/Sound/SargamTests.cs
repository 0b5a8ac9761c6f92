/*
 * Fixes the tuning in Sargam, where note letters map to simple ratios over a tonic and numbered
 * steps walk a five-note scale.
 */
using BrideStudio.Game.Sound.Music;

namespace BrideStudio.Game.Tests.Sound;

public class SargamTests
{
    private const double Tonic = 300;

    [Theory]
    [InlineData('S', 0, 300.0)]
    [InlineData('R', 0, 337.5)]
    [InlineData('G', 0, 375.0)]
    [InlineData('M', 0, 400.0)]
    [InlineData('m', 0, 421.875)]
    [InlineData('P', 0, 450.0)]
    [InlineData('D', 0, 500.0)]
    [InlineData('N', 0, 562.5)]
    [InlineData('S', 1, 600.0)]
    [InlineData('P', -1, 225.0)]
    public void Notes_are_just_ratios_above_the_tonic(char swara, int octave, double hz)
    {
        // Case matters, as M is 4/3 and m is 45/32. An octave of -1 halves, taking P from 450 to
        // 225.
        Assert.Equal(hz, Sargam.Frequency(Tonic, swara, octave), 1e-9);
    }

    [Theory]
    [InlineData(0, 300.0)]
    [InlineData(3, 450.0)]
    [InlineData(5, 600.0)]
    [InlineData(7, 750.0)]
    [InlineData(-1, 250.0)]
    [InlineData(-5, 150.0)]
    public void Pentatonic_steps_climb_through_sa_re_ga_pa_dha(int step, double hz)
    {
        // Five steps make an octave, rounding down for negatives: step -1 is the fifth note one
        // octave lower, 500 / 2 = 250.
        Assert.Equal(hz, Sargam.PentatonicStep(Tonic, step), 1e-9);
    }

    [Fact]
    public void Unknown_note_names_are_refused()
    {
        Assert.Throws<ArgumentException>(() => Sargam.Ratio('X'));
        Assert.False(Sargam.IsSwara('x'));
        Assert.True(Sargam.IsSwara('D'));
    }
}
