namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Something that turns one input sample into one output sample, keeping its own state (a filter, a reverb).</summary>
public interface ISampleProcessor
{
    float Process(float input);
}
