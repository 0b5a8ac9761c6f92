/*
 * Renders a rising whoosh, adds a quiet triangle tone sample by sample, then applies reverb to
 * both.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>The camera zooming: air rising in pitch with a faint tone climbing under it.</summary>
internal sealed class ZoomWhoosh : EffectRecipe
{
    private const double Seconds = 0.7;

    public override string Name => SoundNames.Zoom;
    protected override float Peak => 0.5f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var output = Whoosh.Render(sampleRate, Seconds, 300, 3000, 1.2, 0.65, random);
        var riser = new Oscillator(Waveform.Triangle, sampleRate);
        for (var n = 0; n < output.Length; n++)
        {
            var t = n / (double)output.Length;
            // The tone climbs by equal ratios: 180 Hz at the start, about 312 halfway, nearly 540
            // at the end. Swell gets the same 0.65 as Render, so tone and air swell together.
            output[n] += riser.Next(180 * Math.Pow(3, t)) * 0.04f * (float)Whoosh.Swell(t, 0.65);
        }
        return SmallReverb.Apply(output, sampleRate, 0.2, roomSize: 0.4f, wet: 0.2f);
    }
}
