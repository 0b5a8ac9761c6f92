namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Something that turns one input sample into one output sample, keeping its own state (a filter, a reverb).</summary>
public interface ISampleProcessor
{
    float Process(float input);
}

/// <summary>Helpers that run a processor over whole buffers.</summary>
public static class SampleProcessorExtensions
{
    public static void ProcessInPlace(this ISampleProcessor processor, Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = processor.Process(samples[i]);
    }
}
