/*
 * Provides a Build that accepts a world and leaves it unchanged.
 */
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Scenes.Selection;

public static class SelectionScene
{
    public static void Build(World world) { }
}
