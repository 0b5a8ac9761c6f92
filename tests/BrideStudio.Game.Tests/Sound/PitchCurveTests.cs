/*
 * Pins down PitchCurve, which gives a frequency for a time, and the note conversions in Pitch.
 * Curves come from Glide, Through or Constant and are read with At. The tests sample them at,
 * between and beyond their points.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class PitchCurveTests
{
    [Fact]
    public void Glide_holds_slides_evenly_in_pitch_and_holds_again()
    {
        var glide = PitchCurve.Glide(200, 800, glideStart: 1, glideEnd: 2);

        Assert.Equal(200, glide.At(0), 1e-9);
        Assert.Equal(200, glide.At(1), 1e-9);
        Assert.Equal(400, glide.At(1.5), 1e-9); // half way in pitch is the geometric mean
        Assert.Equal(800, glide.At(2), 1e-9);
        Assert.Equal(800, glide.At(5), 1e-9);
        // Even steps in pitch multiply the frequency: a quarter of the way from 200 to 800 is 200
        // * 4^0.25, about 283 Hz, not the linear 350.
        Assert.True(glide.At(1.25) < glide.At(1.5) && glide.At(1.5) < glide.At(1.75));
        Assert.Equal((200.0, 800.0, 2.0), (glide.Lowest, glide.Highest, glide.SettlesAt));
    }

    [Fact]
    public void Curve_passes_through_each_point_and_can_be_transposed()
    {
        var curve = PitchCurve.Through((0, 300), (0.1, 600), (0.3, 450));

        Assert.Equal(600, curve.At(0.1), 1e-9);
        Assert.Equal(450, curve.At(0.3), 1e-9);
        Assert.Equal((300.0, 450.0), (curve.Start, curve.End));
        // Transposed takes a frequency ratio, here 600 * 2, whereas Pitch.Transpose takes
        // semitones, 12 for the same octave.
        Assert.Equal(1200, curve.Transposed(2).At(0.1), 1e-9);
        Assert.Equal(440, PitchCurve.Constant(440).At(123), 1e-9);
    }

    [Fact]
    public void Points_out_of_order_or_missing_are_refused()
    {
        // Throws matches the exact type, so a derived exception such as
        // ArgumentOutOfRangeException would fail here.
        Assert.Throws<ArgumentException>(() => PitchCurve.Through((0.2, 300), (0.1, 400)));
        Assert.Throws<ArgumentException>(() => PitchCurve.Through());
    }

    [Theory]
    [InlineData(69.0, 440.0)]
    [InlineData(57.0, 220.0)]
    [InlineData(60.0, 261.6256)]
    public void Midi_notes_convert_to_frequencies(double note, double hz)
    {
        Assert.Equal(hz, Pitch.FromMidi(note), 1e-3);
        Assert.Equal(hz * 2, Pitch.Transpose(hz, 12), 1e-3);
    }
}
