using BrideStudio.Game.Flow.Loading;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// The places of the game a frame benchmark holds still in: each is reached from a first start
/// through the game's own controls, as a player gets there, and settles before it is measured.
/// </summary>
public static class GamePlaces
{
    /// <summary>The place names, in the order a player meets them.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "MainMenu", "Loading", "Selection",
        "DressUp.Dress", "DressUp.Hair", "DressUp.Background", "DressUp.Blush", "DressUp.Necklace",
        "Painting.Facewash", "Painting.Mehndi", "Photo",
    ];

    /// <summary>Plays the way to <paramref name="place"/> and lets it settle.</summary>
    public static void Reach(BenchGame game, string place)
    {
        game.Play(ScriptTo(place));
        if (place == "Loading") HoldLoading(game);
    }

    /// <summary>
    /// What keeps a place as it is from frame to frame: the loading screen's bar would fill and
    /// leave, so it is held half way (before its ad check) and keeps doing a filling bar's work.
    /// </summary>
    public static Action? Hold(BenchGame game, string place)
    {
        if (place != "Loading") return null;
        var bar = LoadingBar(game);
        return () => bar.FillAmount = 0.4f;
    }

    private static void HoldLoading(BenchGame game)
    {
        var bar = LoadingBar(game);
        for (var i = 0; i < 60; i++)
        {
            bar.FillAmount = 0.4f;
            game.Frame();
        }
    }

    private static Platform.Ui.Image LoadingBar(BenchGame game) =>
        game.World.FindAll<LoadingScene>().Single().LoadingBar
        ?? throw new InvalidOperationException("the loading scene has no bar");

    private static string ScriptTo(string place) => place switch
    {
        "MainMenu" => Menu + "wait 2\n",
        "Loading" => Menu + "press OnClickPlayButton\nwait-until scene \"2-LoadingScene\" 5\n",
        "Selection" => Selection + "wait 1\n",
        "DressUp.Dress" => Studio + "press ContentPressed 0\nwait-until pressable DressButtonPressed 1 5\npress DressButtonPressed 1\n" + Settle,
        "DressUp.Hair" => Studio + "press ContentPressed 3\nwait-until pressable HairButtonPressed 2 5\npress HairButtonPressed 2\n" + Settle,
        "DressUp.Background" => Studio + "press BackgroundButtonPressed\n" + Settle,
        "DressUp.Blush" => MakeUp + "press ContentPressed 11\nwait-until pressable BlushButtonPressed 2 5\npress BlushButtonPressed 2\n" + Settle,
        "DressUp.Necklace" => Studio + "press JewlleryButtonPressed\nwait-until pressable ContentPressed 21 3\npress ContentPressed 21\n"
            + "wait-until pressable NecklaceButtonPressed 1 5\npress NecklaceButtonPressed 1\n" + Settle,
        "Painting.Facewash" => MakeUp + "press ContentPressed 9\nwait 2.5\nexpect active soap\n",
        "Painting.Mehndi" => MakeUp + "press ContentPressed 10\nwait 2.5\nexpect active cone\n",
        "Photo" => Studio + "press ContentPressed 0\nwait-until pressable DressButtonPressed 1 5\npress DressButtonPressed 1\n"
            + "wait-until pressable ContentPressed 3 3\npress ContentPressed 3\nwait-until pressable HairButtonPressed 2 5\npress HairButtonPressed 2\n"
            + "press MakeUpButtonPressed\nwait-until pressable ContentPressed 11 3\npress ContentPressed 11\n"
            + "wait-until pressable BlushButtonPressed 2 5\npress BlushButtonPressed 2\npress BackgroundButtonPressed\n"
            + "wait-until pressable TickButtonPressed 3.0\npress TickButtonPressed\nwait-until pressable TakeScreenShot 3.0\npress TakeScreenShot\n"
            + "wait-until active PhotoCanvas/PhotoNote 10\nwait-until pressable FinalButtonPressed 0 3\nwait 1\n",
        _ => throw new ArgumentException($"no place called \"{place}\" (places: {string.Join(", ", Names)})", nameof(place)),
    };

    private const string Settle = "wait 2\n";

    private const string Menu = """
        wait-until scene "1. Main Menu Scene"
        wait 0.1
        press Accept
        press PrivacyPolicyPopUpButtonPressed
        wait-until pressable OnClickPlayButton 5.0

        """;

    private const string Selection = Menu + """
        press OnClickPlayButton
        wait-until scene "3. Women Selection Scene" 10
        wait-until pressable ButtonPressed 0 5

        """;

    private const string Studio = Selection + """
        press ButtonPressed 0
        wait-until scene "4.DressUp Scene 1" 12
        wait-until pressable PopUpClose 10.0
        wait 1
        press PopUpClose
        wait-until pressable ContentPressed 0 3

        """;

    private const string MakeUp = Studio + """
        press MakeUpButtonPressed
        wait-until pressable ContentPressed 9 3

        """;
}
