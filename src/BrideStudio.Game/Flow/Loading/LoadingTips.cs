/*
 * Supplies the line LoadingScene types under its bar: its Start calls Pick with the world's random
 * source.
 */
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow.Loading;

/// <summary>The short wedding-day lines the loading screen types, one picked at random per visit.</summary>
public static class LoadingTips
{
    /// <summary>
    /// Keep a line under roughly 60 characters: typing starts after 0.2 s at 0.05 s each, and the
    /// bar fills in about 3.3 s.
    /// </summary>
    public static readonly IReadOnlyList<string> Lines =
    [
        "Every bride glows brighter with a touch of gold.",
        "Mehndi dark, love deep, so the saying goes!",
        "Marigolds for joy, jasmine for grace.",
        "Pick a bindi that lights up her smile.",
        "Red and gold never go out of style.",
        "The perfect dupatta frames the perfect face.",
        "Bangles that sing with every step.",
        "A bride's smile is her finest jewel.",
        "A little kajal makes the eyes speak.",
        "Save a dance for the baraat!",
    ];

    public static string Pick(SeededRandom random) => Lines[random.Range(0, Lines.Count)];
}
