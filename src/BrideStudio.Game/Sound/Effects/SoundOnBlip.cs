/*
 * Adds two steady notes, each a sine with a quieter octave, and a light reverb. Nothing is drawn
 * from random, so the bank's seed does not change this sound.
 */
using BrideStudio.Game.Sound.Music;
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>Sound switched on: two quick, pure rising notes (fifth to tonic), each with a soft octave, that say "you can hear me now".</summary>
internal sealed class SoundOnBlip : EffectRecipe
{
    public override string Name => SoundNames.SoundOn;
    protected override float Peak => 0.5f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var output = new float[Signal.Samples(0.3, sampleRate)];
        var fifth = Sargam.Frequency(Tuning.TonicHz, 'P', 1);
        // Two octaves above the base tonic, which puts it over the fifth of octave 1 (about three
        // times the tonic), so the step goes up.
        var tonic = Tuning.TonicHz * 4;
        Blip.Add(output, 0, sampleRate, Waveform.Sine, fifth, fifth, 0.01, 0.15, 0.5f, attackSeconds: 0.003);
        Blip.Add(output, 0, sampleRate, Waveform.Sine, fifth * 2, fifth * 2, 0.01, 0.1, 0.2f, attackSeconds: 0.003);
        // Both sines of the second note share this 85 ms offset, so they sound as one note.
        var second = Signal.Samples(0.085, sampleRate);
        Blip.Add(output, second, sampleRate, Waveform.Sine, tonic, tonic, 0.01, 0.2, 0.6f, attackSeconds: 0.003);
        Blip.Add(output, second, sampleRate, Waveform.Sine, tonic * 2, tonic * 2, 0.01, 0.12, 0.2f, attackSeconds: 0.003);
        return SmallReverb.Apply(output, sampleRate, 0.12, roomSize: 0.4f, wet: 0.15f);
    }
}
