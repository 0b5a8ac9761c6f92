using BrideStudio.Game.Sound.Synthesis;
using BrideStudio.Platform.Audio;

namespace BrideStudio.Game.Sound.Effects;

/// <summary>
/// How one sound effect is made. Every recipe draws from its own random stream derived from the
/// bank's seed and its name, and is mastered to its own loudness.
/// </summary>
internal abstract class EffectRecipe
{
    private const double EndFadeSeconds = 0.004;

    public abstract string Name { get; }

    /// <summary>The loudest sample after mastering; short UI sounds sit lower than fanfares.</summary>
    protected abstract float Peak { get; }

    /// <summary>Loops must not be faded at their end, or the join would dip.</summary>
    protected virtual bool Loops => false;

    protected abstract float[] Render(int sampleRate, SynthRandom random);

    public AudioClip Build(int seed, int sampleRate)
    {
        var samples = Render(sampleRate, SynthRandom.For(seed, Name));
        Mastering.Finish(samples, Peak);
        if (!Loops) Signal.FadeOut(samples, Signal.Samples(EndFadeSeconds, sampleRate));
        return new AudioClip(Name, samples, sampleRate);
    }
}
