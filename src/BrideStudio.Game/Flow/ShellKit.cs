using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>
/// One-call helpers that give a scene the shell's parts: the fader every scene needs, the sound-effect
/// player, the shared-state behaviour and the interactive-items switch.
/// </summary>
/// <remarks>
/// Layout rule for every scene: the standard banner sits at the bottom centre, <see cref="BannerReserve"/>
/// canvas units high and <see cref="BannerWidth"/> wide, over everything. Keep controls out of that
/// strip (the bottom 100 units of the 1280 x 720 canvas) so the banner never covers one.
/// </remarks>
public static class ShellKit
{
    /// <summary>Height, in canvas units, of the strip at the bottom that the banner may cover.</summary>
    public const float BannerReserve = 100;

    /// <summary>Width, in canvas units, of the standard banner at the bottom centre.</summary>
    public const float BannerWidth = 640;

    /// <summary>The colour the screen fades to between scenes: the deep plum of the loading screen.</summary>
    public static readonly Color FadeColor = Color.FromHex("#2b0f1e");

    /// <summary>Adds the scene's fader on an object "ScreenFader"; the scene starts covered and uncovers itself.</summary>
    public static ScreenFader AddFader(SceneKit kit, float fadingSpeed = 0.8f)
    {
        var obj = kit.World.CreateObject("ScreenFader");
        return obj.AddComponent(new ScreenFader
        {
            FadingTexture = SceneKit.SolidTexture(FadeColor, "fade"),
            FadingSpeed = fadingSpeed,
        });
    }

    /// <summary>Adds the sound-effect player with its two sources, all on one object named "SoundManager".</summary>
    public static SoundManager AddSoundManager(SceneKit kit, float volume = 1f)
    {
        var obj = kit.World.CreateObject(SoundManager.ObjectName);
        var effects = obj.AddComponent(new Platform.Audio.AudioSource());
        var loop = obj.AddComponent(new Platform.Audio.AudioSource { Loop = true });
        // A source's volume can only be set once it sits on its object.
        effects.Volume = volume;
        loop.Volume = volume;
        return obj.AddComponent(new SoundManager { effectSource = effects, loopSource = loop });
    }

    /// <summary>Adds the behaviour through which eligible scene changes run the ad pacing step.</summary>
    public static GameManager AddGameManager(SceneKit kit) =>
        kit.World.CreateObject("GameManager").AddComponent<GameManager>();

    /// <summary>Adds the interactive-items switch on <paramref name="host"/> (the main camera's object in scenes with rewarded offers).</summary>
    public static EnableDisableItems AddItemsSwitch(SceneObject host, bool disableMultiTouch = true, params SceneObject[] buttons)
    {
        var items = host.AddComponent(new EnableDisableItems { disableMultiTouch = disableMultiTouch });
        items.buttons.AddRange(buttons);
        return items;
    }
}
