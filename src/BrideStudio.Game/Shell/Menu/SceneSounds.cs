using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Shell.Menu;

/// <summary>
/// The sound sources of the loaded scenes, told apart by their object's name: the surviving music
/// player, the sound-effect player, and everything else.
/// </summary>
public static class SceneSounds
{
    public const string MusicObject = "BGMusic";
    public const string EffectsObject = SoundManager.ObjectName;

    /// <summary>Every sound source on an active object of the loaded scenes.</summary>
    public static List<AudioSource> Active(World world) => world.FindAll<AudioSource>();

    /// <summary>Sets every active source whose object is not named one of <paramref name="spared"/> to <paramref name="volume"/>.</summary>
    public static void SetAllBut(World world, float volume, params string[] spared)
    {
        foreach (var source in Active(world))
            if (Array.IndexOf(spared, source.Object.Name) < 0) source.Volume = volume;
    }

    /// <summary>Sets every active source whose object is named <paramref name="name"/> to <paramref name="volume"/>.</summary>
    public static void SetNamed(World world, string name, float volume)
    {
        foreach (var source in Active(world))
            if (source.Object.Name == name) source.Volume = volume;
    }

    /// <summary>The music player's source, when a "BGMusic" object is active.</summary>
    public static AudioSource? Music(World world) => world.Find(MusicObject)?.GetComponent<AudioSource>();
}
