namespace BrideStudio.Window;

/// <summary>One playing sound of the audio output.</summary>
internal abstract class AudioVoice : IDisposable
{
    public abstract bool IsPlaying { get; }
    public abstract void SetVolume(float volume);
    public abstract void Stop();

    /// <summary>Called once a frame: feed the device what it asks for.</summary>
    public virtual void Update() { }

    public abstract void Dispose();
}
