using BrideStudio.Game.Sound.Synthesis;

namespace BrideStudio.Game.Sound.Music;

/// <summary>
/// Reads drum patterns written as bols, one token per pulse ("Dha - Dhin - Na Ke ..."), where
/// "-" is a pulse with no stroke. The first stroke (sam) is accented; strokes off the beat are lighter.
/// </summary>
public static class TablaPattern
{
    private const float Sam = 1.0f;
    private const float OnBeat = 0.75f;
    private const float OffBeat = 0.5f;

    // Exact names only: Enum.TryParse would also take numbers and other casings.
    private static readonly Dictionary<string, TablaStroke> StrokesByName =
        Enum.GetValues<TablaStroke>().ToDictionary(stroke => stroke.ToString());

    public static IReadOnlyList<TablaBol> Parse(string pattern, int pulsesPerBeat)
    {
        var tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var bols = new List<TablaBol>();
        for (var pulse = 0; pulse < tokens.Length; pulse++)
        {
            if (tokens[pulse] == "-") continue;
            if (!StrokesByName.TryGetValue(tokens[pulse], out var stroke))
            {
                throw new FormatException($"Drum token '{tokens[pulse]}' is not a bol.");
            }
            var velocity = pulse == 0 ? Sam : pulse % pulsesPerBeat == 0 ? OnBeat : OffBeat;
            bols.Add(new TablaBol(pulse, stroke, velocity));
        }
        return bols;
    }

    /// <summary>How many pulses a pattern spans.</summary>
    public static int Pulses(string pattern) => pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
}
