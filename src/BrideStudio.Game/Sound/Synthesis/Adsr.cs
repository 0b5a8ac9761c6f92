namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// Attack, decay, sustain, release envelope in seconds (sustain is a level 0..1). Decay and
/// release follow a quadratic curve that lands softly, which sounds closer to real instruments
/// than straight lines and ends without a click.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>The level <paramref name="time"/> seconds after the note starts, held for <paramref name="gate"/> seconds.</summary>
    public double Level(double time, double gate)
    {
        if (time < 0) return 0;
        if (time < gate) return HeldLevel(time);
        var released = time - gate;
        if (released >= Release) return 0;
        var remaining = 1.0 - released / Release;
        return HeldLevel(gate) * remaining * remaining;
    }

    /// <summary>How long the note sounds in total.</summary>
    public double Length(double gate) => Math.Max(0, gate) + Release;

    public float[] Render(double gate, int sampleRate)
    {
        var samples = new float[(int)Math.Ceiling(Length(gate) * sampleRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)Level(i / (double)sampleRate, gate);
        return samples;
    }

    private double HeldLevel(double time)
    {
        if (time < Attack) return time / Attack;
        var intoDecay = time - Attack;
        if (intoDecay >= Decay) return Sustain;
        var remaining = 1.0 - intoDecay / Decay;
        return Sustain + (1.0 - Sustain) * remaining * remaining;
    }
}
