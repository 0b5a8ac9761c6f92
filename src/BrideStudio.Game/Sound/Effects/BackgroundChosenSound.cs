/*
 * Layers eleven harp plucks and a quiet whoosh in one buffer, then adds reverb. Plucks.Add mixes
 * in the notes, and EffectRecipe.Build masters the result.
 */
using BrideStudio.Game.Sound.Music;
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>A new scene behind the bride: a harp glissando up two octaves of the scale on a breath of air.</summary>
internal sealed class BackgroundChosenSound : EffectRecipe
{
    private const int Steps = 11;
    private const double Spacing = 0.04;

    public override string Name => SoundNames.Background;
    protected override float Peak => 0.55f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        // Room for 11 × 0.04 + 0.6 = 1.04 s. The last pluck starts at 0.40 s, and what rings past
        // the end is cut.
        var output = new float[Signal.Samples(Steps * Spacing + 0.6, sampleRate)];
        for (var step = 0; step < Steps; step++)
        {
            // Rises from 0.6 through 0.8 at step 5 to 1.0 at step 10.
            var gain = 0.6f + 0.4f * step / (Steps - 1);
            var hold = step == Steps - 1 ? 0.5 : 0.3;
            Plucks.Add(output, step * Spacing, sampleRate, Sargam.PentatonicStep(Tuning.TonicHz, step), hold, Plucks.Harp, gain, random);
        }
        var air = Whoosh.Render(sampleRate, 0.6, 1500, 6000, 1.0, 0.5, random);
        // Indexing output by air's length needs air to be the shorter: 0.6 s against 1.04 s.
        for (var i = 0; i < air.Length; i++) output[i] += air[i] * 0.3f;
        return SmallReverb.Apply(output, sampleRate, 0.6, roomSize: 0.75f, damping: 0.3f, wet: 0.3f);
    }
}
