namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Whole-buffer measurements and edits: level, fades, scaling.</summary>
public static class Signal
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return Math.Sqrt(sum / samples.Length);
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static void NormalizePeak(Span<float> samples, float peak)
    {
        var current = Peak(samples);
        if (current > 0) Scale(samples, peak / current);
    }

    /// <summary>Raised-cosine fade over the first <paramref name="length"/> samples.</summary>
    public static void FadeIn(Span<float> samples, int length)
    {
        length = Math.Min(length, samples.Length);
        for (var i = 0; i < length; i++) samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / length));
    }

    /// <summary>Raised-cosine fade over the last <paramref name="length"/> samples, ending at exactly zero.</summary>
    public static void FadeOut(Span<float> samples, int length)
    {
        length = Math.Min(length, samples.Length);
        var start = samples.Length - length;
        for (var i = 0; i < length; i++) samples[start + i] *= (float)(0.5 + 0.5 * Math.Cos(Math.PI * (i + 1) / length));
    }

    public static int Samples(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);
}
