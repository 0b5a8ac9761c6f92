/*
 * Feeds short phrases through SargamNotation.Parse and checks when each note starts, how long it
 * holds and how its pitch moves. Tokens are separated by spaces and take one pulse each. With a
 * tonic of 300 Hz and a pulse of 0.5 s, the expected numbers can be worked out by hand.
 */
using BrideStudio.Game.Sound.Music;

namespace BrideStudio.Game.Tests.Sound;

public class SargamNotationTests
{
    private const double Tonic = 300;
    private const double Pulse = 0.5;

    private static SargamPhrase Parse(string phrase) => SargamNotation.Parse(phrase, Tonic, Pulse);

    [Fact]
    public void Notes_start_on_their_pulse_and_dashes_hold_them()
    {
        var phrase = Parse("S R - - G _ P");

        Assert.Equal(7, phrase.Pulses);
        // R sits on pulse 1 and two dashes stretch it to three pulses, 3 * 0.5 = 1.5 s; the rest
        // on pulse 5 leaves a gap before P at 6 * 0.5 = 3.0 s.
        Assert.Equal([0.0, 0.5, 2.0, 3.0], phrase.Notes.Select(n => n.Start));
        Assert.Equal([0.5, 1.5, 0.5, 0.5], phrase.Notes.Select(n => n.Hold));
        Assert.Equal([300.0, 337.5, 375.0, 450.0], phrase.Notes.Select(n => n.Pitch.Start));
    }

    [Fact]
    public void Octave_marks_move_notes_down_and_up()
    {
        var phrase = Parse("D. S' P''");

        // D is 500 Hz, halved by the dot; each apostrophe doubles, so P'' is 450 * 4.
        Assert.Equal([250.0, 600.0, 1800.0], phrase.Notes.Select(n => n.Pitch.Start));
    }

    [Fact]
    public void Rest_silences_and_dash_after_a_rest_holds_nothing()
    {
        var phrase = Parse("_ - S _ -");

        Assert.Single(phrase.Notes);
        Assert.Equal(0.5, phrase.Notes[0].Hold);
        Assert.Equal(5, phrase.Pulses);
    }

    [Fact]
    public void Plus_shares_a_pulse_between_notes()
    {
        var phrase = Parse("G+R+S -");

        Assert.Equal(3, phrase.Notes.Count);
        Assert.Equal([0.0, Pulse / 3, 2 * Pulse / 3], phrase.Notes.Select(n => n.Start));
        // The dash lengthens only the last of the three notes: 0.5 / 3 + 0.5, about 0.667 s.
        Assert.Equal(Pulse / 3 + Pulse, phrase.Notes[2].Hold, 1e-12);
        Assert.Equal(2, phrase.Pulses);
    }

    [Fact]
    public void Slide_moves_to_its_target_in_the_second_half_of_the_pulse()
    {
        var note = Parse("G>P").Notes.Single();

        Assert.Equal(375, note.Pitch.At(0.1), 1e-9);
        Assert.Equal(450, note.Pitch.End, 1e-9);
        Assert.True(note.Pitch.SettlesAt <= Pulse);
        Assert.True(note.Pitch.At(0.35) > 375 && note.Pitch.At(0.35) < 450);
    }

    [Fact]
    public void Grace_note_flicks_into_the_main_note()
    {
        var note = Parse("(D)P").Notes.Single();

        Assert.Equal(500, note.Pitch.Start, 1e-9);
        Assert.Equal(450, note.Pitch.At(0.2), 1e-9);
    }

    [Theory]
    [InlineData("S X")]
    [InlineData("S (R")]
    [InlineData("G>")]
    [InlineData("Gx")]
    [InlineData("+")]
    public void Malformed_tokens_are_refused(string phrase)
    {
        // Sargam.Ratio answers an unknown letter with ArgumentException, but a bad phrase must
        // surface as exactly FormatException.
        Assert.Throws<FormatException>(() => Parse(phrase));
    }
}
