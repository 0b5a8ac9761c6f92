namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// How a <see cref="KarplusStrong"/> string sounds. Decay and release are times to fall by 60 dB
/// (ringing, then damped by the finger); brightness 0..1 sets how many overtones survive;
/// pick position 0..0.5 is where along the string it is plucked (near the end is twangier).
/// </summary>
public readonly record struct PluckSettings(double DecaySeconds, double Brightness, double PickPosition, double ReleaseSeconds)
{
    public static PluckSettings Default => new(DecaySeconds: 2.0, Brightness: 0.6, PickPosition: 0.13, ReleaseSeconds: 0.12);
}
