namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Sums sounds into one buffer at sample offsets, either cut at the ends or wrapped around for loops.</summary>
public sealed class MixBuffer
{
    public MixBuffer(int length) : this(new float[length])
    {
    }

    public MixBuffer(float[] samples) => Samples = samples;

    public float[] Samples { get; }
    public int Length => Samples.Length;

    /// <summary>Adds <paramref name="source"/> starting at <paramref name="offset"/>; what falls outside the buffer is dropped.</summary>
    public void Add(ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        var first = Math.Max(0, -offset);
        var last = Math.Min(source.Length, Samples.Length - offset);
        for (var i = first; i < last; i++) Samples[offset + i] += source[i] * gain;
    }

    /// <summary>Adds <paramref name="source"/> as if the buffer were a circle, so what rings past the end continues at the start.</summary>
    public void AddWrapped(ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        var length = Samples.Length;
        if (length == 0) return;
        var position = ((offset % length) + length) % length;
        for (var i = 0; i < source.Length; i++)
        {
            Samples[position] += source[i] * gain;
            if (++position == length) position = 0;
        }
    }
}
