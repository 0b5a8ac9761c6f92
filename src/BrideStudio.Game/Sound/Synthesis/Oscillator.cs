namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. The frequency is given per sample so glides and vibrato
/// stay continuous. Saw and square are smoothed at their jumps (PolyBLEP) to keep them band limited.
/// </summary>
public sealed class Oscillator
{
    private double _phase;
    // The sine rotates a phasor instead of calling Math.Sin, retuned only when the frequency changes.
    private SinePhasor _sine;
    private double _sineFrequency = double.NaN;

    public Oscillator(Waveform waveform, int sampleRate, double phase = 0)
    {
        Waveform = waveform;
        SampleRate = sampleRate;
        _phase = phase - Math.Floor(phase);
        _sine = new SinePhasor(0, sampleRate, 2 * Math.PI * _phase);
    }

    public Waveform Waveform { get; }
    public int SampleRate { get; }

    public float Next(double frequency)
    {
        if (Waveform == Waveform.Sine) return NextSine(frequency);
        var step = frequency / SampleRate;
        var t = _phase;
        var value = Waveform switch
        {
            // Shifted a quarter cycle so it starts at zero and rises, like the sine.
            Waveform.Triangle => 1.0 - 4.0 * Math.Abs(Wrap(t + 0.25) - 0.5),
            Waveform.Saw => 2.0 * t - 1.0 - PolyBlep(t, step),
            Waveform.Square => (t < 0.5 ? 1.0 : -1.0) + PolyBlep(t, step) - PolyBlep(Wrap(t + 0.5), step),
            _ => 0.0,
        };
        _phase = t + step;
        if (_phase >= 1.0) _phase -= Math.Floor(_phase);
        return (float)value;
    }

    /// <summary>A fixed-frequency tone, for tests and simple blips.</summary>
    public static float[] Render(Waveform waveform, double frequency, int length, int sampleRate)
    {
        var oscillator = new Oscillator(waveform, sampleRate);
        var samples = new float[length];
        for (var i = 0; i < length; i++) samples[i] = oscillator.Next(frequency);
        return samples;
    }

    private float NextSine(double frequency)
    {
        if (frequency != _sineFrequency)
        {
            _sine.SetFrequency(frequency, SampleRate);
            _sineFrequency = frequency;
        }
        return (float)_sine.Next();
    }

    private static double Wrap(double t) => t - Math.Floor(t);

    // Polynomial correction around a unit downward jump at phase 0 (step = frequency / rate).
    private static double PolyBlep(double t, double step)
    {
        if (step <= 0) return 0;
        if (t < step)
        {
            var x = t / step;
            return x + x - x * x - 1.0;
        }
        if (t > 1.0 - step)
        {
            var x = (t - 1.0) / step;
            return x * x + x + x + 1.0;
        }
        return 0;
    }
}
