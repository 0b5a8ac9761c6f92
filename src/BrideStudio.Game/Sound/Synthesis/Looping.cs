namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Ways of making a buffer loop without a click at the join.</summary>
public static class Looping
{
    /// <summary>
    /// Folds everything past <paramref name="period"/> back onto the start, as when the notes
    /// that ring past the end of a loop keep ringing into its next pass.
    /// </summary>
    public static float[] FoldTail(ReadOnlySpan<float> rendered, int period)
    {
        var loop = new MixBuffer(period);
        loop.AddWrapped(rendered, 0);
        return loop.Samples;
    }

    /// <summary>
    /// For continuous sound (noise beds): the loop's first <paramref name="fade"/> samples blend
    /// from the sound just past the end into the start, so the last sample runs straight on
    /// into the first. Needs at least <paramref name="period"/> + <paramref name="fade"/> samples.
    /// </summary>
    public static float[] CrossfadeWrap(ReadOnlySpan<float> rendered, int period, int fade)
    {
        if (rendered.Length < period + fade) throw new ArgumentException("Render the fade length past the period.", nameof(rendered));
        var loop = rendered[..period].ToArray();
        for (var i = 0; i < fade; i++)
        {
            // Equal-power blend keeps the loudness steady through the join of uncorrelated noise.
            var t = (i + 0.5) / fade;
            var incoming = (float)Math.Sin(0.5 * Math.PI * t);
            var outgoing = (float)Math.Cos(0.5 * Math.PI * t);
            loop[i] = loop[i] * incoming + rendered[period + i] * outgoing;
        }
        return loop;
    }

    /// <summary>
    /// Runs a filter or reverb over a loop as if it had been playing forever: a first pass lets its
    /// state settle, the second pass is kept, so its tail from the end flows into the start.
    /// </summary>
    public static void ProcessCircular(float[] loop, ISampleProcessor processor)
    {
        foreach (var sample in loop) processor.Process(sample);
        processor.ProcessInPlace(loop);
    }
}
