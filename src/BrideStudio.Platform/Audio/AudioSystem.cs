using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Audio;

/// <summary>The world's sound: sources play through the output device.</summary>
public sealed class AudioSystem(World world, IAudioOutput output)
{
    public World World { get; } = world;
    public IAudioOutput Output { get; } = output;
}
