using BrideStudio.Game.Sound.Effects;
using BrideStudio.Game.Sound.Music;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Sound;

/// <summary>
/// Every sound of the game, synthesised once from a seed (the same seed always gives the same
/// samples). Effects are built in the constructor because they are quick; the music is long, so
/// it is built on a background thread the first time it is asked for.
/// </summary>
public sealed class SoundBank
{
    public const int DefaultSeed = 1;
    public const int EffectSampleRate = 44100;
    public const int MusicSampleRate = BackgroundMusic.DefaultSampleRate;

    private readonly Dictionary<string, AudioClip> _effects;
    private readonly Lazy<Task<AudioClip>> _music;

    public SoundBank(int seed = DefaultSeed)
    {
        Seed = seed;
        // Each recipe has its own random stream, so building them side by side changes nothing but the wait.
        var recipes = EffectRecipes.All();
        var built = new AudioClip[recipes.Count];
        Parallel.For(0, recipes.Count, i => built[i] = recipes[i].Build(seed, EffectSampleRate));
        _effects = built.ToDictionary(clip => clip.Name);
        Effects = SoundNames.Effects.Select(name => _effects[name]).ToArray();
        Chimes = SoundNames.Chimes.Select(name => _effects[name]).ToArray();
        _music = new Lazy<Task<AudioClip>>(() => Task.Run(() => new BackgroundMusic(MusicSampleRate).Build(seed)));
    }

    public int Seed { get; }

    /// <summary>All effects, in <see cref="SoundNames.Effects"/> order.</summary>
    public IReadOnlyList<AudioClip> Effects { get; }

    /// <summary>The sparkle chime variants, one of which plays after each item choice.</summary>
    public IReadOnlyList<AudioClip> Chimes { get; }

    /// <summary>The background music loop; waits for it to be built if it is not ready yet.</summary>
    public AudioClip Music => MusicAsync().GetAwaiter().GetResult();

    /// <summary>Starts building the music in the background (once) and completes when it is ready.</summary>
    public Task<AudioClip> MusicAsync() => _music.Value;

    /// <summary>A clip by its <see cref="SoundNames"/> name; "music" waits for the music.</summary>
    public AudioClip Get(string name)
    {
        if (name == SoundNames.Music) return Music;
        return _effects.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound named '{name}'.");
    }

    public bool Contains(string name) => name == SoundNames.Music || _effects.ContainsKey(name);

    /// <summary>One of the chimes, chosen with the game's seeded random draws.</summary>
    public AudioClip RandomChime(SeededRandom random) => Chimes[random.Range(0, Chimes.Count)];
}
