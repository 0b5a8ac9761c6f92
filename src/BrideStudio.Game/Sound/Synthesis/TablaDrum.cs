/*
 * Renders one drum stroke per call into a fresh buffer. Render picks the stroke, and its helpers
 * each add decaying modes and then a noise slap. Since both only add, a combined stroke is the sum
 * of a right and a left hit. Nothing is kept between calls, but the slaps advance the caller's
 * random stream.
 */
namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A tabla-like pair: a small right drum tuned to the tonic whose loaded head rings in nearly
/// harmonic modes, and a deep left drum whose pitch slides down after the strike.
/// </summary>
public sealed class TablaDrum(int sampleRate, double rightDrumHz)
{
    private const double StrokeSeconds = 1.2;

    private static readonly MembraneMode[] NaModes =
        [new(1, 1.0, 0.9), new(2, 0.5, 0.6), new(3, 0.35, 0.4), new(4, 0.2, 0.25), new(5, 0.12, 0.18)];
    private static readonly MembraneMode[] TaModes =
        [new(1, 0.6, 0.45), new(2, 0.6, 0.35), new(3, 0.4, 0.25), new(4, 0.25, 0.18)];
    private static readonly MembraneMode[] TinModes =
        [new(1, 1.0, 1.2), new(2, 0.12, 0.5), new(3, 0.06, 0.3)];
    private static readonly MembraneMode[] GeModes =
        [new(1, 1.0, 0.9), new(2, 0.2, 0.4), new(2.9, 0.08, 0.25)];
    private static readonly MembraneMode[] KeModes = [new(1, 1.0, 0.08)];

    public int SampleRate { get; } = sampleRate;
    public double RightDrumHz { get; } = rightDrumHz;

    /// <summary>The left drum sits about an octave and a fifth below the right.</summary>
    public double LeftDrumHz => RightDrumHz / 3.0;

    public float[] Render(TablaStroke stroke, SynthRandom random)
    {
        var output = new float[Signal.Samples(StrokeSeconds, SampleRate)];
        switch (stroke)
        {
            case TablaStroke.Na: Right(output, NaModes, 0.9f, random); break;
            case TablaStroke.Ta: Right(output, TaModes, 1.0f, random); break;
            case TablaStroke.Tin: Right(output, TinModes, 0.5f, random); break;
            case TablaStroke.Ge: Left(output, random); break;
            case TablaStroke.Ke: Closed(output, random); break;
            // Both hits start at sample 0. The right slap draws its noise first, so swapping the
            // calls changes the samples for a given seed.
            case TablaStroke.Dha: Right(output, NaModes, 0.9f, random); Left(output, random); break;
            case TablaStroke.Dhin: Right(output, TinModes, 0.5f, random); Left(output, random); break;
        }
        // The longest mode, 1.2 s in TinModes, has only fallen from 0.5 to about 0.0005 when the
        // buffer ends, so this fade prevents a step there.
        Signal.FadeOut(output, Signal.Samples(0.02, SampleRate));
        return output;
    }

    private void Right(Span<float> output, ReadOnlySpan<MembraneMode> modes, float slap, SynthRandom random)
    {
        Membrane.Strike(output, SampleRate, RightDrumHz, modes, pitchDrop: 0.03, dropSeconds: 0.015, gain: 0.5f);
        Membrane.Slap(output, SampleRate, 3200, 0.012, 0.25f * slap, random);
    }

    private void Left(Span<float> output, SynthRandom random)
    {
        // With the right drum at 300 Hz, the fundamental starts at 130 Hz and is near 111 Hz after
        // 0.06 s, settling towards 100.
        Membrane.Strike(output, SampleRate, LeftDrumHz, GeModes, pitchDrop: 0.3, dropSeconds: 0.06, gain: 0.6f);
        Membrane.Slap(output, SampleRate, 500, 0.02, 0.1f, random);
    }

    private void Closed(Span<float> output, SynthRandom random)
    {
        Membrane.Strike(output, SampleRate, LeftDrumHz * 1.2, KeModes, pitchDrop: 0.2, dropSeconds: 0.01, gain: 0.5f);
        Membrane.Slap(output, SampleRate, 700, 0.03, 0.4f, random);
    }
}
