namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A sine made by rotating a unit vector a fixed angle each sample: two multiplies and adds
/// instead of a sine call, for the many partials of bells, drums and the drone.
/// </summary>
public struct SinePhasor
{
    private const int RenormaliseEvery = 4096;
    private double _x, _y, _stepCos, _stepSin;
    private int _sinceRenormalise;

    public SinePhasor(double frequency, int sampleRate, double phaseRadians = 0)
    {
        (_y, _x) = Math.SinCos(phaseRadians);
        _stepSin = _stepCos = 0;
        _sinceRenormalise = 0;
        SetFrequency(frequency, sampleRate);
    }

    public void SetFrequency(double frequency, int sampleRate) =>
        (_stepSin, _stepCos) = Math.SinCos(2 * Math.PI * frequency / sampleRate);

    public double Next()
    {
        var value = _y;
        var x = _x * _stepCos - _y * _stepSin;
        _y = _x * _stepSin + _y * _stepCos;
        _x = x;
        if (++_sinceRenormalise == RenormaliseEvery)
        {
            // Rounding slowly changes the vector's length; pull it back to 1.
            var scale = 1.0 / Math.Sqrt(_x * _x + _y * _y);
            _x *= scale;
            _y *= scale;
            _sinceRenormalise = 0;
        }
        return value;
    }
}
