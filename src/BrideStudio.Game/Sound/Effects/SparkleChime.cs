using BrideStudio.Game.Sound.Music;
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>
/// The reward after choosing an item: a quick run of celesta-like bells high in the music's key,
/// with glitter over it. The variants differ in their run, so repeated choices do not sound canned.
/// </summary>
internal sealed class SparkleChime(int variant) : EffectRecipe
{
    private const double NoteSpacing = 0.07;

    // Steps of the pentatonic scale above D5; 5 is D6, 10 is D7.
    private static readonly int[][] Runs =
    [
        [5, 7, 8, 10],
        [9, 8, 7, 8, 10],
        [6, 7, 9, 10, 12],
        [10, 8, 10, 12],
    ];

    public static int VariantCount => Runs.Length;

    public override string Name => SoundNames.Chime(variant);
    protected override float Peak => 0.55f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var run = Runs[(variant - 1) % Runs.Length];
        var output = new float[Signal.Samples(NoteSpacing * run.Length + 0.8, sampleRate)];
        for (var i = 0; i < run.Length; i++)
        {
            var isLast = i == run.Length - 1;
            var frequency = Sargam.PentatonicStep(Tuning.TonicHz * 2, run[i]);
            Bell.Strike(output, Signal.Samples(i * NoteSpacing, sampleRate), sampleRate, frequency,
                isLast ? 0.5f : 0.35f, isLast ? 0.9 : 0.5);
        }
        Glitter.Add(output, sampleRate, 0.05, 0.6, 10, 0.08f, random);
        return SmallReverb.Apply(output, sampleRate, 0.5, roomSize: 0.75f, damping: 0.3f, wet: 0.35f);
    }
}
