namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>The last steps of every sound: set its loudness, and keep rare spikes from deciding that loudness.</summary>
public static class Mastering
{
    /// <summary>Scales so the loudest sample is exactly <paramref name="peak"/> (below 1, so nothing can clip).</summary>
    public static void Finish(Span<float> samples, float peak) => Signal.NormalizePeak(samples, Math.Min(peak, 0.98f));

    /// <summary>
    /// Softly limits the few samples that rise more than <paramref name="crestDb"/> above the
    /// sound's RMS (pluck and drum attacks), so after <see cref="Finish"/> the body of a mix is
    /// not left quiet by one transient. The bend starts 2 dB below that line and never passes it.
    /// </summary>
    public static void TamePeaks(Span<float> samples, double crestDb)
    {
        var rms = Signal.Rms(samples);
        if (rms <= 0) return;
        var ceiling = (float)(rms * Math.Pow(10, crestDb / 20));
        new SoftLimiter(ceiling * 0.8f, ceiling).ProcessInPlace(samples);
    }
}
