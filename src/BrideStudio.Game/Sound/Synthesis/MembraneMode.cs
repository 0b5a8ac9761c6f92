namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>One vibration mode of a drum head: its frequency as a multiple of the fundamental, its level, and its time to fall by 60 dB.</summary>
public readonly record struct MembraneMode(double Ratio, double Amplitude, double DecaySeconds);
