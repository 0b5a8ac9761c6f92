/*
 * Adds short sine pings at random times, pitches, lengths and levels to a caller's buffer.
 */
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>A scatter of tiny, very high pings: the audible twinkle of sparkle particles.</summary>
internal static class Glitter
{
    public static void Add(Span<float> output, int sampleRate, double fromSeconds, double toSeconds, int count, float gain, SynthRandom random)
    {
        // Each ping takes draws from the caller's stream, so a new count also changes whatever the
        // caller draws afterwards. toSeconds limits where pings start, not where they end.
        for (var i = 0; i < count; i++)
        {
            var offset = Signal.Samples(random.Range(fromSeconds, toSeconds), sampleRate);
            var frequency = random.Range(3000, 7000);
            Blip.Add(output, offset, sampleRate, Waveform.Sine, frequency, frequency * 1.02, 0.01,
                random.Range(0.06, 0.16), gain * (float)random.Range(0.4, 1.0));
        }
    }
}
