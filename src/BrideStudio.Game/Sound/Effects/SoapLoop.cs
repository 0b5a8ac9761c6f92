/*
 * Makes a two-second loop in three stages: filtered noise crossfaded into a seamless period, a
 * slow swell over it, then bubbles mixed in. Each stage must keep the join intact, since the sound
 * repeats and EffectRecipe.Build leaves its end unfaded.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>
/// Washing the face, looped: a soft squishing lather with tiny bubbles popping through it.
/// Bubbles ring with a slight upward chirp, as small air bubbles in water do.
/// </summary>
internal sealed class SoapLoop : EffectRecipe
{
    private const double PeriodSeconds = 2.0;
    private const double FadeSeconds = 0.12;
    private const int Bubbles = 40;
    // Whole cycles per loop, so the squish pattern repeats exactly.
    private static readonly int[] SquishCycles = [3, 5, 7];

    public override string Name => SoundNames.SoapLoop;
    protected override float Peak => 0.3f;
    protected override bool Loops => true;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var period = Signal.Samples(PeriodSeconds, sampleRate);
        var fade = Signal.Samples(FadeSeconds, sampleRate);
        // The noise has its own stream, so the number of noise samples, which depends on the
        // sample rate, does not shift the later draws for phases and bubbles.
        var noise = new PinkNoise(random.Fork());
        var soft = new OnePoleLowPass(1500, sampleRate);
        var body = Biquad.BandPass(800, 0.8, sampleRate);
        // The extra 0.12 s past the period is the material CrossfadeWrap blends over the join.
        var rendered = new float[period + fade];
        for (var n = 0; n < rendered.Length; n++) rendered[n] = body.Process(soft.Process(noise.Next()));
        var loop = Looping.CrossfadeWrap(rendered, period, fade);

        var phases = SquishCycles.Select(_ => random.Range(0, 2 * Math.PI)).ToArray();
        for (var n = 0; n < period; n++)
        {
            var t = n / (double)period;
            var squish = 0.0;
            for (var i = 0; i < SquishCycles.Length; i++) squish += Math.Sin(2 * Math.PI * SquishCycles[i] * t + phases[i]);
            // The three sines average to between -1 and 1, so the gain stays between 0.10 and 1.00
            // and never turns negative.
            loop[n] *= (float)(0.55 + 0.45 * squish / SquishCycles.Length);
        }

        var mix = new MixBuffer(loop);
        var bubble = new float[Signal.Samples(0.06, sampleRate)];
        for (var i = 0; i < Bubbles; i++)
        {
            // The buffer is reused and Blip.Add adds to it, so without clearing, earlier bubbles
            // would pile up.
            Array.Clear(bubble);
            var frequency = random.Range(1200, 3500);
            var ring = random.Range(0.02, 0.05);
            Blip.Add(bubble, 0, sampleRate, Waveform.Sine, frequency, frequency * 1.6, ring, ring, (float)random.Range(0.05, 0.15), attackSeconds: 0.0005);
            // A bubble starting 0.01 s before the end carries on at the loop's start instead of
            // being cut.
            mix.AddWrapped(bubble, random.Next(period));
        }
        return loop;
    }
}
