/*
 * Builds the opening click, whirr and closing clack in one 0.2 s buffer, then adds a short reverb.
 * The later parts are placed by slicing the buffer, so each is struck at the start of its own
 * span.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>A camera taking the photo: the sharp opening click, a short mechanical whirr, and the heavier closing clack.</summary>
internal sealed class ShutterSound : EffectRecipe
{
    private const double CloseAt = 0.085;

    public override string Name => SoundNames.Shutter;
    protected override float Peak => 0.6f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var output = new float[Signal.Samples(0.2, sampleRate)];
        Membrane.Slap(output, sampleRate, 5000, 0.006, 0.8f, random);
        Membrane.Strike(output, sampleRate, 2600, [new MembraneMode(1, 1, 0.02)], 0.02, 0.003, 0.3f);
        // A span is a view of the same array, so the whirr is added over the click from 10 ms on.
        var whirr = output.AsSpan(Signal.Samples(0.01, sampleRate));
        Membrane.Slap(whirr, sampleRate, 1200, 0.05, 0.15f, random);

        // Index 0 here is 85 ms into the sound, which leaves 115 ms for the clack before the
        // buffer ends.
        var close = output.AsSpan(Signal.Samples(CloseAt, sampleRate));
        Membrane.Slap(close, sampleRate, 3500, 0.008, 0.7f, random);
        Membrane.Strike(close, sampleRate, 170, [new MembraneMode(1, 1, 0.06), new MembraneMode(2.3, 0.3, 0.03)], 0.2, 0.01, 0.4f);
        return SmallReverb.Apply(output, sampleRate, 0.12, roomSize: 0.3f, wet: 0.15f);
    }
}
