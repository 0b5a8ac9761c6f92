using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>Scene numbers, the targets of every scene change.</summary>
public static class SceneTable
{
    public const int MainMenu = 0;
    public const int Selection = 1;
    public const int DressUp2 = 2;
    public const int DressUp1 = 3;

    /// <summary>The number the main menu's more-games button asks for; it leads to the selection.</summary>
    public const int MoreGames = 10;

    /// <summary>
    /// The scene of <paramref name="number"/>; a number outside the table is mapped to a real scene
    /// and, when <paramref name="log"/> is given, reported with a warning.
    /// </summary>
    public static string NameOf(int number, GameLog? log)
    {
        switch (number)
        {
            case MainMenu: return SceneNames.MainMenu;
            case Selection: return SceneNames.Selection;
            case DressUp2: return SceneNames.DressUp2;
            case DressUp1: return SceneNames.DressUp1;
            case MoreGames:
                log?.Warn($"Scene number {number} is not in the scene table; loading the model selection");
                return SceneNames.Selection;
            default:
                log?.Warn($"Scene number {number} is not in the scene table; loading the main menu");
                return SceneNames.MainMenu;
        }
    }
}
