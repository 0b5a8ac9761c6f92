/*
 * Mixes two rising sine blips and a faint noise slap from the first sample of a 0.16 s buffer,
 * with no reverb.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>Something appearing: a round bubble-like pop whose pitch jumps upward.</summary>
internal sealed class PopSound : EffectRecipe
{
    public override string Name => SoundNames.Pop;
    protected override float Peak => 0.6f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var output = new float[Signal.Samples(0.16, sampleRate)];
        Blip.Add(output, 0, sampleRate, Waveform.Sine, 300, 1000, 0.035, 0.09, 0.8f, attackSeconds: 0.002);
        // An octave above the first blip throughout (600 to 2000 against 300 to 1000), at under a
        // fifth of its gain.
        Blip.Add(output, 0, sampleRate, Waveform.Sine, 600, 2000, 0.035, 0.05, 0.15f, attackSeconds: 0.002);
        Membrane.Slap(output, sampleRate, 2500, 0.003, 0.2f, random);
        return output;
    }
}
