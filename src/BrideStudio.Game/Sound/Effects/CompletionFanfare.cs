/*
 * Places three single plucks, then stacks a strummed chord, a sustained pad, bells and glitter
 * around ChordAt, and finally puts one reverb over the sum. The layers add into the same 1.4 s
 * buffer, so only their start times separate them.
 */
using BrideStudio.Game.Sound.Music;
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>The look is finished: a plucked pick-up into a full strummed chord with a horn-like swell and bells on top.</summary>
internal sealed class CompletionFanfare : EffectRecipe
{
    /// <summary>
    /// Seconds from the start; moving it shifts the strum, pad, bells and glitter together, but not
    /// the pick-up notes at 0, 0.09 and 0.18 s.
    /// </summary>
    private const double ChordAt = 0.32;

    public override string Name => SoundNames.Complete;
    protected override float Peak => 0.7f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var tonic = Tuning.TonicHz;
        var output = new float[Signal.Samples(1.4, sampleRate)];
        Plucks.Add(output, 0.00, sampleRate, Sargam.Frequency(tonic, 'P', -1), 0.12, Plucks.Bright, 0.7f, random);
        Plucks.Add(output, 0.09, sampleRate, Sargam.Frequency(tonic, 'S'), 0.12, Plucks.Bright, 0.7f, random);
        Plucks.Add(output, 0.18, sampleRate, Sargam.Frequency(tonic, 'G'), 0.12, Plucks.Bright, 0.8f, random);

        char[] chord = ['S', 'G', 'P', 'S'];
        for (var i = 0; i < chord.Length; i++)
        {
            // The fourth note repeats 'S' an octave up, so the strum climbs, with notes at 0.320,
            // 0.332, 0.344 and 0.356 s.
            var frequency = Sargam.Frequency(tonic, chord[i], i == 3 ? 1 : 0);
            Plucks.Add(output, ChordAt + i * 0.012, sampleRate, frequency, 0.8, Plucks.Bright, 0.8f, random);
        }

        var swell = new Adsr(0.04, 0.3, 0.7, 0.5);
        // PadTone and Bell take a sample offset, while Plucks and Glitter take seconds.
        var offset = Signal.Samples(ChordAt, sampleRate);
        foreach (var swara in "SGP")
        {
            PadTone.Add(output, offset, sampleRate, Waveform.Saw, Sargam.Frequency(tonic, swara), swell, 0.6, 0.12f, 500, 2500);
        }

        Bell.Strike(output, Signal.Samples(ChordAt, sampleRate), sampleRate, tonic * 4, 0.35f, 0.8);
        Bell.Strike(output, Signal.Samples(ChordAt + 0.08, sampleRate), sampleRate, Sargam.Frequency(tonic, 'P', 2), 0.3f, 0.8);
        Bell.Strike(output, Signal.Samples(ChordAt + 0.16, sampleRate), sampleRate, tonic * 8, 0.35f, 1.0);
        Glitter.Add(output, sampleRate, ChordAt + 0.1, 1.1, 14, 0.07f, random);
        return SmallReverb.Apply(output, sampleRate, 0.6, roomSize: 0.7f, damping: 0.35f, wet: 0.3f);
    }
}
