/*
 * Filters a signal one sample at a time, with five coefficients setting the response and two
 * stored values carrying the past. A factory creates the filter and calls the matching Set method,
 * which gets its angle terms from Angle and passes raw coefficients to Set for scaling. Process
 * must see the samples in order, and its state belongs to one signal, so separate signals need
 * separate instances.
 */
namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A second-order filter (RBJ cookbook coefficients, transposed direct form II). Set* methods
/// retune it in place, so a sweep keeps its state and does not click.
/// </summary>
public sealed class Biquad : ISampleProcessor
{
    private readonly int _sampleRate;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _z1, _z2;

    private Biquad(int sampleRate) => _sampleRate = sampleRate;

    public static Biquad LowPass(double cutoffHz, double q, int sampleRate)
    {
        var filter = new Biquad(sampleRate);
        filter.SetLowPass(cutoffHz, q);
        return filter;
    }

    public static Biquad HighPass(double cutoffHz, double q, int sampleRate)
    {
        var filter = new Biquad(sampleRate);
        filter.SetHighPass(cutoffHz, q);
        return filter;
    }

    /// <summary>A band-pass whose peak gain is 1 (0 dB) at the centre.</summary>
    public static Biquad BandPass(double centreHz, double q, int sampleRate)
    {
        var filter = new Biquad(sampleRate);
        filter.SetBandPass(centreHz, q);
        return filter;
    }

    public static Biquad Peaking(double centreHz, double q, double gainDb, int sampleRate)
    {
        var filter = new Biquad(sampleRate);
        filter.SetPeaking(centreHz, q, gainDb);
        return filter;
    }

    public void SetLowPass(double cutoffHz, double q)
    {
        var (cos, alpha) = Angle(cutoffHz, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double cutoffHz, double q)
    {
        var (cos, alpha) = Angle(cutoffHz, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetBandPass(double centreHz, double q)
    {
        var (cos, alpha) = Angle(centreHz, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetPeaking(double centreHz, double q, double gainDb)
    {
        var (cos, alpha) = Angle(centreHz, q);
        // The exponent uses gainDb / 40 because a multiplies alpha in the numerator and divides it
        // in the denominator, making the centre gain a squared: 6 dB gives a of about 1.41 and a
        // peak of about 2.
        var a = Math.Pow(10, gainDb / 40);
        Set(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
    }

    public float Process(float input)
    {
        var output = _b0 * input + _z1;
        // Must run before _z2 is overwritten, since it needs the value left by the previous
        // sample.
        _z1 = _b1 * input - _a1 * output + _z2;
        _z2 = _b2 * input - _a2 * output;
        return (float)output;
    }

    private (double Cos, double Alpha) Angle(double frequencyHz, double q)
    {
        // Keeps w0 strictly between 0 and pi, so alpha stays positive; at 44100 Hz the ceiling is
        // 21609 Hz.
        var clamped = Math.Clamp(frequencyHz, 5.0, _sampleRate * 0.49);
        var w0 = 2 * Math.PI * clamped / _sampleRate;
        return (Math.Cos(w0), Math.Sin(w0) / (2 * Math.Max(q, 0.05)));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Scaling by a0 here spares Process a division per sample; positive alpha keeps a0 above
        // 1.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
