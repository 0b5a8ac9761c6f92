namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Helpers that run a processor over whole buffers.</summary>
public static class SampleProcessorExtensions
{
    public static void ProcessInPlace(this ISampleProcessor processor, Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = processor.Process(samples[i]);
    }
}
