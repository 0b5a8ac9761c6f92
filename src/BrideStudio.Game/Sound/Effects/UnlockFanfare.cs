/*
 * Runs in two parts over one 1.3 s buffer: a whoosh with a climbing bell run, then at BloomAt a
 * pad chord, strummed plucks, two bells and glitter. One reverb over the sum ties the parts
 * together.
 */
using BrideStudio.Game.Sound.Music;
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>A reward opens a new item: a magic rising run of bells on a swelling whoosh that blooms into a shimmering chord.</summary>
internal sealed class UnlockFanfare : EffectRecipe
{
    private const double BloomAt = 0.42;

    public override string Name => SoundNames.Unlock;
    protected override float Peak => 0.65f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var tonic = Tuning.TonicHz;
        var output = new float[Signal.Samples(1.3, sampleRate)];

        var rise = Whoosh.Render(sampleRate, 0.5, 600, 5000, 2.0, 0.85, random);
        // There is no bounds check, so the whoosh (0.5 s) must stay shorter than the output (1.3
        // s).
        for (var i = 0; i < rise.Length; i++) output[i] += rise[i] * 0.5f;
        for (var step = 5; step <= 12; step++)
        {
            // Eight bells from 0.05 s to 0.05 + 7 × 0.045 = 0.365 s, just ahead of the bloom at
            // 0.42 s.
            var at = 0.05 + (step - 5) * 0.045;
            // Grows from 0.3 at step 5 to 0.5 at step 12.
            var gain = 0.3f + 0.2f * (step - 5) / 7f;
            Bell.Strike(output, Signal.Samples(at, sampleRate), sampleRate, Sargam.PentatonicStep(tonic * 2, step), gain, 0.4);
        }

        var bloom = Signal.Samples(BloomAt, sampleRate);
        var envelope = new Adsr(0.06, 0.4, 0.6, 0.7);
        foreach (var (swara, octave) in new[] { ('S', 1), ('G', 1), ('P', 1), ('S', 2) })
        {
            PadTone.Add(output, bloom, sampleRate, Waveform.Triangle, Sargam.Frequency(tonic, swara, octave), envelope, 0.5, 0.12f, 1500, 5000);
        }
        // Starts an octave below the pad and spreads the notes 15 ms apart, from 0.42 to 0.465 s.
        foreach (var (swara, octave, delay) in new[] { ('S', 0, 0.0), ('P', 0, 0.015), ('S', 1, 0.03), ('G', 1, 0.045) })
        {
            Plucks.Add(output, BloomAt + delay, sampleRate, Sargam.Frequency(tonic, swara, octave), 0.6, Plucks.Harp, 0.6f, random);
        }
        Bell.Strike(output, bloom, sampleRate, tonic * 8, 0.5f, 1.2);
        Bell.Strike(output, bloom, sampleRate, tonic * 4, 0.35f, 1.0);
        Glitter.Add(output, sampleRate, BloomAt, 1.2, 16, 0.08f, random);
        return SmallReverb.Apply(output, sampleRate, 0.7, roomSize: 0.8f, damping: 0.3f, wet: 0.35f);
    }
}
