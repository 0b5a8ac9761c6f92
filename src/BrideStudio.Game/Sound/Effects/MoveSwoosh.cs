/*
 * Renders a 0.45 s whoosh that sweeps from 2400 down to 500, then adds a light small-room reverb;
 * EffectRecipe.Build masters and fades the result.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>Something sliding into place: a quick swoosh falling in pitch.</summary>
internal sealed class MoveSwoosh : EffectRecipe
{
    public override string Name => SoundNames.Move;
    protected override float Peak => 0.5f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var output = Whoosh.Render(sampleRate, 0.45, 2400, 500, 1.0, 0.3, random);
        return SmallReverb.Apply(output, sampleRate, 0.15, roomSize: 0.3f, wet: 0.15f);
    }
}
