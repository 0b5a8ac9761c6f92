using System.Numerics;
using BrideStudio.Game.Shell;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Scenes.Common;

/// <summary>
/// The objects every shell scene holds: the main camera (one world unit is 100 canvas units), a
/// backdrop filling the view, the sound-effect player, the fader, the shared state's object and
/// the interactive-items switch on the camera's object.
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

    /// <summary>The scene's sound-effect player: both its sources sit on the object named "SoundManager", which the settings leave alone.</summary>
    public static SoundManager SoundPlayer(SceneKit kit)
    {
        var obj = kit.World.CreateObject(Shell.Menu.SceneSounds.EffectsObject);
        var effects = obj.AddComponent(new AudioSource());
        var loop = obj.AddComponent(new AudioSource { Loop = true });
        var player = obj.AddComponent(new SoundManager());
        player.effectSource = effects;
        player.loopSource = loop;
        return player;
    }

    /// <summary>The fader that uncovers the scene and covers it before a change.</summary>
    public static ScreenFader Fader(SceneKit kit)
    {
        var obj = kit.World.CreateObject("ScreenFader");
        return obj.AddComponent(new ScreenFader { FadingTexture = SceneKit.SolidTexture(Palette.Night, "fader") });
    }

    public static GameManager SharedState(SceneKit kit) => kit.World.CreateObject("GameManager").AddComponent(new GameManager());

    /// <summary>The interactive-items switch, on the camera's object where the rewarded offers look for it.</summary>
    public static EnableDisableItems ItemsSwitch(Camera camera, bool disableMultiTouch = true) =>
        camera.Object.AddComponent(new EnableDisableItems { disableMultiTouch = disableMultiTouch });

    /// <summary>A sound of the run's bank.</summary>
    public static AudioClip Clip(string name) => GameSounds.Get(name);

    /// <summary>Where a canvas point lies in the world, for world effects placed by the layout.</summary>
    public static Vector3 WorldAt(Vector2 canvasOffset, float z = 0) =>
        new(canvasOffset.X / UnitsPerWorldUnit, canvasOffset.Y / UnitsPerWorldUnit, z);
}
