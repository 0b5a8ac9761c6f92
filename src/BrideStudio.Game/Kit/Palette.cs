/*
 * Parses the shared colours once into read-only fields for hints, props and the main camera.
 */
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Kit;

/// <summary>The colours of the shell's texts and fills.</summary>
public static class Palette
{
    /// <summary>
    /// Notice and PhotoNote hold this hex themselves, so a change here does not reach them.
    /// </summary>
    public static readonly Color Ivory = Color.FromHex("#fff8e7");
    public static readonly Color Maroon = Color.FromHex("#6d0f24");
    public static readonly Color DeepRed = Color.FromHex("#9e1b32");
    public static readonly Color Gold = Color.FromHex("#f2c94c");
    public static readonly Color Rani = Color.FromHex("#c2185b");
    /// <summary>
    /// Background of SceneBasics' main camera, seen where no backdrop covers it.
    /// </summary>
    public static readonly Color Night = Color.FromHex("#3d0a24");
}
