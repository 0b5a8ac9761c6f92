namespace BrideStudio.Platform.Audio;

/// <summary>A voice as it was started: its clip's name, volume and loop flag, and the output's time then.</summary>
public readonly record struct PlayedSound(int Voice, string Clip, float Volume, bool Loop, double Time);
