using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Sound;
using BrideStudio.Platform.Audio;

namespace BrideStudio.Game.Menus;

/// <summary>The main menu's music player, "BGMusic": it loops the background music and survives the scene changes after it.</summary>
public static class MusicPlayer
{
    public static AudioSource Build(SceneKit kit, float volume = 1f)
    {
        var source = kit.Source(null, SceneSounds.MusicObject, null, volume, loop: true, playOnAwake: true);
        var music = GameSounds.Bank.MusicAsync();
        if (music.IsCompletedSuccessfully) source.Clip = music.Result;
        else source.Object.AddComponent(new MusicLoader { pending = music });
        return source;
    }
}
