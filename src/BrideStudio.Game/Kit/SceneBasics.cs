using System.Numerics;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Kit;

/// <summary>
/// What the menus' scenes share beyond the shell's parts: the main camera (one world unit is 100
/// canvas units, so world effects line up with the layout), a backdrop filling the view, sounds.
/// </summary>
public static class SceneBasics
{
    /// <summary>Half the view's height in world units: 7.2 units show 720 canvas units.</summary>
    public const float CameraSize = 3.6f;

    /// <summary>Canvas units per world unit.</summary>
    public const float UnitsPerWorldUnit = 100f;

    public static Camera MainCamera(SceneKit kit) =>
        kit.Camera("Main Camera", CameraSize, new Vector3(0, 0, -10), Palette.Night);

    /// <summary>A 16:9 picture stretched over the whole view, behind everything.</summary>
    public static SpriteRenderer Backdrop(SceneKit kit, string picture)
    {
        var backdrop = kit.Sprite(null, "Background", picture, Vector3.Zero, order: -100);
        var size = backdrop.Sprite!.WorldSize;
        backdrop.Transform.LocalScale = new Vector3(12.8f / size.X, 7.2f / size.Y, 1);
        return backdrop;
    }

    /// <summary>A sound of the run's bank.</summary>
    public static AudioClip Clip(string name) => GameSounds.Get(name);

    /// <summary>Where a canvas point lies in the world, for world effects placed by the layout.</summary>
    public static Vector3 WorldAt(Vector2 canvasOffset, float z = 0) =>
        new(canvasOffset.X / UnitsPerWorldUnit, canvasOffset.Y / UnitsPerWorldUnit, z);
}
