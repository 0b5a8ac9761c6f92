using BrideStudio.Game.Sound.Synthesis;
using BrideStudio.Platform.Audio;

namespace BrideStudio.Game.Sound.Music;

/// <summary>
/// Renders <see cref="RagaTune"/>: two plucked-string voices over a tanpura-like drone and a
/// light tabla. Everything is rendered onto a circle of exactly the tune's length (notes ringing
/// past the end continue at the start, the reverb runs as if the loop had always been playing),
/// so the loop has no seam.
/// </summary>
public sealed class BackgroundMusic(int sampleRate = BackgroundMusic.DefaultSampleRate)
{
    /// <summary>Half the effects' rate: plenty for this soft music and half the memory.</summary>
    public const int DefaultSampleRate = 22050;
    public const float PeakLevel = 0.5f;

    private const double TimingSpreadSeconds = 0.006;
    private const double LegatoSeconds = 0.05;
    private const int StrokeVariants = 2;
    // Loudness of each layer relative to the melody, by RMS.
    private const double DroneLevel = 0.5;
    private const double DrumLevel = 0.55;
    // Peaks allowed above the mix's RMS before they are rounded off; gentle music sits near this.
    private const double CrestDb = 18;

    private static readonly PluckSettings CallPluck = new(DecaySeconds: 2.5, Brightness: 0.7, PickPosition: 0.1, ReleaseSeconds: 0.18);
    private static readonly PluckSettings AnswerPluck = new(DecaySeconds: 3.0, Brightness: 0.45, PickPosition: 0.22, ReleaseSeconds: 0.22);

    public int SampleRate { get; } = sampleRate;

    public AudioClip Build(int seed)
    {
        var random = SynthRandom.For(seed, SoundNames.Music);
        var length = Signal.Samples(RagaTune.Seconds, SampleRate);
        var melody = RenderMelody(length, random.Fork());
        var drums = RenderDrums(length, random.Fork());
        var drone = new TanpuraDrone(SampleRate, Tuning.TonicHz / 2).Render(length, random.Fork());

        var melodyRms = Signal.Rms(melody);
        var mix = new MixBuffer(melody);
        mix.Add(drone, 0, (float)(DroneLevel * melodyRms / Math.Max(1e-9, Signal.Rms(drone))));
        mix.Add(drums, 0, (float)(DrumLevel * melodyRms / Math.Max(1e-9, Signal.Rms(drums))));

        Looping.ProcessCircular(melody, new SmallReverb(SampleRate, roomSize: 0.7f, damping: 0.45f, wet: 0.3f));
        Looping.ProcessCircular(melody, new OnePoleHighPass(25, SampleRate));
        Mastering.TamePeaks(melody, CrestDb);
        Mastering.Finish(melody, PeakLevel);
        return new AudioClip(SoundNames.Music, melody, SampleRate);
    }

    private float[] RenderMelody(int length, SynthRandom random)
    {
        var strings = new KarplusStrong(SampleRate);
        var mix = new MixBuffer(length);
        var phraseStart = 0.0;
        foreach (var phrase in RagaTune.Phrases)
        {
            var parsed = SargamNotation.Parse(phrase.Sargam, Tuning.TonicHz, RagaTune.PulseSeconds);
            var pluck = phrase.Voice == MelodyVoice.Call ? CallPluck : AnswerPluck;
            for (var i = 0; i < parsed.Notes.Count; i++)
            {
                var note = parsed.Notes[i];
                var samples = strings.Render(note.Pitch, note.Hold + LegatoSeconds, pluck, random);
                // Players lean on a phrase's first note and never land exactly on the grid.
                var velocity = (i == 0 ? 1.0f : 0.8f) * (float)random.Range(0.9, 1.05);
                var start = phraseStart + note.Start + random.Range(-TimingSpreadSeconds, TimingSpreadSeconds);
                mix.AddWrapped(samples, Signal.Samples(start, SampleRate), velocity);
            }
            phraseStart += parsed.Pulses * RagaTune.PulseSeconds;
        }
        return mix.Samples;
    }

    private float[] RenderDrums(int length, SynthRandom random)
    {
        var drum = new TablaDrum(SampleRate, Tuning.TonicHz);
        var strokes = Enum.GetValues<TablaStroke>().ToDictionary(
            stroke => stroke,
            stroke => Enumerable.Range(0, StrokeVariants).Select(_ => drum.Render(stroke, random)).ToArray());
        var mix = new MixBuffer(length);
        var cycleStart = 0;
        var count = 0;
        foreach (var cycle in RagaTune.DrumCycles)
        {
            foreach (var bol in TablaPattern.Parse(cycle, RagaTune.PulsesPerBeat))
            {
                var start = (cycleStart + bol.Pulse) * RagaTune.PulseSeconds + random.Range(-TimingSpreadSeconds, TimingSpreadSeconds);
                var gain = bol.Velocity * (float)random.Range(0.9, 1.05);
                mix.AddWrapped(strokes[bol.Stroke][count++ % StrokeVariants], Signal.Samples(start, SampleRate), gain);
            }
            cycleStart += TablaPattern.Pulses(cycle);
        }
        return mix.Samples;
    }
}
