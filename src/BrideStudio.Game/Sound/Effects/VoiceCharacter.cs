using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>
/// How one bride's short sung "aah" sounds: its melody, its vowel, its vibrato, how bright its
/// voice is, and the bell that rings with it.
/// </summary>
internal sealed record VoiceCharacter(
    string Name,
    PitchCurve Melody,
    IReadOnlyList<Formant> Vowel,
    double VibratoHz,
    double VibratoCents,
    double BrightnessHz,
    double BellHz,
    double GateSeconds);
