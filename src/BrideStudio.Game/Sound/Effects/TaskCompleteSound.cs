/*
 * Strikes two bells, doubles each with a harp pluck an octave lower, and adds a little glitter and
 * reverb.
 */
using BrideStudio.Game.Sound.Music;
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>A step done: two rising bell notes (fifth to tonic) doubled by soft plucks.</summary>
internal sealed class TaskCompleteSound : EffectRecipe
{
    public override string Name => SoundNames.TaskComplete;
    protected override float Peak => 0.6f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var tonic = Tuning.TonicHz;
        var output = new float[Signal.Samples(0.75, sampleRate)];
        Bell.Strike(output, 0, sampleRate, Sargam.Frequency(tonic, 'P', 1), 0.4f, 0.6);
        // The second note starts at 0.12 s in three places: here as a sample offset, and in
        // seconds for its pluck and the glitter. They must change together or the doubling splits.
        Bell.Strike(output, Signal.Samples(0.12, sampleRate), sampleRate, tonic * 4, 0.5f, 0.9);
        Plucks.Add(output, 0.0, sampleRate, Sargam.Frequency(tonic, 'P'), 0.1, Plucks.Harp, 0.4f, random);
        Plucks.Add(output, 0.12, sampleRate, tonic * 2, 0.4, Plucks.Harp, 0.45f, random);
        Glitter.Add(output, sampleRate, 0.12, 0.5, 6, 0.05f, random);
        return SmallReverb.Apply(output, sampleRate, 0.5, roomSize: 0.7f, damping: 0.35f, wet: 0.3f);
    }
}
