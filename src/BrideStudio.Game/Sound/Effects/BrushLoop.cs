using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>
/// Painting with a soft brush, looped while the finger moves: soft bristle noise swelling with
/// each back-and-forth stroke, a little brighter on the up-stroke than on the down-stroke.
/// </summary>
internal sealed class BrushLoop : EffectRecipe
{
    private const double PeriodSeconds = 1.6;
    private const int Strokes = 4;
    private const double FadeSeconds = 0.1;

    public override string Name => SoundNames.BrushLoop;
    protected override float Peak => 0.3f;
    protected override bool Loops => true;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var period = Signal.Samples(PeriodSeconds, sampleRate);
        var fade = Signal.Samples(FadeSeconds, sampleRate);
        var noise = new PinkNoise(random);
        var band = Biquad.BandPass(3000, 0.7, sampleRate);
        // Two soft stages: bristles on skin are a hush, not a hiss.
        var air = new OnePoleLowPass(4500, sampleRate);
        var softer = new OnePoleLowPass(4500, sampleRate);
        var rendered = new float[period + fade];
        for (var n = 0; n < rendered.Length; n++)
        {
            // Everything that varies is periodic in the loop, so the crossfade joins like with like.
            var (stroke, swell) = StrokeAt(n % period, period);
            if (n % 16 == 0) band.SetBandPass((stroke % 2 == 0 ? 2600 : 3400) * (0.8 + 0.3 * swell), 0.7);
            rendered[n] = softer.Process(air.Process(band.Process(noise.Next())));
        }
        var loop = Looping.CrossfadeWrap(rendered, period, fade);
        for (var n = 0; n < period; n++)
        {
            var (stroke, swell) = StrokeAt(n, period);
            var strength = stroke % 2 == 0 ? 1.0 : 0.8;
            loop[n] *= (float)((0.25 + 0.75 * swell) * strength);
        }
        return loop;
    }

    private static (int Stroke, double Swell) StrokeAt(int sample, int period)
    {
        var position = sample * Strokes / (double)period;
        var stroke = (int)position;
        var s = Math.Sin(Math.PI * (position - stroke));
        return (stroke, s * s);
    }
}
