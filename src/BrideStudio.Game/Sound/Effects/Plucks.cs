/*
 * Renders a plucked note with a fresh KarplusStrong and adds it to a caller's buffer, so notes can
 * overlap without sharing string state.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>Plucked-string notes placed into an effect.</summary>
internal static class Plucks
{
    public static readonly PluckSettings Harp = new(DecaySeconds: 1.5, Brightness: 0.4, PickPosition: 0.3, ReleaseSeconds: 0.3);
    public static readonly PluckSettings Bright = new(DecaySeconds: 2.0, Brightness: 0.5, PickPosition: 0.12, ReleaseSeconds: 0.25);

    public static void Add(Span<float> output, double atSeconds, int sampleRate, double frequency, double holdSeconds,
        PluckSettings settings, float gain, SynthRandom random)
    {
        var note = new KarplusStrong(sampleRate).Render(PitchCurve.Constant(frequency), holdSeconds, settings, random);
        var offset = Signal.Samples(atSeconds, sampleRate);
        // Adds rather than overwrites, and cuts the note at the buffer's end: one starting at 0.40
        // s in a 1.04 s buffer keeps at most 0.64 s.
        for (var i = 0; i < note.Length && offset + i < output.Length; i++) output[offset + i] += note[i] * gain;
    }
}
