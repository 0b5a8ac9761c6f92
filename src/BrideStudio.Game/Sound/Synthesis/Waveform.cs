namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>The shape an <see cref="Oscillator"/> repeats.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Band-limited (PolyBLEP) sawtooth, bright without aliasing whistles.</summary>
    Saw,
    /// <summary>Band-limited (PolyBLEP) square.</summary>
    Square,
}
