namespace BrideStudio.Game.Sound.Music;

/// <summary>
/// The background tune: six rounds of a sixteen-beat cycle (teentaal) at 90 beats a minute,
/// 64 seconds in all. Each round is a call of eight beats and its answer in the pentatonic
/// Bhupali-like scale (S R G P D). Calls end open, on Pa or Ga, answers come home; the last
/// answer settles on Sa and rests, so the loop starts again naturally.
/// </summary>
public static class RagaTune
{
    public const double BeatsPerMinute = 90;
    public const int PulsesPerBeat = 2;
    public const int BeatsPerCycle = 16;
    public const int Cycles = 6;

    public static double PulseSeconds => 60.0 / BeatsPerMinute / PulsesPerBeat;
    public static int TotalPulses => Cycles * BeatsPerCycle * PulsesPerBeat;
    public static double Seconds => TotalPulses * PulseSeconds;

    public static readonly IReadOnlyList<TunePhrase> Phrases =
    [
        // A slow opening around Sa.
        new(MelodyVoice.Call, "G - - - R - S - R - G - P - - -"),
        new(MelodyVoice.Answer, "D - P - G - R - G>R - - - S - - -"),
        // Climbing towards the upper tonic, with a grace note.
        new(MelodyVoice.Call, "S R G - P - D - P - G - (D)P - - -"),
        new(MelodyVoice.Answer, "G P D - S' - D - P - G - R>G - - -"),
        // The high point of the tune.
        new(MelodyVoice.Call, "P D S' - R' - S' - D - P - D>S' - - -"),
        new(MelodyVoice.Answer, "G' - R' - S' - D - P - G - P - - -"),
        // Quicker turns.
        new(MelodyVoice.Call, "G+R S R G - P D P - G R G - - - -"),
        new(MelodyVoice.Answer, "P+D S' D P G - R G R - S - - - - -"),
        // Dipping below Sa.
        new(MelodyVoice.Call, "D. S R G R - S D. S - R - G - - -"),
        new(MelodyVoice.Answer, "P - G - P D S' - D P G R S - - -"),
        // Winding down to rest on Sa.
        new(MelodyVoice.Call, "G P D P G R G - P D P G R S R -"),
        new(MelodyVoice.Answer, "G - R - S - D. - S - - - - - _ _"),
    ];

    /// <summary>The plain teentaal cycle, one token per half beat; the third group of four is the light "khali".</summary>
    public const string Theka =
        "Dha - Dhin - Dhin - Dha - Dha - Dhin - Dhin - Dha - Dha - Tin - Tin - Ta - Ta - Dhin - Dhin - Dha -";

    /// <summary>The cycle with a little flourish of off-beat strokes leading back to sam.</summary>
    public const string ThekaWithFill =
        "Dha - Dhin - Dhin - Dha - Dha - Dhin - Dhin - Dha - Dha - Tin - Tin - Ta - Ta Ke Dhin Na Dhin Na Dha -";

    public static readonly IReadOnlyList<string> DrumCycles = [Theka, Theka, ThekaWithFill, Theka, Theka, ThekaWithFill];
}
