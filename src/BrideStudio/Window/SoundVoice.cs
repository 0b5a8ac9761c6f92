using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// A short one-shot: an alias of the clip's loaded sound, so the same clip can overlap itself
/// (clicks in quick succession) while sharing one copy of the samples.
/// </summary>
internal sealed class SoundVoice : AudioVoice
{
    private readonly Sound _alias;
    private bool _stopped;

    public SoundVoice(Sound source, float volume)
    {
        _alias = Raylib.LoadSoundAlias(source);
        Raylib.SetSoundVolume(_alias, volume);
        Raylib.PlaySound(_alias);
    }

    public override bool IsPlaying => !_stopped && Raylib.IsSoundPlaying(_alias);

    public override void SetVolume(float volume) => Raylib.SetSoundVolume(_alias, volume);

    public override void Stop()
    {
        _stopped = true;
        Raylib.StopSound(_alias);
    }

    public override void Dispose()
    {
        Raylib.StopSound(_alias);
        Raylib.UnloadSoundAlias(_alias);
    }
}
