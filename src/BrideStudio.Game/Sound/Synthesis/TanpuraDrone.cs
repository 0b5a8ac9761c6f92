namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A tanpura-like drone: four strings (the fifth below, two tonics a hair apart so they beat
/// slowly, and the low tonic) plucked in turn, over and over. Each string is a sum of harmonics
/// whose energy blooms upward and shimmers after the pluck, the way the buzzing bridge brings
/// out the upper partials.
/// </summary>
public sealed class TanpuraDrone(int sampleRate, double tonicHz)
{
    private const double AttackSeconds = 0.012;
    private const double RingSeconds = 9.0;
    // A re-plucked string silences its previous vibration; this is how long that takes.
    private const double ReplaceSeconds = 0.25;
    private const double HighestPartialHz = 4500;
    private const int MostPartials = 40;
    private const int Variants = 2;
    private const int Block = 64;

    private static readonly DroneString[] Strings =
    [
        new(Ratio: 0.75, Onset: 0.0, DetuneCents: 0.0),
        new(Ratio: 1.0, Onset: 0.3, DetuneCents: 1.6),
        new(Ratio: 1.0, Onset: 0.45, DetuneCents: -1.6),
        new(Ratio: 0.5, Onset: 0.6, DetuneCents: 0.7),
    ];

    public int SampleRate { get; } = sampleRate;
    public double TonicHz { get; } = tonicHz;

    /// <summary>Roughly how long one round of the four plucks takes.</summary>
    public double CycleSeconds { get; init; } = 4.0;

    /// <summary>
    /// A drone exactly <paramref name="length"/> samples long that repeats seamlessly: the number
    /// of rounds is rounded to fit, and notes ringing past the end continue at the start.
    /// </summary>
    public float[] Render(int length, SynthRandom random)
    {
        var output = new float[length];
        var rounds = Math.Max(1, (int)Math.Round(length / (CycleSeconds * SampleRate)));
        var cycle = length / (double)rounds;
        var mix = new MixBuffer(output);
        for (var s = 0; s < Strings.Length; s++)
        {
            var frequency = TonicHz * Strings[s].Ratio * Math.Pow(2, Strings[s].DetuneCents / 1200);
            var seconds = cycle / SampleRate + ReplaceSeconds;
            var plucks = Enumerable.Range(0, Variants).Select(_ => RenderString(frequency, seconds, random.Fork())).ToArray();
            for (var round = 0; round < rounds; round++)
            {
                var start = (int)Math.Round((round + Strings[s].Onset) * cycle);
                mix.AddWrapped(plucks[(round + s) % Variants], start);
            }
        }
        return output;
    }

    /// <summary>One pluck of one string, fading out over its last moments so the next pluck can replace it.</summary>
    public float[] RenderString(double frequency, double seconds, SynthRandom random)
    {
        var length = Signal.Samples(seconds, SampleRate);
        var output = new float[length];
        var partials = Math.Max(1, Math.Min(MostPartials, (int)(HighestPartialHz / frequency)));
        for (var k = 1; k <= partials; k++) AddPartial(output, frequency, k, random);
        Signal.FadeOut(output, Signal.Samples(ReplaceSeconds, SampleRate));
        return output;
    }

    private void AddPartial(float[] output, double frequency, int k, SynthRandom random)
    {
        var sine = new SinePhasor(k * frequency, SampleRate, random.Range(0, 2 * Math.PI));
        var shimmerRate = random.Range(0.15, 0.6);
        var shimmerPhase = random.Range(0, 2 * Math.PI);
        var level = Math.Pow(k, -0.8);

        var from = PartialLevel(k, 0, level, shimmerRate, shimmerPhase);
        for (var blockStart = 0; blockStart < output.Length; blockStart += Block)
        {
            var blockEnd = Math.Min(output.Length, blockStart + Block);
            var to = PartialLevel(k, blockEnd / (double)SampleRate, level, shimmerRate, shimmerPhase);
            var slope = (to - from) / Block;
            var amplitude = from;
            for (var n = blockStart; n < blockEnd; n++)
            {
                output[n] += (float)(amplitude * sine.Next());
                amplitude += slope;
            }
            from = to;
        }
    }

    private static double PartialLevel(int k, double time, double level, double shimmerRate, double shimmerPhase)
    {
        var attack = Math.Min(1.0, time / AttackSeconds);
        var ring = Math.Exp(-6.9 * time / RingSeconds);
        // The bridge's buzz moves energy from the low harmonics up over the first seconds.
        var bloomCentre = 2.0 + 9.0 * (1.0 - Math.Exp(-time / 1.6));
        var distance = (k - bloomCentre) / 3.0;
        var bloom = 1.2 * Math.Exp(-distance * distance);
        var shimmer = 1.0 + 0.3 * Math.Sin(2 * Math.PI * shimmerRate * time + shimmerPhase);
        return 0.15 * attack * ring * level * (0.4 + bloom) * shimmer;
    }

    private readonly record struct DroneString(double Ratio, double Onset, double DetuneCents);
}
