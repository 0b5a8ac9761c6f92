/*
 * Gives SceneTable.NameOf the names it returns for scene numbers; Loading has no number there, so
 * NameOf never returns it.
 */
namespace BrideStudio.Game.Flow;

/// <summary>The scenes of the game, by name.</summary>
public static class SceneNames
{
    public const string MainMenu = "1. Main Menu Scene";
    public const string Loading = "2-LoadingScene";
    public const string Selection = "3. Women Selection Scene";
    public const string DressUp1 = "4.DressUp Scene 1";
    public const string DressUp2 = "4.DressUp Scene 2";
}
