namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Conversions between note numbers, semitones and frequencies.</summary>
public static class Pitch
{
    /// <summary>The frequency of a MIDI note number (69 is A 440 Hz).</summary>
    public static double FromMidi(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);

    public static double Transpose(double frequency, double semitones) => frequency * Math.Pow(2.0, semitones / 12.0);
}
