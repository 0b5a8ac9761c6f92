namespace BrideStudio.Game.Sound.Music;

/// <summary>
/// The Indian note names (S R G M P D N, with komal r g d n and tivra m) as just-intonation
/// ratios above a tonic. Octave 0 is the middle octave, -1 below, +1 above.
/// </summary>
public static class Sargam
{
    /// <summary>The five notes of the pentatonic (Bhupali-like) scale the game's tunes use.</summary>
    public const string Pentatonic = "SRGPD";

    public static double Ratio(char swara) => swara switch
    {
        'S' => 1.0,
        'r' => 16.0 / 15.0,
        'R' => 9.0 / 8.0,
        'g' => 6.0 / 5.0,
        'G' => 5.0 / 4.0,
        'M' => 4.0 / 3.0,
        'm' => 45.0 / 32.0,
        'P' => 3.0 / 2.0,
        'd' => 8.0 / 5.0,
        'D' => 5.0 / 3.0,
        'n' => 9.0 / 5.0,
        'N' => 15.0 / 8.0,
        _ => throw new ArgumentException($"'{swara}' is not a note name.", nameof(swara)),
    };

    public static bool IsSwara(char c) => "SrRgGMmPdDnN".Contains(c);

    public static double Frequency(double tonicHz, char swara, int octave = 0) => tonicHz * Ratio(swara) * Math.Pow(2, octave);

    /// <summary>The <paramref name="step"/>th note of the pentatonic scale counting up from the tonic (5 is the tonic an octave up).</summary>
    public static double PentatonicStep(double tonicHz, int step)
    {
        var octave = (int)Math.Floor(step / (double)Pentatonic.Length);
        var index = step - octave * Pentatonic.Length;
        return Frequency(tonicHz, Pentatonic[index], octave);
    }
}
