/*
 * Moves the output a fixed fraction of the way towards each input; retuning changes only that
 * fraction, so the held output carries on without a jump.
 */
namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>A gentle 6 dB/octave low-pass, cheap enough to retune every sample.</summary>
public sealed class OnePoleLowPass : ISampleProcessor
{
    private readonly int _sampleRate;
    private float _coefficient;
    private float _state;

    public OnePoleLowPass(double cutoffHz, int sampleRate)
    {
        _sampleRate = sampleRate;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(double cutoffHz)
    {
        // The upper limit keeps the fraction at or below about 0.95, so the output never
        // overshoots.
        var clamped = Math.Clamp(cutoffHz, 1.0, _sampleRate * 0.49);
        _coefficient = (float)(1.0 - Math.Exp(-2.0 * Math.PI * clamped / _sampleRate));
    }

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }
}
