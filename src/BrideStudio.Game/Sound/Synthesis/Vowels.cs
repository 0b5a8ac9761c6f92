namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Formant sets for sung "aah" and "oh" (classic measured values for trained singers).</summary>
public static class Vowels
{
    public static readonly IReadOnlyList<Formant> SopranoA =
        [new(800, 80, 0), new(1150, 90, -6), new(2900, 120, -32), new(3900, 130, -20), new(4950, 140, -50)];

    public static readonly IReadOnlyList<Formant> AltoA =
        [new(800, 80, 0), new(1150, 90, -4), new(2800, 120, -20), new(3500, 130, -36), new(4950, 140, -60)];

    public static readonly IReadOnlyList<Formant> AltoO =
        [new(450, 70, 0), new(800, 80, -9), new(2830, 100, -16), new(3500, 130, -28), new(4950, 135, -55)];
}
