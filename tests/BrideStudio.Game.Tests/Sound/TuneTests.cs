/*
 * Checks the game's music data, its sargam phrases and tabla cycles. SargamNotation and
 * TablaPattern parse the text held by RagaTune, and the tests compare the parsed pulses, notes and
 * strokes with the constants RagaTune states, so a phrase or cycle edited to the wrong length
 * shows here. The last two tests give TablaPattern short patterns of their own to check how it
 * reads and refuses bols.
 */
using BrideStudio.Game.Sound.Music;
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Tests.Sound;

public class TuneTests
{
    /// <summary>
    /// The beats are halved before the pulses are multiplied in, so an odd number of beats would
    /// lose its half beat.
    /// </summary>
    private static readonly int PhrasePulses = RagaTune.BeatsPerCycle / 2 * RagaTune.PulsesPerBeat;

    [Fact]
    public void Tune_lasts_at_least_a_minute()
    {
        Assert.True(RagaTune.Seconds >= 60);
        Assert.Equal(RagaTune.TotalPulses, RagaTune.Phrases.Count * PhrasePulses);
    }

    public static TheoryData<int> PhraseIndices => new(Enumerable.Range(0, RagaTune.Phrases.Count));

    [Theory]
    [MemberData(nameof(PhraseIndices))]
    public void Each_phrase_fills_half_a_cycle_in_the_pentatonic_scale(int index)
    {
        var phrase = RagaTune.Phrases[index];
        var parsed = SargamNotation.Parse(phrase.Sargam, 1, RagaTune.PulseSeconds);

        Assert.Equal(PhrasePulses, parsed.Pulses);
        Assert.NotEmpty(parsed.Notes);
        Assert.All(phrase.Sargam.Where(char.IsLetter), c => Assert.Contains(c, Sargam.Pentatonic));
        Assert.Equal(index % 2 == 0 ? MelodyVoice.Call : MelodyVoice.Answer, phrase.Voice);
    }

    [Fact]
    public void Tune_comes_home_to_sa_before_it_loops()
    {
        // The tonic is passed as 1, so a pitch is a ratio to sa and an ending pitch of 1.0 is sa
        // itself.
        var last = SargamNotation.Parse(RagaTune.Phrases[^1].Sargam, 1, RagaTune.PulseSeconds).Notes[^1];
        Assert.Equal(1.0, last.Pitch.End, 1e-9);
    }

    [Fact]
    public void Drum_cycles_match_the_melody_and_start_on_an_accented_sam()
    {
        Assert.Equal(RagaTune.Cycles, RagaTune.DrumCycles.Count);
        Assert.All(RagaTune.DrumCycles, cycle =>
        {
            Assert.Equal(RagaTune.BeatsPerCycle * RagaTune.PulsesPerBeat, TablaPattern.Pulses(cycle));
            var first = TablaPattern.Parse(cycle, RagaTune.PulsesPerBeat)[0];
            Assert.Equal((0, TablaStroke.Dha, 1f), (first.Pulse, first.Stroke, first.Velocity));
        });
    }

    [Fact]
    public void Drum_pattern_reads_bols_and_weights_off_beats_lighter()
    {
        var bols = TablaPattern.Parse("Dha - Na Ke Tin -", pulsesPerBeat: 2);

        Assert.Equal([TablaStroke.Dha, TablaStroke.Na, TablaStroke.Ke, TablaStroke.Tin], bols.Select(b => b.Stroke));
        // A dash takes up a pulse without giving a stroke: Dha 0, dash 1, Na 2, Ke 3, Tin 4. At
        // two pulses a beat, pulse 3 is off the beat.
        Assert.Equal([0, 2, 3, 4], bols.Select(b => b.Pulse));
        Assert.True(bols[1].Velocity > bols[2].Velocity, "on-beat Na is stronger than off-beat Ke");
        Assert.True(bols[0].Velocity > bols[1].Velocity, "sam is the strongest");
    }

    [Theory]
    [InlineData("Dha Boom")]
    [InlineData("dha")]
    [InlineData("Dha 3")]
    public void Unknown_bols_are_refused(string pattern)
    {
        Assert.Throws<FormatException>(() => TablaPattern.Parse(pattern, 2));
    }
}
