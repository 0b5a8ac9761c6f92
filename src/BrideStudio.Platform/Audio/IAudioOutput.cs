namespace BrideStudio.Platform.Audio;

/// <summary>The machine's audio device, behind which sources play their clips.</summary>
public interface IAudioOutput
{
}

/// <summary>Plays nothing.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
}
