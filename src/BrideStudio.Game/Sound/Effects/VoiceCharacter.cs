using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>
/// How one bride's short sung "aah" sounds: its melody, its vowel, its vibrato, how bright its
/// voice is (the source's low-pass, and the "ring" around 3 kHz that makes a voice carry, in dB),
/// and the bell that rings with it.
/// </summary>
internal sealed record VoiceCharacter(
    string Name,
    PitchCurve Melody,
    IReadOnlyList<Formant> Vowel,
    double VibratoHz,
    double VibratoCents,
    double BrightnessHz,
    double PresenceDb,
    double BellHz,
    double GateSeconds);
