using BenchmarkDotNet.Attributes;
using BrideStudio.Game.Sound;
using BrideStudio.Game.Sound.Effects;
using BrideStudio.Game.Sound.Music;
using BrideStudio.Platform.Audio;

namespace BrideStudio.Benchmarks;

/// <summary>How long the game waits for its sounds: all effects at start-up, and the music on its background thread.</summary>
[MemoryDiagnoser]
[BenchmarkCategory("Engine")]
[ShortRunJob]
public class SoundBenchmarks
{
    [Benchmark(Description = "Build every effect (sound bank)")]
    public SoundBank BuildEffects() => new();

    /// <summary>The same work without the parallel build, as on a device with a single free core.</summary>
    [Benchmark(Description = "Build every effect on one thread")]
    public int BuildEffectsOnOneThread()
    {
        var samples = 0;
        foreach (var recipe in EffectRecipes.All()) samples += recipe.Build(SoundBank.DefaultSeed, SoundBank.EffectSampleRate).Samples.Length;
        return samples;
    }

    [Benchmark(Description = "Build the 64 s background music")]
    public AudioClip BuildMusic() => new BackgroundMusic().Build(SoundBank.DefaultSeed);
}
