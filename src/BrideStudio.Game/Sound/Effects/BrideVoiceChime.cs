using BrideStudio.Game.Sound.Music;
using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>
/// A bride presenting herself in the selection: a short sung "aah" that scoops into its note,
/// with a singer's delayed vibrato, a touch of breath, and a bell ringing with the first note.
/// The sound is a band-limited buzz shaped by vowel formants, plus its fundamental for body.
/// </summary>
internal sealed class BrideVoiceChime(VoiceCharacter voice) : EffectRecipe
{
    private const double VibratoOnsetSeconds = 0.25;
    private const int PitchEvery = 8;
    private const double PresenceHz = 3000;

    /// <summary>A light, high soprano rising from the fifth to the third: bright and happy.</summary>
    public static readonly VoiceCharacter Bright = new(
        SoundNames.VoiceBride1,
        PitchCurve.Through(
            (0.0, Sargam.Frequency(Tuning.TonicHz, 'P')),
            (0.12, Sargam.Frequency(Tuning.TonicHz, 'S', 1)),
            (0.5, Sargam.Frequency(Tuning.TonicHz, 'S', 1)),
            (0.65, Sargam.Frequency(Tuning.TonicHz, 'G', 1))),
        Vowels.SopranoA,
        VibratoHz: 5.8,
        VibratoCents: 35,
        BrightnessHz: 5000,
        PresenceDb: 8,
        BellHz: Tuning.TonicHz * 4,
        GateSeconds: 0.85);

    /// <summary>A rounder, lower alto settling from the fifth down to the third: warm and calm.</summary>
    public static readonly VoiceCharacter Warm = new(
        SoundNames.VoiceBride2,
        PitchCurve.Through(
            (0.0, Sargam.Frequency(Tuning.TonicHz, 'G')),
            (0.14, Sargam.Frequency(Tuning.TonicHz, 'P')),
            (0.55, Sargam.Frequency(Tuning.TonicHz, 'P')),
            (0.75, Sargam.Frequency(Tuning.TonicHz, 'G'))),
        Vowels.AltoA,
        VibratoHz: 5.2,
        VibratoCents: 30,
        BrightnessHz: 2800,
        PresenceDb: -4,
        BellHz: Sargam.Frequency(Tuning.TonicHz, 'P', 1),
        GateSeconds: 0.9);

    public override string Name => voice.Name;

    private double PitchAt(double time, float wobble)
    {
        var vibratoDepth = voice.VibratoCents * Math.Clamp((time - VibratoOnsetSeconds) / 0.2, 0, 1);
        // A slow random drift keeps the pitch from sounding machine-steady.
        var cents = vibratoDepth * Math.Sin(2 * Math.PI * voice.VibratoHz * time) + wobble * 40;
        return voice.Melody.At(time) * Math.Pow(2, cents / 1200);
    }
    protected override float Peak => 0.6f;

    protected override float[] Render(int sampleRate, SynthRandom random)
    {
        var envelope = new Adsr(0.09, 0.2, 0.8, 0.35);
        var length = Signal.Samples(envelope.Length(voice.GateSeconds), sampleRate);
        var output = new float[length];
        var buzz = new Oscillator(Waveform.Saw, sampleRate);
        var body = new Oscillator(Waveform.Sine, sampleRate);
        var softener = new OnePoleLowPass(voice.BrightnessHz, sampleRate);
        var vowel = new FormantFilter(voice.Vowel, sampleRate);
        var presence = Biquad.Peaking(PresenceHz, 1.0, voice.PresenceDb, sampleRate);
        var breath = new PinkNoise(random);
        var wobble = new OnePoleLowPass(3.0 * PitchEvery, sampleRate);
        var frequency = voice.Melody.Start;
        for (var n = 0; n < length; n++)
        {
            var time = n / (double)sampleRate;
            // Pitch moves slowly next to the sample rate; working it out every few samples is enough.
            if (n % PitchEvery == 0) frequency = PitchAt(time, wobble.Process(random.NextSigned()));
            var level = (float)envelope.Level(time, voice.GateSeconds);
            var source = softener.Process(buzz.Next(frequency)) + 0.04f * breath.Next();
            output[n] = (presence.Process(vowel.Process(source)) * 2.5f + 0.3f * body.Next(frequency)) * level;
        }
        Bell.Strike(output, Signal.Samples(0.1, sampleRate), sampleRate, voice.BellHz, 0.12f, 0.8);
        return SmallReverb.Apply(output, sampleRate, 0.5, roomSize: 0.65f, damping: 0.4f, wet: 0.3f);
    }
}
