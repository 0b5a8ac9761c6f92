/*
 * Mixes two falling sine blips and a noise slap from the first sample of a 60 ms buffer. It adds
 * no reverb, and EffectRecipe.Build then masters it to Peak and fades the last 4 ms.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>A button press: a soft wooden tap with a tiny bright edge.</summary>
internal sealed class ClickSound : EffectRecipe
{
    public override string Name => SoundNames.Click;
    protected override float Peak => 0.5f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var output = new float[Signal.Samples(0.06, sampleRate)];
        Blip.Add(output, 0, sampleRate, Waveform.Sine, 2400, 1500, 0.006, 0.025, 0.6f);
        Blip.Add(output, 0, sampleRate, Waveform.Sine, 900, 700, 0.01, 0.035, 0.35f);
        Membrane.Slap(output, sampleRate, 4000, 0.004, 0.5f, random);
        return output;
    }
}
