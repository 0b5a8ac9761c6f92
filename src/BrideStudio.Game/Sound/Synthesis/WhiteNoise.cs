namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Uniform white noise from -1 to 1, drawn from a seeded stream.</summary>
public sealed class WhiteNoise(SynthRandom random)
{
    public float Next() => random.NextSigned();

    public float[] Render(int length)
    {
        var samples = new float[length];
        for (var i = 0; i < length; i++) samples[i] = Next();
        return samples;
    }
}
