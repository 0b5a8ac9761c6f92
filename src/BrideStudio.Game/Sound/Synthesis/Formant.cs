namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>One resonance of the vocal tract: centre frequency, bandwidth (both Hz) and level in dB.</summary>
public readonly record struct Formant(double FrequencyHz, double BandwidthHz, double GainDb);
