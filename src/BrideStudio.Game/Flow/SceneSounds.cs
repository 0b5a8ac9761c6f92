using System.Globalization;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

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

    /// <summary>
    /// One line telling the volumes now: the music player's, the effect player's, and the distinct
    /// volumes of the other sources, e.g. "music at 1, effects at 0, other sounds at 0".
    /// </summary>
    public static string Report(World world)
    {
        var music = Music(world)?.Volume;
        var effects = SoundManager.instance is { IsDestroyed: false, effectSource: { } e } ? e.Volume : (float?)null;
        var others = Active(world)
            .Where(s => s.Object.Name is not (MusicObject or EffectsObject))
            .Select(s => s.Volume).Distinct().Order().Select(v => Number(v)).ToList();
        return $"music at {Number(music)}, effects at {Number(effects)}, other sounds at {(others.Count == 0 ? "none" : string.Join("/", others))}";
    }

    private static string Number(float? v) => v is { } x ? x.ToString("0.##", CultureInfo.InvariantCulture) : "none";

    /// <summary>The music player's source, when a "BGMusic" object is active.</summary>
    public static AudioSource? Music(World world) => world.Find(MusicObject)?.GetComponent<AudioSource>();
}
