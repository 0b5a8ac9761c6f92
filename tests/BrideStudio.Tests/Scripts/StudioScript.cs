namespace BrideStudio.Tests.Scripts;

/// <summary>Script steps that take a new player into a bride's studio, past the intro, and open a category.</summary>
public static class StudioScript
{
    /// <summary>A first launch past the consent and privacy pop-ups, up to the menu with Play pressable.</summary>
    public static IReadOnlyList<string> Opening { get; } =
    [
        "wait-until scene \"1. Main Menu Scene\"",
        "wait 0.1",
        "press Accept",
        "press PrivacyPolicyPopUpButtonPressed",
        "wait-until pressable OnClickPlayButton 5.0",
    ];

    /// <summary><see cref="Opening"/> as a script's text.</summary>
    public static string OpeningText => string.Join('\n', Opening);

    /// <summary>Into the studio of model <paramref name="model"/> (0 or 1) with its intro closed.</summary>
    public static string Enter(int model) => $"""
        {OpeningText}
        press OnClickPlayButton
        wait-until scene "3. Women Selection Scene" 10
        wait-until pressable ButtonPressed {model} 5
        press ButtonPressed {model}
        wait-until scene "4.DressUp Scene {model + 1}" 10
        wait-until pressable PopUpClose 10.0
        wait 1
        press PopUpClose
        wait-until pressable ContentPressed 0 3
        """;

    /// <summary>Into the studio, then the group whose button calls <paramref name="groupButton"/> and its category <paramref name="category"/>, settled.</summary>
    public static string Open(int model, string groupButton, int category) => Enter(model) + $"""

        press {groupButton}
        wait-until pressable ContentPressed {category} 3
        press ContentPressed {category}
        wait 2.5
        """;
}
